namespace Hearthside.Game.Packages;

/// <summary>
/// Marks a trigger the follow cameras keep out of as if it were solid (a tree's crown): people walk
/// under it, a camera never sits in its leaves. It lies on the "ignore ray casts" layer, so no
/// other ray of the game sees it.
/// </summary>
public sealed class CameraSolid : Component
{
    /// <summary>The camera-solid space at a point within <paramref name="radius"/>, or null.</summary>
    public static Collider? At(Vector3 point, float radius, List<Collider> scratch)
    {
        WorldPhysics.OverlapSphere(point, radius, scratch, 1 << Layers.IgnoreRaycast, hitTriggers: true);
        foreach (var c in scratch)
        {
            if (c.Enabled && c.SceneObject.GetComponent<CameraSolid>() != null)
            {
                return c;
            }
        }

        return null;
    }
}
