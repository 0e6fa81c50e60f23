using Hearthside.Game.Level;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Prefabs;

/// <summary>
/// The guide arrow: a bouncing yellow arrow that hovers over the player and turns about the
/// vertical to point at the live task zone (<see cref="LookAt2D"/> with that zone as its one target).
/// </summary>
public static class GuideArrowPrefab
{
    /// <summary>Height above the ground where the levels hang the arrow.</summary>
    public const float HoverHeight = 2.5f;

    public static readonly Color ArrowYellow = Color.FromHex("#FFD21A");

    /// <summary>
    /// Builds an arrow at <paramref name="position"/> (world; usually the player's spot raised by
    /// <see cref="HoverHeight"/>) pointing at <paramref name="target"/>.
    /// </summary>
    public static LookAt2D Create(SceneObject parent, Vector3 position, SceneObject? target, bool active = true)
    {
        var arrow = new SceneObject("GuideArrow", parent, active);
        arrow.Transform.Position = position;
        var look = arrow.AddComponent<LookAt2D>();
        look.targets = target == null ? [] : [target];
        look.currentTarget = target;

        var bob = Shapes.Empty(arrow, "Bob", Vector3.Zero);
        bob.AddComponent<ArrowBounce>();
        var glow = new Material(ArrowYellow) { Emission = ArrowYellow * 0.5f };
        var shaft = Shapes.Part(bob, "Shaft", PrimitiveMesh.Cylinder, new Vector3(0, 0, -0.2f), new Vector3(0.2f, 0.6f, 0.2f), glow, euler: new Vector3(90, 0, 0));
        var head = Shapes.Part(bob, "Head", PrimitiveMesh.Cone, new Vector3(0, 0, 0.3f), new Vector3(0.55f, 0.5f, 0.55f), glow, euler: new Vector3(90, 0, 0));
        shaft.GetComponent<MeshRenderer>()!.CastShadows = false;
        head.GetComponent<MeshRenderer>()!.CastShadows = false;
        return look;
    }
}
