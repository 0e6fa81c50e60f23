/*
 * Turns radius, height and axis into a world capsule: a segment between the centres of the two
 * round ends, plus a radius. Setters call ShapeChanged, so the base class recomputes the shape
 * when next asked.
 */
using System.Numerics;

namespace Hearthside.Engine.Physics;

/// <summary>A capsule along one local axis (0 = X, 1 = Y, 2 = Z); height includes the round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    public int Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShapeChanged();
        }
    }

    private protected override WorldShape ComputeWorldShape()
    {
        var t = Transform;
        var s = t.LossyScale;
        // Any direction other than 0 or 2 acts as Y.
        var axis = Direction == 0 ? Vector3.UnitX : Direction == 2 ? Vector3.UnitZ : Vector3.UnitY;
        var axisScale = Direction == 0 ? MathF.Abs(s.X) : Direction == 2 ? MathF.Abs(s.Z) : MathF.Abs(s.Y);
        // The cross-section stays round, so the larger of the two sideways scales sets the radius.
        var radialScale = Direction == 0 ? MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)) : Direction == 2 ? MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) : MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
        var r = Radius * radialScale;
        // Half the height less one round end: height 2 and radius 0.5 give 0.5. A height below the
        // diameter clamps to 0, leaving a sphere.
        var halfSeg = MathF.Max(0f, (Height * axisScale * 0.5f) - r);
        var c = t.TransformPoint(Center);
        var dir = Vector3.Transform(axis, t.Rotation);
        return new WorldShape(ShapeKind.Capsule, c, t.Rotation, new Vector3(r), r, c - (dir * halfSeg), c + (dir * halfSeg));
    }
}
