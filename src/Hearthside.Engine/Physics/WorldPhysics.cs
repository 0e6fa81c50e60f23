/*
 * Forwards raycasts, overlap tests and gravity to the PhysicsWorld of the current GameRuntime,
 * holding no state of its own. Every call passes through W, so a runtime must be current before
 * any member is used. Overloads that take a list fill the caller's one, while the others return a
 * list.
 */
using System.Numerics;
using Hearthside.Engine.Runtime;

namespace Hearthside.Engine.Physics;

/// <summary>Physics queries of the current runtime, for game code.</summary>
public static class WorldPhysics
{
    /// <summary>
    /// Read afresh on each use, so calls follow a change of current runtime instead of keeping an
    /// old world.
    /// </summary>
    private static PhysicsWorld W => GameRuntime.Current.Physics;

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask, bool hitTriggers = true) =>
        W.Raycast(ray, out hit, maxDistance, layerMask, hitTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask, bool hitTriggers = true) =>
        W.Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, hitTriggers);

    public static List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask, bool hitTriggers = true) =>
        W.RaycastAll(ray, maxDistance, layerMask, hitTriggers);

    /// <summary>Every hit along a ray, nearest first, into the caller's list (no list made per call).</summary>
    public static void RaycastAll(Ray ray, List<RaycastHit> into, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask, bool hitTriggers = true) =>
        W.RaycastAll(ray, into, maxDistance, layerMask, hitTriggers);

    /// <summary>
    /// Overlap tests default to Layers.All, whereas raycasts default to Layers.DefaultRaycastMask,
    /// so the same collider may be found by one and not the other unless a mask is given.
    /// </summary>
    public static List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = Layers.All, bool hitTriggers = true) =>
        W.OverlapSphere(center, radius, layerMask, hitTriggers);

    /// <summary>The same into the caller's list (cleared first; no list made per call).</summary>
    public static void OverlapSphere(Vector3 center, float radius, List<Collider> into, int layerMask = Layers.All, bool hitTriggers = true) =>
        W.OverlapSphere(center, radius, into, layerMask, hitTriggers);

    public static List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = Layers.All, bool hitTriggers = true) =>
        W.OverlapBox(center, halfExtents, rotation, layerMask, hitTriggers);

    /// <summary>
    /// Belongs to the current runtime's world, so a value set here does not carry over to another
    /// PhysicsWorld.
    /// </summary>
    public static Vector3 Gravity
    {
        get => W.Gravity;
        set => W.Gravity = value;
    }
}
