using System.Numerics;

namespace Hearthside.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override WorldShape GetWorldShape()
    {
        var c = Transform.TransformPoint(Center);
        var r = Radius * MaxAbs(Transform.LossyScale);
        return new WorldShape(ShapeKind.Sphere, c, Quaternion.Identity, new Vector3(r), r, c, c);
    }
}
