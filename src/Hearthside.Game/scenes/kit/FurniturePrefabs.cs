/*
 * Builds each furniture piece out of primitive shapes hung under one root object, which is handed
 * back to the caller. Larger pieces begin in Piece, which places the root at floor level and gives
 * it a single box collider; the visible parts are then laid out in the root's own space, with y =
 * 0 at the floor. PhoneTable and Desk reuse Table, and Stove reuses Counter, then rename the root
 * and adapt it. Seats have their backs on the -Z side, so they face +Z at yaw 0.
 */
namespace Hearthside.Game.Scenes.Kit;

/// <summary>Furniture for the family house and the cottage; each piece is solid.</summary>
public static class FurniturePrefabs
{
    public static SceneObject Sofa(SceneObject parent, Vector3 at, float yaw = 0f, Color? colour = null)
    {
        var o = Piece(parent, "Sofa", at, yaw, new Vector3(2.2f, 0.9f, 0.9f));
        // A null colour falls back to this blue; seat, back and arms share the one material.
        var m = Palette.Mat(colour ?? Color.FromHex("#5C8FC7"));
        Shapes.Part(o, "Seat", PrimitiveMesh.Cube, new Vector3(0, 0.25f, 0.05f), new Vector3(2.2f, 0.45f, 0.85f), m);
        Shapes.Part(o, "Back", PrimitiveMesh.Cube, new Vector3(0, 0.65f, -0.35f), new Vector3(2.2f, 0.7f, 0.22f), m);
        // The turn about X lays the capsule front to back, so its Y scale runs along the sofa's
        // depth and its Z scale becomes its height.
        Shapes.Part(o, "ArmL", PrimitiveMesh.Capsule, new Vector3(-1.05f, 0.5f, 0.05f), new Vector3(0.25f, 0.5f, 0.85f), m, euler: new Vector3(90, 0, 0));
        Shapes.Part(o, "ArmR", PrimitiveMesh.Capsule, new Vector3(1.05f, 0.5f, 0.05f), new Vector3(0.25f, 0.5f, 0.85f), m, euler: new Vector3(90, 0, 0));
        Shapes.Part(o, "Cushion", PrimitiveMesh.Sphere, new Vector3(-0.6f, 0.6f, -0.15f), new Vector3(0.5f, 0.4f, 0.2f), Palette.Mat(Palette.Butter));
        return o;
    }

    public static SceneObject Table(SceneObject parent, Vector3 at, float w = 1.6f, float d = 0.9f, float h = 0.75f)
    {
        var o = Piece(parent, "Table", at, 0f, new Vector3(w, h, d));
        var wood = Palette.Mat(Palette.Wood);
        // The slab is centred on h, so the surface to put things on is 0.03 higher: for h = 0.75
        // it spans 0.72 to 0.78.
        Shapes.Part(o, "Top", PrimitiveMesh.Cube, new Vector3(0, h, 0), new Vector3(w, 0.06f, d), wood);

        // The box a walker bumps into is the whole footprint: legs at its corners and an apron round its edge
        // show that, where a single stem under the top looked like room to walk past.
        var dark = Palette.Mat(Palette.DarkWood);
        const float leg = 0.07f;
        for (var i = 0; i < 4; i++)
        {
            // The remainder picks left or right and the whole-number division below picks back or
            // front, giving four corners. Taking off the leg's thickness keeps its outer face
            // flush with the footprint: for w = 1.6, x is ±0.765 and the leg ends at 0.8.
            var x = ((i % 2) - 0.5f) * (w - leg);
            var z = ((i / 2) - 0.5f) * (d - leg);
            Shapes.Part(o, "Leg", PrimitiveMesh.Cube, new Vector3(x, h / 2f, z), new Vector3(leg, h, leg), dark);
        }

        // Capped at 0.14, but a low table gets 30% of its height instead: h = 0.75 gives 0.14, h =
        // 0.4 gives 0.12.
        var apron = MathF.Min(0.14f, h * 0.3f);
        // Hangs down from h. Its outer face lies 0.005 inside the table's edge, just behind the
        // legs' faces, so the two do not share a plane.
        Shapes.Part(o, "ApronFront", PrimitiveMesh.Cube, new Vector3(0, h - (apron / 2f), (d / 2f) - 0.02f), new Vector3(w - 0.02f, apron, 0.03f), wood);
        Shapes.Part(o, "ApronBack", PrimitiveMesh.Cube, new Vector3(0, h - (apron / 2f), -(d / 2f) + 0.02f), new Vector3(w - 0.02f, apron, 0.03f), wood);
        Shapes.Part(o, "ApronLeft", PrimitiveMesh.Cube, new Vector3(-(w / 2f) + 0.02f, h - (apron / 2f), 0), new Vector3(0.03f, apron, d - 0.02f), wood);
        Shapes.Part(o, "ApronRight", PrimitiveMesh.Cube, new Vector3((w / 2f) - 0.02f, h - (apron / 2f), 0), new Vector3(0.03f, apron, d - 0.02f), wood);
        return o;
    }

    /// <summary>The hall's little phone table with the phone on its cradle.</summary>
    public static SceneObject PhoneTable(SceneObject parent, Vector3 at)
    {
        var o = Table(parent, at, 0.7f, 0.5f, 0.8f);
        // Table has already named the root "Table". The phone is not added here; Phone builds it
        // as an object of its own.
        o.Name = "PhoneTable";
        return o;
    }

    /// <summary>
    /// The origin is the underside of the base, so the position given is the surface it stands on.
    /// The root is a plain empty, without the box that Piece adds.
    /// </summary>
    public static SceneObject Phone(SceneObject parent, string name, Vector3 at)
    {
        var o = Shapes.Empty(parent, name, at);
        var red = Palette.Mat(Color.FromHex("#D8343A"));
        Shapes.Part(o, "Base", PrimitiveMesh.Cube, new Vector3(0, 0.05f, 0), new Vector3(0.28f, 0.1f, 0.2f), red);
        Shapes.Part(o, "Handset", PrimitiveMesh.Capsule, new Vector3(0, 0.14f, 0), new Vector3(0.07f, 0.3f, 0.07f), red, euler: new Vector3(0, 0, 90));
        return o;
    }

    public static SceneObject Piano(SceneObject parent, Vector3 at, float yaw = 0f)
    {
        var o = Piece(parent, "Piano", at, yaw, new Vector3(1.5f, 1.3f, 0.6f));
        Shapes.Part(o, "Case", PrimitiveMesh.Cube, new Vector3(0, 0.65f, 0), new Vector3(1.5f, 1.3f, 0.6f), Palette.Mat(Color.FromHex("#2B2520")));
        // Spans z 0.25 to 0.47, so the keys stand out 0.17 beyond the solid box, which ends at
        // 0.3.
        Shapes.Part(o, "Keys", PrimitiveMesh.Cube, new Vector3(0, 0.75f, 0.36f), new Vector3(1.3f, 0.05f, 0.22f), Palette.Mat(Color.White));
        return o;
    }

    /// <summary>
    /// Skips Piece: the slab itself is returned, with no box collider added here, raised to span
    /// 0.04 to 0.06 above the given position.
    /// </summary>
    public static SceneObject Rug(SceneObject parent, Vector3 at, float w, float d, Color c) =>
        Shapes.Part(parent, "Rug", PrimitiveMesh.Cube, at + new Vector3(0, 0.05f, 0), new Vector3(w, 0.02f, d), Palette.Mat(c), isStatic: true);

    public static SceneObject Bed(SceneObject parent, Vector3 at, float yaw, Color cover)
    {
        var o = Piece(parent, "Bed", at, yaw, new Vector3(1.2f, 0.6f, 2.1f));
        Shapes.Part(o, "Frame", PrimitiveMesh.Cube, new Vector3(0, 0.25f, 0), new Vector3(1.2f, 0.5f, 2.1f), Palette.Mat(Palette.Wood));
        // Shifted towards the foot, it covers z -0.7 to 1.0 and leaves the head end for the
        // pillow. It sinks 0.01 into the frame, so no gap shows.
        Shapes.Part(o, "Cover", PrimitiveMesh.Cube, new Vector3(0, 0.55f, 0.15f), new Vector3(1.15f, 0.12f, 1.7f), Palette.Mat(cover));
        Shapes.Part(o, "Pillow", PrimitiveMesh.Capsule, new Vector3(0, 0.62f, -0.8f), new Vector3(0.3f, 0.9f, 0.3f), Palette.Mat(Color.White), euler: new Vector3(0, 0, 90));
        return o;
    }

    public static SceneObject Counter(SceneObject parent, Vector3 at, float w, float d, float yaw = 0f)
    {
        var o = Piece(parent, "Counter", at, yaw, new Vector3(w, 0.95f, d));
        Shapes.Part(o, "Base", PrimitiveMesh.Cube, new Vector3(0, 0.45f, 0), new Vector3(w, 0.9f, d), Palette.Mat(Color.FromHex("#F2F0EA")));
        // Overhangs the base and the solid box by 0.025 on each side; its upper face is at 0.945.
        Shapes.Part(o, "Top", PrimitiveMesh.Cube, new Vector3(0, 0.92f, 0), new Vector3(w + 0.05f, 0.05f, d + 0.05f), Palette.Mat(Color.FromHex("#6B7380")));
        return o;
    }

    public static SceneObject Stove(SceneObject parent, Vector3 at)
    {
        var o = Counter(parent, at, 0.8f, 0.7f);
        o.Name = "Stove";
        for (var i = 0; i < 4; i++)
        {
            // The same corner pattern as the table legs, at x ±0.18 and z ±0.16. The height
            // follows from the counter's top, so the two must change together.
            Shapes.Part(o, "Ring", PrimitiveMesh.Cylinder, new Vector3(((i % 2) - 0.5f) * 0.36f, 0.96f, ((i / 2) - 0.5f) * 0.32f), new Vector3(0.2f, 0.02f, 0.2f), Palette.Mat(Color.FromHex("#2B2D31")));
        }

        return o;
    }

    public static SceneObject ShoeRack(SceneObject parent, Vector3 at)
    {
        var o = Piece(parent, "ShoeRack", at, 0f, new Vector3(0.9f, 0.5f, 0.35f));
        Shapes.Part(o, "Shelf", PrimitiveMesh.Cube, new Vector3(0, 0.25f, 0), new Vector3(0.9f, 0.5f, 0.35f), Palette.Mat(Palette.Wood));
        return o;
    }

    public static SceneObject Desk(SceneObject parent, Vector3 at, float yaw = 0f)
    {
        var o = Table(parent, at, 1.2f, 0.6f, 0.75f);
        o.Name = "Desk";
        // Table takes no yaw and leaves the root unturned, so the turn is set afterwards; the
        // legs, top and collider belong to the root and turn with it.
        o.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        // The height is tied to the 0.75 passed above: the books' underside, at 0.77, sits just
        // inside the top, whose surface is at 0.78.
        Shapes.Part(o, "Books", PrimitiveMesh.Cube, new Vector3(0.3f, 0.82f, 0), new Vector3(0.3f, 0.1f, 0.22f), Palette.Mat(Palette.Coral));
        return o;
    }

    public static SceneObject Armchair(SceneObject parent, Vector3 at, float yaw, Color c)
    {
        var o = Piece(parent, "Armchair", at, yaw, new Vector3(0.9f, 0.9f, 0.9f));
        var m = Palette.Mat(c);
        Shapes.Part(o, "Seat", PrimitiveMesh.Cube, new Vector3(0, 0.25f, 0), new Vector3(0.9f, 0.45f, 0.85f), m);
        Shapes.Part(o, "Back", PrimitiveMesh.Cube, new Vector3(0, 0.7f, -0.35f), new Vector3(0.9f, 0.7f, 0.2f), m);
        return o;
    }

    /// <summary>An empty piece whose solid box covers its footprint.</summary>
    private static SceneObject Piece(SceneObject parent, string name, Vector3 at, float yaw, Vector3 size)
    {
        var o = Shapes.Empty(parent, name, at, yaw);
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        // A box is centred on its middle, so it is lifted by half its height to stand on the
        // root's origin: a height of 0.9 spans 0 to 0.9 instead of sinking halfway into the floor.
        c.Center = new Vector3(0, size.Y / 2f, 0);
        return o;
    }
}
