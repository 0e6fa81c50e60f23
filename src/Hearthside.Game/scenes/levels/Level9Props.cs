using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>The level-9 props: the shopping list, the cash machine's screen, the mall's counters, the shopping bags and the porch bench.</summary>
public static class Level9Props
{
    /// <summary>The cash machine's lit screen with a green tick, facing the street.</summary>
    public static SceneObject CashScreen(SceneObject parent, Vector3 at)
    {
        var screen = Shapes.Empty(parent, "AtmScreen", at);
        Shapes.Part(screen, "Glass", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.6f, 0.42f, 0.02f), new Material(Color.FromHex("#1E3A5F")) { Emission = Color.FromHex("#1E3A5F") * 0.8f });
        var tick = new Material(Palette.Go) { Emission = Palette.Go, Unlit = true };
        Shapes.Part(screen, "TickShort", PrimitiveMesh.Cube, new Vector3(-0.08f, -0.03f, -0.015f), new Vector3(0.14f, 0.04f, 0.01f), tick, euler: new Vector3(0, 0, -45));
        Shapes.Part(screen, "TickLong", PrimitiveMesh.Cube, new Vector3(0.06f, 0.03f, -0.015f), new Vector3(0.26f, 0.04f, 0.01f), tick, euler: new Vector3(0, 0, 50));
        Shapes.Part(screen, "Note", PrimitiveMesh.Cube, new Vector3(0, -0.32f, -0.05f), new Vector3(0.3f, 0.02f, 0.14f), Palette.Mat(Color.FromHex("#8FD19E")));
        return screen;
    }

    /// <summary>Sparkles over the cash machine until the cash is out.</summary>
    public static SceneObject Sparkles(SceneObject parent, Vector3 at)
    {
        var o = Shapes.Empty(parent, "AtmSparkles", at);
        o.Transform.LocalRotation = MathUtil.Euler(-90, 0, 0);
        new EmitterPreset
        {
            Rate = 30f,
            Lifetime = 1.2f,
            Speed = 1.2f,
            ConeAngle = 60f,
            Size = 0.08f,
            Gravity = -0.5f,
            Palette = new[] { Palette.Task, Color.White },
        }.AddTo(o);
        return o;
    }

    /// <summary>A shop counter with its goods on show and a shop sign.</summary>
    public static SceneObject Counter(SceneObject parent, string name, Vector3 at, Color sign, Color goods)
    {
        var o = Shapes.Empty(parent, name, at);
        FurniturePrefabs.Counter(o, new Vector3(0, 0, 1.2f), 2.6f, 0.7f);
        Shapes.Part(o, "Sign", PrimitiveMesh.Cube, new Vector3(0, 2.6f, 1.5f), new Vector3(2.4f, 0.5f, 0.08f), new Material(sign) { Emission = sign * 0.4f });
        for (var k = 0; k < 3; k++)
        {
            Shapes.Part(o, "Good", PrimitiveMesh.Cube, new Vector3(-0.8f + (k * 0.8f), 1.05f, 1.2f), new Vector3(0.4f, 0.35f, 0.3f), Palette.Mat(goods));
        }

        return o;
    }

    /// <summary>The shopping list lying in the grass with a bobbing glint over it; returns both.</summary>
    public static SceneObject ShoppingList(SceneObject zone)
    {
        var list = Shapes.Empty(zone, "List", Vector3.Zero);
        Shapes.Part(list, "Paper", PrimitiveMesh.Cube, new Vector3(0, 0.02f, 0), new Vector3(0.22f, 0.01f, 0.3f), Palette.Mat(Color.White));
        Shapes.Part(list, "Lines", PrimitiveMesh.Cube, new Vector3(0, 0.03f, 0), new Vector3(0.16f, 0.005f, 0.2f), Palette.Mat(Palette.SkyBlue));
        MarkerPrefabs.Glint(list, 0.9f, 0.2f, 0.35f);
        return list;
    }

    /// <summary>A load of two full shopping bags side by side (small enough for the bench: half a metre wide).</summary>
    public static void Bags(SceneObject parent, Vector3 at)
    {
        Shapes.Part(parent, "BagA", PrimitiveMesh.Cube, at + new Vector3(-0.16f, 0, 0), new Vector3(0.26f, 0.34f, 0.16f), Palette.Mat(Palette.Coral));
        Shapes.Part(parent, "BagB", PrimitiveMesh.Cube, at + new Vector3(0.16f, 0, 0), new Vector3(0.26f, 0.3f, 0.16f), Palette.Mat(Palette.SkyBlue));
        Shapes.Part(parent, "Goods", PrimitiveMesh.Sphere, at + new Vector3(-0.16f, 0.18f, 0), new Vector3(0.14f), Palette.Mat(Palette.Butter));
    }

    /// <summary>The porch bench; returns its "Filled" holder with the two loads of bags, each shown when it is set down.</summary>
    public static SceneObject Bench(SceneObject zone, Vector3 at)
    {
        Shapes.Part(zone, "Seat", PrimitiveMesh.Cube, at + new Vector3(0, 0.42f, 0), new Vector3(1.2f, 0.08f, 0.45f), Palette.Mat(Palette.Wood));
        Shapes.Part(zone, "LegA", PrimitiveMesh.Cube, at + new Vector3(-0.5f, 0.2f, 0), new Vector3(0.08f, 0.4f, 0.4f), Palette.Mat(Palette.Wood));
        Shapes.Part(zone, "LegB", PrimitiveMesh.Cube, at + new Vector3(0.5f, 0.2f, 0), new Vector3(0.08f, 0.4f, 0.4f), Palette.Mat(Palette.Wood));
        var filled = Shapes.Empty(zone, "Filled", at);
        for (var i = 0; i < 2; i++)
        {
            var onBench = Shapes.Empty(filled, "BagsOnBench" + i, new Vector3((i * 0.6f) - 0.3f, 0.63f, 0), active: false);
            Bags(onBench, Vector3.Zero);
        }

        return filled;
    }
}
