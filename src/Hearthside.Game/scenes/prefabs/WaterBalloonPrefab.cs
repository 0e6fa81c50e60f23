using Hearthside.Game.Level;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Prefabs;

/// <summary>A water balloon to throw: a small sphere that bursts on its first solid contact.</summary>
public static class WaterBalloonPrefab
{
    public const string BalloonTag = "Balloon";

    public const float Radius = 0.14f;

    public const float Mass = 0.2f;

    /// <summary>An inactive template; <see cref="PlayerScript.ThrowItem"/> spawns its copies.</summary>
    public static SceneObject Create(SceneObject? parent, Color color)
    {
        var balloon = new SceneObject("WaterBalloon", parent, active: false) { Tag = BalloonTag };
        Shapes.Part(balloon, "Skin", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(Radius * 2f, Radius * 2.3f, Radius * 2f), Palette.Mat(color));
        Shapes.Part(balloon, "Knot", PrimitiveMesh.Cone, new Vector3(0, -Radius * 1.2f, 0), new Vector3(0.06f), Palette.Mat(color * 0.8f), euler: new Vector3(180, 0, 0));
        var sphere = balloon.AddComponent<SphereCollider>();
        sphere.Radius = Radius;
        sphere.IsTrigger = true;
        balloon.AddComponent<Rigidbody>().Mass = Mass;
        balloon.AddComponent<ThrowingItemScript>().destroyOnImpact = true;
        return balloon;
    }
}
