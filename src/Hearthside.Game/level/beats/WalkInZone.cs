using Hearthside.Game.Packages;

namespace Hearthside.Game.Level.Beats;

/// <summary>
/// A doorway zone: the walking mother stepping through it switches <see cref="next"/> on, once. A car
/// nosing into the doorway does not count.
/// </summary>
public sealed class WalkInZone : ScriptComponent
{
    public SceneObject? next;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponentInParent<ThirdPersonController>() == null)
        {
            return;
        }

        TriggerHelpers.DisableOwnBox(this);
        TriggerHelpers.Set(next, true);
    }
}
