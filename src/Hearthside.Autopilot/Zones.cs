using System.Globalization;

namespace Hearthside.Game.Autopilot;

/// <summary>Small questions about trigger zones and positions on the ground plane.</summary>
public static class Zones
{
    /// <summary>The component is live and its object has an enabled trigger box.</summary>
    public static bool Armed(Component c)
    {
        var box = c.SceneObject.GetComponent<BoxCollider>();
        return c.IsActiveAndEnabled && box is { Enabled: true, IsTrigger: true };
    }

    /// <summary>The point stands over the zone's box (height not counted).</summary>
    public static bool Inside(SceneObject zone, Vector3 point)
    {
        var box = zone.GetComponent<BoxCollider>();
        if (box == null)
        {
            return false;
        }

        var b = box.Bounds;
        return point.X >= b.Min.X && point.X <= b.Max.X && point.Z >= b.Min.Z && point.Z <= b.Max.Z;
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>" at (x, z)" for a step line.</summary>
    public static string At(SceneObject o) =>
        string.Format(CultureInfo.InvariantCulture, " at ({0:0.#}, {1:0.#})", o.Transform.Position.X, o.Transform.Position.Z);

    /// <summary>Signed angle in degrees from the heading to the direction (positive: to the left).</summary>
    public static float AngleTo(Vector2 heading, Vector2 to) =>
        MathF.Atan2((heading.X * to.Y) - (heading.Y * to.X), Vector2.Dot(heading, to)) * MathUtil.Rad2Deg;
}
