namespace Hearthside.Game.Level;

/// <summary>Puts out a zone's ring once the player has been through it, so a crossing plainly counted and the ring no longer reads as a place still to go.</summary>
public sealed class HideRingOnEnter : ScriptComponent
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (TriggerHelpers.IsPlayer(other))
        {
            Transform.Find("Ring")?.SceneObject.SetActive(false);
        }
    }
}
