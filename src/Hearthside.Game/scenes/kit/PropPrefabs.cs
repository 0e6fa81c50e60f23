namespace Hearthside.Game.Scenes.Kit;

/// <summary>Outdoor props: trees, fences, bollards, flower beds, lamps, benches.</summary>
public static class PropPrefabs
{
    public static SceneObject Tree(SceneObject parent, Vector3 at, float size = 1f)
    {
        var t = Shapes.Empty(parent, "Tree", at);
        // One modelled tree (trunk, branches, leaf clumps), a few variants picked by place so a row is not all alike.
        var variant = (int)MathF.Abs(MathF.Floor((at.X * 0.37f) + (at.Z * 0.61f))) % NatureMeshes.TreeVariants;
        // Wood and leaves drawn apart: as one shape its bounds would take in the room under the crown, and the
        // cameras would climb out of it to look straight down instead of staying behind the one they follow.
        var yaw = (at.X * 13f) + (at.Z * 7f);
        Model(t, "TreeWood", NatureMeshes.TreeWood(variant), Vector3.Zero, new Vector3(size), yaw);
        Model(t, "TreeCrown", NatureMeshes.TreeCrown(variant), Vector3.Zero, new Vector3(size), yaw);
        var c = t.AddComponent<BoxCollider>();
        c.Size = new Vector3(0.4f, 2f, 0.4f) * size;
        c.Center = new Vector3(0, size, 0);

        // The leaves: walked under, but kept clear by the follow cameras.
        var crown = Shapes.Empty(t, "CrownSpace", new Vector3(0, 2.7f * size, 0));
        crown.Layer = Layers.IgnoreRaycast;
        var leaves = crown.AddComponent<SphereCollider>();
        leaves.IsTrigger = true;
        leaves.Radius = 1.25f * size;
        crown.AddComponent<Hearthside.Game.Packages.CameraSolid>();
        return t;
    }

    /// <summary>A static part drawn with a modelled mesh, turned by <paramref name="yaw"/> degrees.</summary>
    public static SceneObject Model(SceneObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, float yaw = 0f, Color? tint = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        var r = o.AddComponent<MeshRenderer>();
        r.CustomMesh = mesh;
        r.Material = new Material(tint ?? Color.White);
        r.IsStatic = true;
        return o;
    }

    /// <summary>A picket fence from a to b (along x or z), solid, with gaps (distance along, width).</summary>
    public static void Fence(SceneObject parent, string name, Vector3 a, Vector3 b, params (float At, float Width)[] gaps)
    {
        var mat = Palette.Mat(Color.FromHex("#FBF7EE"));
        var first = parent.ChildCount;
        BuildingPrefabs.WallRun(parent, name, a, b, FenceHeight, mat, null, null, gaps, windows: false);
        var end = parent.ChildCount;
        for (var i = first; i < end; i++)
        {
            var part = parent.GetChild(i);
            if (part.GetComponent<BoxCollider>() != null)
            {
                StopAbove(parent, part, FenceHeight);
            }
        }
    }

    /// <summary>How high a fence is drawn.</summary>
    public const float FenceHeight = 1.0f;

    /// <summary>How high a wall stops a walker: above any hop, also a hop from a flower bed beside it.</summary>
    public const float WallStopHeight = 2.2f;

    /// <summary>
    /// An unseen solid over a low wall up to <see cref="WallStopHeight"/>: a hop from a bed beside it would
    /// land on its narrow top and walk along it. On the "ignore ray casts" layer, so cameras, ground checks
    /// and the way planner see only the wall drawn.
    /// </summary>
    public static void StopAbove(SceneObject parent, SceneObject wall, float top)
    {
        var size = wall.Transform.LocalScale;
        var guard = Shapes.Empty(parent, wall.Name + "_Stop", wall.Transform.LocalPosition with { Y = top + ((WallStopHeight - top) / 2f) });
        guard.Layer = Layers.IgnoreRaycast;
        guard.AddComponent<BoxCollider>().Size = new Vector3(size.X, WallStopHeight - top, size.Z);
    }

    public static SceneObject Bollard(SceneObject parent, Vector3 at)
    {
        var o = Shapes.Part(parent, "Bollard", PrimitiveMesh.Cylinder, at + new Vector3(0, 0.5f, 0), new Vector3(0.22f, 1f, 0.22f), Palette.Mat(Color.FromHex("#3A3F47")), isStatic: true);
        // Left at its default size, the box takes the bollard's own scale.
        o.AddComponent<BoxCollider>();
        // Measured in the bollard's scale: 1.05 gives a band 0.231 m wide, just proud of the 0.22
        // m post, and 0.3 puts it 0.8 m above the ground.
        Shapes.Part(o, "Band", PrimitiveMesh.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(1.05f, 0.1f, 1.05f), Palette.Mat(Palette.Task), isStatic: true);
        return o;
    }

    /// <summary>How high a flower bed stops a walker (the top of its flowers).</summary>
    public const float FlowerBedHeight = 0.45f;

    public static SceneObject FlowerBed(SceneObject parent, Vector3 at, float w, float d)
    {
        var bed = Shapes.Part(parent, "FlowerBed", PrimitiveMesh.Cube, at + new Vector3(0, 0.1f, 0), new Vector3(w, 0.2f, d), Palette.Mat(Color.FromHex("#7A5A3C")), isStatic: true);

        // Nobody walks through the flowers: a low solid box up to the blooms (in the bed's own units,
        // which are 0.2 m high), low enough to see over and to jump across.
        var solid = bed.AddComponent<BoxCollider>();
        solid.Size = new Vector3(1f, FlowerBedHeight / 0.2f, 1f);
        solid.Center = new Vector3(0, (solid.Size.Y - 1f) / 2f, 0);
        bed.AddComponent<Hearthside.Game.Level.Beats.Jumpable>();
        var colours = new[] { Palette.Coral, Palette.Butter, Color.FromHex("#B48AD8"), Color.White };
        var n = 0;
        for (var x = -w / 2f + 0.3f; x < w / 2f; x += 0.55f)
        {
            for (var z = -d / 2f + 0.3f; z < d / 2f; z += 0.55f)
            {
                Model(parent, "Flower", NatureMeshes.Flower(colours[n++ % colours.Length]), at + new Vector3(x, 0.1f, z), new Vector3(1.5f), (x * 97f) + (z * 53f));
            }
        }

        return bed;
    }

    public static SceneObject Lamp(SceneObject parent, Vector3 at)
    {
        var o = Shapes.Empty(parent, "Lamp", at);
        Shapes.Part(o, "Pole", PrimitiveMesh.Cylinder, new Vector3(0, 2f, 0), new Vector3(0.12f, 4f, 0.12f), Palette.Mat(Color.FromHex("#4A5060")), isStatic: true);
        Shapes.Part(o, "Light", PrimitiveMesh.Sphere, new Vector3(0, 4.1f, 0), new Vector3(0.4f), new Material(Color.FromHex("#FFF4C4")) { Unlit = true }, isStatic: true);
        // One box on the unscaled root, a little wider than the pole and as tall.
        var c = o.AddComponent<BoxCollider>();
        c.Size = new Vector3(0.2f, 4f, 0.2f);
        c.Center = new Vector3(0, 2f, 0);
        return o;
    }

    /// <summary>
    /// The back sits at -Z, so an unturned bench faces +Z; yaw turns the parts and the collider
    /// together.
    /// </summary>
    public static SceneObject Bench(SceneObject parent, Vector3 at, float yaw = 0f)
    {
        var o = Shapes.Empty(parent, "Bench", at, yaw);
        var wood = Palette.Mat(Palette.Wood);
        Shapes.Part(o, "Seat", PrimitiveMesh.Cube, new Vector3(0, 0.45f, 0), new Vector3(1.6f, 0.08f, 0.45f), wood, isStatic: true);
        Shapes.Part(o, "Back", PrimitiveMesh.Cube, new Vector3(0, 0.75f, -0.2f), new Vector3(1.6f, 0.4f, 0.06f), wood, isStatic: true);
        Shapes.Part(o, "Legs", PrimitiveMesh.Cube, new Vector3(0, 0.22f, 0), new Vector3(1.4f, 0.44f, 0.3f), Palette.Mat(Color.FromHex("#3A3F47")), isStatic: true);
        var c = o.AddComponent<BoxCollider>();
        c.Size = new Vector3(1.6f, 0.9f, 0.5f);
        c.Center = new Vector3(0, 0.45f, 0);
        return o;
    }
}
