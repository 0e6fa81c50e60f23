using System.Numerics;

namespace Hearthside.Engine.Physics;

public sealed class BoxCollider : Collider
{
    /// <summary>Size in the object's own space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override WorldShape GetWorldShape()
    {
        var t = Transform;
        var scale = t.LossyScale;
        var half = Vector3.Abs(Size * scale) * 0.5f;
        var center = t.TransformPoint(Center);
        return new WorldShape(ShapeKind.Box, center, t.Rotation, half, 0f, center, center);
    }
}
