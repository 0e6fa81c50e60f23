using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes;

/// <summary>What Mum can carry in front of her: a potted plant and a bunch of flowers, both hidden until a level hands them to her.</summary>
public static class MotherHandProps
{
    public static void Build(Gameplay_Script_Handler g)
    {
        var mother = g.thirdPersonPlayer_Mother;
        if (mother == null)
        {
            DebugLog.Log("MotherHandProps: no mother to carry things");
            return;
        }

        var hands = Shapes.Empty(mother, "HandProps", new Vector3(0, 1.0f, 0.38f));
        var pot = new SceneObject("PlantPot", hands, active: false);
        Shapes.Part(pot, "Pot", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.3f, 0.26f, 0.3f), Palette.Mat(Color.FromHex("#C4693F")));
        Shapes.Part(pot, "Soil", PrimitiveMesh.Cylinder, new Vector3(0, 0.13f, 0), new Vector3(0.27f, 0.02f, 0.27f), Palette.Mat(Color.FromHex("#5A3C2A")));
        Shapes.Part(pot, "Shrub", PrimitiveMesh.Sphere, new Vector3(0, 0.32f, 0), new Vector3(0.42f, 0.4f, 0.42f), Palette.Mat(Color.FromHex("#3E8E41")));
        Shapes.Part(pot, "Bloom", PrimitiveMesh.Sphere, new Vector3(0.1f, 0.46f, 0.08f), new Vector3(0.1f), Palette.Mat(Palette.Coral));

        var flowers = new SceneObject("Flowers", hands, active: false);
        Shapes.Part(flowers, "Wrap", PrimitiveMesh.Cone, new Vector3(0, 0.05f, 0), new Vector3(0.2f, 0.36f, 0.2f), Palette.Mat(Color.FromHex("#F3E9D2")), euler: new Vector3(180, 0, 0));
        Color[] blooms = [Palette.Coral, Palette.Butter, Color.FromHex("#B48AD8"), Palette.SkyBlue, Palette.Coral];
        for (var k = 0; k < blooms.Length; k++)
        {
            var a = k * MathF.Tau / blooms.Length;
            Shapes.Part(flowers, "Bloom" + k, PrimitiveMesh.Sphere, new Vector3(MathF.Cos(a) * 0.08f, 0.3f + (0.03f * (k % 2)), MathF.Sin(a) * 0.08f), new Vector3(0.11f), Palette.Mat(blooms[k]));
        }
    }

    /// <summary>A new carried prop in Mum's hands (inactive), for a level's own things to carry, shaped by <paramref name="dress"/>; null without her.</summary>
    public static SceneObject? Add(Gameplay_Script_Handler g, string name, Action<SceneObject>? dress = null)
    {
        if (g.thirdPersonPlayer_Mother?.Transform.Find("HandProps")?.SceneObject is not { } hands)
        {
            return null;
        }

        var prop = new SceneObject(name, hands, active: false);
        dress?.Invoke(prop);
        return prop;
    }

    /// <summary>One of the carried props by name ("PlantPot" or "Flowers"), or null.</summary>
    public static SceneObject? Item(Gameplay_Script_Handler g, string name) => g.thirdPersonPlayer_Mother?.Transform.Find("HandProps/" + name)?.SceneObject;
}
