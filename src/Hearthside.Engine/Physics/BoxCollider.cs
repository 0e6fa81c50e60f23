/*
 * Supplies a box's world shape, which the base class caches until the transform changes or a
 * setter calls ShapeChanged.
 */
using System.Numerics;

namespace Hearthside.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Size in the object's own space.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    private protected override WorldShape ComputeWorldShape()
    {
        var t = Transform;
        var scale = t.LossyScale;
        // Abs keeps the half extents positive under mirroring: size 2 at scale -3 gives 3.
        var half = Vector3.Abs(Size * scale) * 0.5f;
        var center = t.TransformPoint(Center);
        return new WorldShape(ShapeKind.Box, center, t.Rotation, half, 0f, center, center);
    }
}
