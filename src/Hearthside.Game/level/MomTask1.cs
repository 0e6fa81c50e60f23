namespace Hearthside.Game.Level;

/// <summary>Swaps one item for another shortly after the player arrives.</summary>
public sealed class MomTask1 : ScriptComponent, IGoalZone
{
    public SceneObject? Itemtohide;
    public SceneObject? Itemtoshow;

    protected override void OnTriggerEnter(Collider other)
    {
        if (TriggerHelpers.IsPlayer(other))
        {
            // The ring goes out at once, so standing in it plainly counted while the swap follows.
            Transform.Find("Ring")?.SceneObject.SetActive(false);
            StartSequence(delayedBoxOff(), nameof(delayedBoxOff));
        }
    }

    public IEnumerator delayedBoxOff()
    {
        yield return Wait.Seconds(0.7f);
        TriggerHelpers.DisableOwnBox(this);
        yield return Wait.Seconds(0.3f);
        TriggerHelpers.Set(Itemtohide, false);
        yield return Wait.Seconds(0.4f);
        TriggerHelpers.Set(Itemtoshow, true);
    }
}
