/*
 * Carries one ray hit by value, with scene details read through the collider on demand.
 */
using System.Numerics;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>
    /// Looked up at each read, not at hit time; null when the collider has no body.
    /// </summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
