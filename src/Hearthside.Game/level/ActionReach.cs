using Hearthside.Game.Packages;

namespace Hearthside.Game.Level;

/// <summary>How near the player must stand to a zone to act on it: the zone's box plus an arm's length, from any side.</summary>
public static class ActionReach
{
    /// <summary>Beyond the box's edge: a prop or a kerb round the zone must not keep the player out of reach.</summary>
    public const float Margin = 0.9f;

    /// <summary>Whether <paramref name="walker"/> stands over the enabled box of <paramref name="zone"/> or within <see cref="Margin"/> of it (height not counted).</summary>
    public static bool Near(SceneObject zone, ThirdPersonController walker, float margin = Margin)
    {
        if (!zone.ActiveInHierarchy || zone.GetComponent<BoxCollider>() is not { Enabled: true } box)
        {
            return false;
        }

        var b = box.Bounds;
        var p = walker.Transform.Position;
        var dx = MathF.Max(0f, MathF.Max(b.Min.X - p.X, p.X - b.Max.X));
        var dz = MathF.Max(0f, MathF.Max(b.Min.Z - p.Z, p.Z - b.Max.Z));
        return (dx * dx) + (dz * dz) <= margin * margin;
    }
}
