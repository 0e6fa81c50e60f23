/*
 * Turns a local centre and radius into a world-space sphere, and calls ShapeChanged whenever the
 * radius is set.
 */
using System.Numerics;

namespace Hearthside.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    private protected override WorldShape ComputeWorldShape()
    {
        var c = Transform.TransformPoint(Center);
        var r = Radius * MaxAbs(Transform.LossyScale);
        // Turning a sphere changes nothing, so the rotation stays identity.
        return new WorldShape(ShapeKind.Sphere, c, Quaternion.Identity, new Vector3(r), r, c, c);
    }
}
