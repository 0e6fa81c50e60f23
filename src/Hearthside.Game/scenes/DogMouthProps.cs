using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes;

/// <summary>What the dog can carry in its mouth: Dad's slippers and car keys, both hidden until a task hands them over.</summary>
public static class DogMouthProps
{
    public static void Build(Gameplay_Script_Handler g)
    {
        var mouth = Mouth(g);
        if (mouth == null)
        {
            DebugLog.Log("DogMouthProps: the dog has no mouth to carry things in");
            return;
        }

        var slippers = new SceneObject("Slippers", mouth, active: false);
        var felt = Palette.Mat(Color.FromHex("#8E5CD9"));
        Shapes.Part(slippers, "SlipperL", PrimitiveMesh.Capsule, new Vector3(-0.5f, 0, 0), new Vector3(0.5f, 0.9f, 0.4f), felt, euler: new Vector3(90, 0, 0));
        Shapes.Part(slippers, "SlipperR", PrimitiveMesh.Capsule, new Vector3(0.5f, 0, 0), new Vector3(0.5f, 0.9f, 0.4f), felt, euler: new Vector3(90, 0, 0));

        var keys = new SceneObject("Keys", mouth, active: false);
        Shapes.Part(keys, "Ring", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.05f, 0.5f), Palette.Mat(Color.FromHex("#C9CDD3")));
        Shapes.Part(keys, "Key", PrimitiveMesh.Cube, new Vector3(0.35f, 0, 0.2f), new Vector3(0.5f, 0.08f, 0.18f), Palette.Mat(Palette.Butter));
        Shapes.Part(keys, "Fob", PrimitiveMesh.Cube, new Vector3(-0.3f, 0, -0.2f), new Vector3(0.3f, 0.12f, 0.4f), Palette.Mat(Color.FromHex("#2B2D31")));

        var ball = new SceneObject("Ball", mouth, active: false);
        Shapes.Part(ball, "Ball", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.7f), Palette.Mat(Palette.Butter));
    }

    /// <summary>A new carried prop in the dog's mouth (inactive), for a level's own things to fetch, shaped by <paramref name="dress"/>; null without a dog.</summary>
    public static SceneObject? Add(Gameplay_Script_Handler g, string name, Action<SceneObject>? dress = null)
    {
        if (Mouth(g) is not { } mouth)
        {
            return null;
        }

        var prop = new SceneObject(name, mouth, active: false);
        dress?.Invoke(prop);
        return prop;
    }

    /// <summary>One of the carried props by name ("Slippers", "Keys" or "Ball"), or null.</summary>
    public static SceneObject? Item(Gameplay_Script_Handler g, string name) => g.TP_Dog_control?.Transform.Find("Model/Head/Mouth/" + name)?.SceneObject;

    private static SceneObject? Mouth(Gameplay_Script_Handler g) => g.TP_Dog_control?.Transform.Find("Model/Head/Mouth")?.SceneObject;
}
