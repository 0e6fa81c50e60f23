namespace Hearthside.Game.Packages;

/// <summary>
/// Which drawn shapes a follow camera has to keep out of and see past: solid-looking ones (not glass,
/// not the glowing markers the player follows), not the subject's own parts or what it carries.
/// Someone else's figure keeps the camera a body's reach away, not only out of it.
/// </summary>
public static class SightShapes
{
    /// <summary>How near another figure the eye may come (metres from its parts).</summary>
    public const float FigureReach = 0.5f;

    /// <summary>How near any other drawn shape the eye may come (the near plane's room).</summary>
    public const float ShapeRoom = 0.15f;

    /// <summary>Whether the shape stands in a camera's way at all (on or off now).</summary>
    public static bool Counts(MeshRenderer r, Transform? subject) => Counts(r, subject, r.Material);

    /// <summary>Whether the shape stands in the way as drawn with <paramref name="m"/> (its own material while a camera shows it faded).</summary>
    public static bool Counts(MeshRenderer r, Transform? subject, Material m)
    {
        return !m.IsTransparent && !m.Unlit && m.Emission == Color.Black && (subject == null || !r.Transform.IsChildOf(subject));
    }

    /// <summary>Part of a person or an animal: under an animated root that casts a shadow of its own (doors are animated too, and cast none).</summary>
    public static bool IsFigure(MeshRenderer r)
    {
        for (var o = r.SceneObject; o != null; o = o.Parent)
        {
            if (o.GetComponent<Animator>() != null)
            {
                return o.GetComponent<BlobShadow>() != null;
            }
        }

        return false;
    }

    /// <summary>What the subject stands on (the ground, a floor, a kerb): never faded, never a blocker.</summary>
    public static bool IsUnderFoot(MeshRenderer r, Vector3 feet) =>
        DrawnShape.SegmentHits(r, feet + new Vector3(0, 0.3f, 0), feet - new Vector3(0, 0.5f, 0), out _);

    /// <summary>The room the eye keeps from a shape.</summary>
    public static float RoomFrom(MeshRenderer r) => IsFigure(r) ? FigureReach : ShapeRoom;
}
