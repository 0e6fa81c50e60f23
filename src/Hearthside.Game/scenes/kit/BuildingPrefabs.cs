namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// Buildings: walls with door gaps (solid), windows, a gabled roof. Coordinates are in the parent's
/// space; a house spans x0..x1 and z0..z1 with walls of the given height.
/// </summary>
public static class BuildingPrefabs
{
    /// <summary>
    /// Walls are centred on the lines given by the coordinates, so half of this thickness lies on
    /// each side of the footprint.
    /// </summary>
    public const float WallThickness = 0.25f;

    /// <summary>A gap in a wall: the side ('N' z1, 'S' z0, 'E' x1, 'W' x0), the centre along the wall and its width.</summary>
    public readonly record struct Gap(char Side, float At, float Width = 1.4f);

    /// <summary>A closed house shell with the given door gaps, windows and a roof.</summary>
    public static SceneObject House(SceneObject parent, string name, float x0, float x1, float z0, float z1, Color wall, Color roof, float height = 3f, params Gap[] gaps)
    {
        var house = new SceneObject(name, parent);
        var wallMat = Surfaces.SurfaceMaterials.Brick(wall);
        var trim = Palette.Mat(Color.FromHex("#FFFFFF"));
        var glass = new Material(Palette.Window) { Emission = Palette.Window * 0.15f };
        WallRun(house, "WallS", new Vector3(x0, 0, z0), new Vector3(x1, 0, z0), height, wallMat, glass, trim, Gaps(gaps, 'S'));
        WallRun(house, "WallN", new Vector3(x0, 0, z1), new Vector3(x1, 0, z1), height, wallMat, glass, trim, Gaps(gaps, 'N'));
        WallRun(house, "WallW", new Vector3(x0, 0, z0), new Vector3(x0, 0, z1), height, wallMat, glass, trim, Gaps(gaps, 'W'));
        WallRun(house, "WallE", new Vector3(x1, 0, z0), new Vector3(x1, 0, z1), height, wallMat, glass, trim, Gaps(gaps, 'E'));
        var roofParts = Roof(house, x0, x1, z0, z1, height, Palette.Mat(roof));
        var cut = house.AddComponent<HouseCutaway>();
        cut.min = new Vector2(x0, z0);
        cut.max = new Vector2(x1, z1);
        cut.roof = roofParts;
        cut.eaves = height;
        Shapes.Part(house, "Floor", PrimitiveMesh.Cube, new Vector3((x0 + x1) / 2f, 0.02f, (z0 + z1) / 2f), new Vector3(x1 - x0, 0.04f, z1 - z0), Palette.Mat(Color.FromHex("#D9B98F")), isStatic: true);
        return house;
    }

    /// <summary>A straight wall from a to b (along x or z) with gaps at distances along it, and windows between.</summary>
    public static void WallRun(SceneObject parent, string name, Vector3 a, Vector3 b, float height, Material wall, Material? glass, Material? trim, IReadOnlyList<(float At, float Width)> gaps, bool windows = true)
    {
        var along = b - a;
        var len = along.Length();
        // The two ends must differ, because a zero length would make the direction invalid.
        var dir = along / len;
        var alongX = MathF.Abs(dir.X) > 0.5f;
        var cuts = new List<(float Start, float End)>();
        // The walk below only moves forward along the wall, so the gaps must come in ascending
        // order.
        foreach (var (at, width) in gaps.OrderBy(g => g.At))
        {
            cuts.Add((at - (width / 2f), at + (width / 2f)));
        }

        var pos = 0f;
        var idx = 0;
        // The extra cut at the wall's end flushes the last piece. For a length of 10 and a gap at
        // 4 of width 1.4, the pieces run 0 to 3.3 and 4.7 to 10, with a lintel between them.
        foreach (var (start, end) in cuts.Append((len, len)))
        {
            // Slivers of a centimetre or less, as between touching gaps or at a corner, are not
            // built.
            if (start > pos + 0.01f)
            {
                Segment(parent, $"{name}_{idx++}", a, dir, alongX, pos, start, height, wall, glass, trim, windows);
            }

            if (end < len)
            {
                // A lintel over the doorway.
                var mid = a + (dir * ((start + end) / 2f));
                // The opening is 2.3 high and the lintel fills the rest: a wall of height 3 gets
                // one 0.7 tall, centred at 2.65. Walls up to about 2.35 high get none.
                var size = alongX ? new Vector3(end - start, height - 2.3f, WallThickness) : new Vector3(WallThickness, height - 2.3f, end - start);
                if (size.Y > 0.05f)
                {
                    Shapes.Part(parent, $"{name}_lintel{idx}", PrimitiveMesh.Cube, new Vector3(mid.X, 2.3f + (size.Y / 2f), mid.Z), size, wall, isStatic: true);
                }
            }

            // With overlapping gaps an earlier one may end further along, so the position must not
            // step back.
            pos = MathF.Max(pos, end);
        }
    }

    /// <summary>Height of the dark strip along a wall's foot, metres.</summary>
    public const float BaseHeight = 0.3f;

    /// <summary>
    /// A darker strip along the foot of a wall, drawn apart from the wall itself: when the camera fades the
    /// wall to see past it, the strip stays (it is below the line of sight), so a wall that still blocks
    /// shows where it stands rather than stopping the player with nothing on screen.
    /// </summary>
    private static void Base(SceneObject parent, string name, Vector3 mid, Vector3 wallSize, Material wall)
    {
        var dark = new Material(Color.Lerp(wall.Color, Color.FromHex("#5A4A3C"), 0.55f).WithAlpha(1f));
        var size = new Vector3(wallSize.X + 0.04f, BaseHeight, wallSize.Z + 0.04f);
        Shapes.Part(parent, name + "_base", PrimitiveMesh.Cube, new Vector3(mid.X, BaseHeight / 2f, mid.Z), size, dark, isStatic: true);
    }

    private static void Segment(SceneObject parent, string name, Vector3 a, Vector3 dir, bool alongX, float from, float to, float height, Material wall, Material? glass, Material? trim, bool windows)
    {
        var len = to - from;
        var mid = a + (dir * ((from + to) / 2f));
        var size = alongX ? new Vector3(len + (WallThickness * 0.5f), height, WallThickness) : new Vector3(WallThickness, height, len + (WallThickness * 0.5f));
        var centre = new Vector3(mid.X, height / 2f, mid.Z);
        var segment = Shapes.Solid(parent, name, centre, size, wall);
        Base(parent, name, mid, size, wall);
        // A wall too low for a window (a garden wall) gets none rather than one floating above it.
        if (!windows || glass == null || len < 2.2f || height < 2.4f)
        {
            return;
        }

        // The panes and sills belong to their wall, so whatever hides the wall takes them with it.
        Vector3 Local(Vector3 p) => (p - centre) / size;

        var count = (int)(len / 3.2f);
        for (var i = 0; i < Math.Max(1, count); i++)
        {
            var t = from + ((i + 0.5f) * len / Math.Max(1, count));
            var p = a + (dir * t);
            Window(segment, name, i, alongX, Local(new Vector3(p.X, 0, p.Z)), size, glass, trim);
        }
    }

    /// <summary>
    /// A window set into a wall segment at a point along it (the segment's own space): the glass sits a
    /// little behind a white frame, over a sill that stands out from the wall (three boxes: a street of
    /// houses shows a few hundred windows, so each costs little more than a bare pane and sill did).
    /// All of it hugs the wall's faces, so from any side (and from above) it reads as part of the wall.
    /// </summary>
    private static void Window(SceneObject segment, string name, int i, bool alongX, Vector3 at, Vector3 size, Material glass, Material? trim)
    {
        // Sizes across the wall, along it, and up, turned into the segment's axes and its unit scale.
        Vector3 Box(float along, float up, float proud) => (alongX ? new Vector3(along, up, WallThickness + (2f * proud)) : new Vector3(WallThickness + (2f * proud), up, along)) / size;
        Vector3 At(float y) => new(at.X, (y / size.Y) - 0.5f, at.Z);

        const float middle = 1.65f;
        if (trim == null)
        {
            Shapes.Part(segment, name + "_win" + i, PrimitiveMesh.Cube, At(middle), Box(1.1f, 1.0f, 0.03f), glass, isStatic: true);
            return;
        }

        Shapes.Part(segment, name + "_frame" + i, PrimitiveMesh.Cube, At(middle), Box(1.26f, 1.16f, 0.035f), trim, isStatic: true);
        Shapes.Part(segment, name + "_win" + i, PrimitiveMesh.Cube, At(middle), Box(1.1f, 1.0f, 0.045f), glass, isStatic: true);
        Shapes.Part(segment, name + "_sill" + i, PrimitiveMesh.Cube, At(middle - 0.6f), Box(1.42f, 0.08f, 0.09f), trim, isStatic: true);
    }

    /// <summary>A gabled roof whose ridge runs along the longer side.</summary>
    public static List<MeshRenderer> Roof(SceneObject parent, float x0, float x1, float z0, float z1, float height, Material mat)
    {
        var parts = new List<MeshRenderer>();
        var cx = (x0 + x1) / 2f;
        var cz = (z0 + z1) / 2f;
        var w = x1 - x0 + 0.6f;
        var d = z1 - z0 + 0.6f;
        var ridgeAlongX = w >= d;
        var span = ridgeAlongX ? d : w;
        var length = ridgeAlongX ? w : d;
        const float pitch = 30f;
        var slab = (span / 2f) / MathF.Cos(pitch * MathUtil.Deg2Rad);
        var rise = (span / 4f) * MathF.Tan(pitch * MathUtil.Deg2Rad);
        for (var s = -1; s <= 1; s += 2)
        {
            var offset = s * span / 4f;
            var pos = ridgeAlongX ? new Vector3(cx, height + rise, cz + offset) : new Vector3(cx + offset, height + rise, cz);
            var size = ridgeAlongX ? new Vector3(length, 0.18f, slab) : new Vector3(slab, 0.18f, length);
            var euler = ridgeAlongX ? new Vector3(s * pitch, 0, 0) : new Vector3(0, 0, -s * pitch);
            var slope = Shapes.Part(parent, s < 0 ? "RoofA" : "RoofB", PrimitiveMesh.Cube, pos, size, mat, isStatic: false, euler: euler).GetComponent<MeshRenderer>()!;
            slope.CustomMesh = RoofMeshes.Slope(ridgeAlongX, s, RoofMeshes.RowsFor(slab));
            parts.Add(slope);
        }

        // Gable ends so the roof is closed from the side.
        var gableMat = mat;
        var gh = 2f * rise;
        for (var s = -1; s <= 1; s += 2)
        {
            var pos = ridgeAlongX ? new Vector3(cx + (s * (length / 2f - 0.3f)), height + (gh / 2f) - 0.05f, cz) : new Vector3(cx, height + (gh / 2f) - 0.05f, cz + (s * (length / 2f - 0.3f)));
            var size = ridgeAlongX ? new Vector3(0.12f, gh, span * 0.5f) : new Vector3(span * 0.5f, gh, 0.12f);
            parts.Add(Shapes.Part(parent, "Gable" + s, PrimitiveMesh.Cube, pos, size, gableMat, isStatic: false).GetComponent<MeshRenderer>()!);
        }

        return parts;
    }

    /// <summary>A door panel hinged at its left edge, with an animator (disabled) and a solid box collider; opens when the animator is enabled.</summary>
    public static SceneObject Door(SceneObject parent, string name, Vector3 hinge, float yaw, float width = 1.2f, Color? colour = null)
    {
        var door = Shapes.Empty(parent, name, hinge, yaw);
        var box = door.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, 2.25f, 0.12f);
        // The door's origin is the hinge, and collider and panel are shifted by half the width, so
        // turning the door object swings both about that edge.
        box.Center = new Vector3(width / 2f, 1.125f, 0);
        door.AddComponent<Animator>().Enabled = false;
        door.AddComponent<OpeningRig>();
        var mat = Palette.Mat(colour ?? Color.FromHex("#7C4A2D"));
        Shapes.Part(door, "Panel", PrimitiveMesh.Cube, new Vector3(width / 2f, 1.125f, 0), new Vector3(width, 2.25f, 0.1f), mat);
        Shapes.Part(door, "Knob", PrimitiveMesh.Sphere, new Vector3(width - 0.15f, 1.05f, 0.08f), new Vector3(0.09f), Palette.Mat(Color.FromHex("#E8C15A")));
        return door;
    }

    /// <summary>A big simple block building with a flat roof, a sign and a door gap (school, mall, shops).</summary>
    public static SceneObject Block(SceneObject parent, string name, float x0, float x1, float z0, float z1, float height, Color wall, Color sign, params Gap[] gaps)
    {
        var b = new SceneObject(name, parent);
        var wallMat = Surfaces.SurfaceMaterials.Brick(wall);
        var glass = new Material(Palette.Window) { Emission = Palette.Window * 0.15f };
        var trim = Palette.Mat(Color.White);
        WallRun(b, "WallS", new Vector3(x0, 0, z0), new Vector3(x1, 0, z0), height, wallMat, glass, trim, Gaps(gaps, 'S'));
        WallRun(b, "WallN", new Vector3(x0, 0, z1), new Vector3(x1, 0, z1), height, wallMat, glass, trim, Gaps(gaps, 'N'));
        WallRun(b, "WallW", new Vector3(x0, 0, z0), new Vector3(x0, 0, z1), height, wallMat, glass, trim, Gaps(gaps, 'W'));
        WallRun(b, "WallE", new Vector3(x1, 0, z0), new Vector3(x1, 0, z1), height, wallMat, glass, trim, Gaps(gaps, 'E'));
        var flatRoof = Shapes.Part(b, "Roof", PrimitiveMesh.Cube, new Vector3((x0 + x1) / 2f, height + 0.1f, (z0 + z1) / 2f), new Vector3(x1 - x0 + 0.4f, 0.2f, z1 - z0 + 0.4f), Palette.Mat(Color.FromHex("#8A94A3")), isStatic: true);

        // Like a house, the roof lifts while the one the camera follows is inside.
        var cut = b.AddComponent<HouseCutaway>();
        cut.min = new Vector2(x0, z0);
        cut.max = new Vector2(x1, z1);
        cut.roof = [flatRoof.GetComponent<MeshRenderer>()!];
        cut.eaves = height;
        Shapes.Part(b, "Sign", PrimitiveMesh.Cube, new Vector3((x0 + x1) / 2f, height - 0.5f, z0 - 0.2f), new Vector3(MathF.Min(8f, (x1 - x0) * 0.6f), 0.8f, 0.12f), new Material(sign) { Emission = sign * 0.3f }, isStatic: true);
        Shapes.Part(b, "Floor", PrimitiveMesh.Cube, new Vector3((x0 + x1) / 2f, 0.02f, (z0 + z1) / 2f), new Vector3(x1 - x0, 0.04f, z1 - z0), Palette.Mat(Color.FromHex("#E3DED3")), isStatic: true);
        return b;
    }

    /// <summary>
    /// A side without gaps yields an empty list, which makes WallRun build one unbroken wall. The
    /// side letter must match exactly, upper case included, or the gap is ignored.
    /// </summary>
    private static List<(float, float)> Gaps(Gap[] gaps, char side) => gaps.Where(g => g.Side == side).Select(g => (g.At, g.Width)).ToList();
}
