/*
 * Holds a box, sphere or capsule in world space, with its axis-aligned bounds worked out once in
 * the constructor. The properties have no setters, so a moved or resized collider needs a new
 * WorldShape. Box bounds come from the rotation and half extents, the others from the radius and
 * the points A and B.
 */
using System.Numerics;

namespace Hearthside.Engine.Physics;

/// <summary>A collider's shape placed in the world for one physics step.</summary>
internal readonly struct WorldShape
{
    public WorldShape(ShapeKind kind, Vector3 center, Quaternion rotation, Vector3 halfExtents, float radius, Vector3 a, Vector3 b)
    {
        Kind = kind;
        Center = center;
        Rotation = rotation;
        HalfExtents = halfExtents;
        Radius = radius;
        A = a;
        B = b;
        Bounds = kind switch
        {
            ShapeKind.Box => BoxBounds(center, rotation, halfExtents),
            ShapeKind.Sphere => Bounds.FromCenterExtents(center, new Vector3(radius)),
            _ => new Bounds(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius)),
        };
    }

    public ShapeKind Kind { get; }

    public Vector3 Center { get; }

    public Quaternion Rotation { get; }

    public Vector3 HalfExtents { get; }

    public float Radius { get; }

    /// <summary>Capsule segment ends (both the centre for a sphere).</summary>
    public Vector3 A { get; }

    public Vector3 B { get; }

    public Bounds Bounds { get; }

    public Vector3 AxisX => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 AxisY => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 AxisZ => Vector3.Transform(Vector3.UnitZ, Rotation);

    private static Bounds BoxBounds(Vector3 c, Quaternion r, Vector3 h)
    {
        var m = Matrix4x4.CreateFromQuaternion(r);
        // Each world extent sums the absolute reach of the three turned box axes along that world
        // axis. Half extents (2, 1, 1) turned 90 degrees about Z give (1, 2, 1). Without the
        // absolute values, opposite signs would cancel and shrink the box.
        var ext = new Vector3(
            (MathF.Abs(m.M11) * h.X) + (MathF.Abs(m.M21) * h.Y) + (MathF.Abs(m.M31) * h.Z),
            (MathF.Abs(m.M12) * h.X) + (MathF.Abs(m.M22) * h.Y) + (MathF.Abs(m.M32) * h.Z),
            (MathF.Abs(m.M13) * h.X) + (MathF.Abs(m.M23) * h.Y) + (MathF.Abs(m.M33) * h.Z));
        return Bounds.FromCenterExtents(c, ext);
    }
}
