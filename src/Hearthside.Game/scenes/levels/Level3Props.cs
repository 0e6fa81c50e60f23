using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>Level 3's agility obstacles (for show: the dog runs through them, only the gates count) and the podium.</summary>
public static class Level3Props
{
    private static Material Red => Palette.Mat(Palette.Danger);

    private static Material White => Palette.Mat(Color.FromHex("#FBF7EE"));

    private static Material Blue => Palette.Mat(Color.FromHex("#3F7FD1"));

    public static void Hurdle(SceneObject gate)
    {
        Shapes.Part(gate, "PostL", PrimitiveMesh.Cylinder, new Vector3(-0.9f, 0.4f, 0), new Vector3(0.08f, 0.8f, 0.08f), White);
        Shapes.Part(gate, "PostR", PrimitiveMesh.Cylinder, new Vector3(0.9f, 0.4f, 0), new Vector3(0.08f, 0.8f, 0.08f), White);
        Shapes.Part(gate, "Bar", PrimitiveMesh.Cylinder, new Vector3(0, 0.12f, 0), new Vector3(0.05f, 1.8f, 0.05f), Red, euler: new Vector3(0, 0, 90));
    }

    public static void Tunnel(SceneObject gate)
    {
        var cloth = new Material(Color.FromHex("#F6D77A").WithAlpha(0.55f));
        for (var i = 0; i < 5; i++)
        {
            Shapes.Part(gate, "Hoop" + i, PrimitiveMesh.Cylinder, new Vector3(0, 0.55f, -0.9f + (i * 0.45f)), new Vector3(1.3f, 0.06f, 1.3f), Blue, euler: new Vector3(90, 0, 0));
        }

        Shapes.Part(gate, "Cloth", PrimitiveMesh.Cylinder, new Vector3(0, 0.55f, 0), new Vector3(1.25f, 1.9f, 1.25f), cloth, euler: new Vector3(90, 0, 0));
    }

    public static void Weave(SceneObject gate)
    {
        for (var i = 0; i < 4; i++)
        {
            Shapes.Part(gate, "Pole" + i, PrimitiveMesh.Cylinder, new Vector3(i % 2 == 0 ? -0.55f : 0.55f, 0.5f, -0.9f + (i * 0.6f)), new Vector3(0.07f, 1f, 0.07f), i % 2 == 0 ? Red : White);
        }
    }

    public static void Hoop(SceneObject gate)
    {
        Shapes.Part(gate, "Stand", PrimitiveMesh.Cylinder, new Vector3(-0.95f, 0.6f, 0), new Vector3(0.08f, 1.2f, 0.08f), White);
        for (var i = 0; i < 12; i++)
        {
            var a = i * 30f * MathUtil.Deg2Rad;
            Shapes.Part(gate, "Ring" + i, PrimitiveMesh.Sphere, new Vector3(MathF.Cos(a) * 0.75f, 0.85f + (MathF.Sin(a) * 0.75f), 0), new Vector3(0.16f), i % 2 == 0 ? Red : Palette.Mat(Palette.Butter));
        }
    }

    public static void SeeSaw(SceneObject gate)
    {
        Shapes.Part(gate, "Pivot", PrimitiveMesh.Cube, new Vector3(0, 0.12f, 0), new Vector3(0.5f, 0.24f, 0.3f), White);
        Shapes.Part(gate, "Plank", PrimitiveMesh.Cube, new Vector3(0, 0.2f, 0), new Vector3(1.2f, 0.06f, 2.6f), Palette.Mat(Palette.Wood), euler: new Vector3(6, 0, 0));
    }

    public static SceneObject Podium(SceneObject parent, Vector3 at)
    {
        var podium = Shapes.Empty(parent, "Podium", at);
        Shapes.Part(podium, "Step", PrimitiveMesh.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(3f, 0.04f, 3f), Palette.Mat(Color.FromHex("#E4D6B8")));
        Shapes.Part(podium, "Trophy", PrimitiveMesh.Cone, new Vector3(1.7f, 0.6f, 0.9f), new Vector3(0.35f, 0.5f, 0.35f), new Material(Palette.Butter) { Emission = Palette.Butter * 0.5f }, euler: new Vector3(180, 0, 0));
        Shapes.Part(podium, "TrophyStand", PrimitiveMesh.Cylinder, new Vector3(1.7f, 0.2f, 0.9f), new Vector3(0.3f, 0.4f, 0.3f), Palette.Mat(Palette.DarkWood));
        Shapes.Part(podium, "Flag", PrimitiveMesh.Cube, new Vector3(-1.6f, 1.6f, 0.9f), new Vector3(0.06f, 0.6f, 0.9f), Palette.Glow(Palette.Coral, 0.9f));
        Shapes.Part(podium, "FlagPole", PrimitiveMesh.Cylinder, new Vector3(-1.6f, 1f, 1.35f), new Vector3(0.06f, 2f, 0.06f), Palette.Mat(Color.FromHex("#9AA0A8")));
        return podium;
    }
}
