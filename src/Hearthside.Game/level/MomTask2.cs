/*
 * Shows the pick-up button as soon as the player enters, while delayedBoxOff makes the swap later.
 * The zone's box goes off at 0.7 seconds, and the objects change together at 0.7 + 0.3 + 0.8 = 1.8
 * seconds.
 */
namespace Hearthside.Game.Level;

/// <summary>A pick-up: shows its button at once, then swaps the gift for the next trail.</summary>
public sealed class MomTask2 : ScriptComponent, IGoalZone
{
    public SceneObject? Footpair;
    public SceneObject? Itemtohide;
    public SceneObject? pickup_btn;
    public SceneObject? gift2;
    public SceneObject? Itemtoshow;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TriggerHelpers.IsPlayer(other))
        {
            return;
        }

        StartSequence(delayedBoxOff(), nameof(delayedBoxOff));
        TriggerHelpers.Set(pickup_btn, true);
    }

    public IEnumerator delayedBoxOff()
    {
        yield return Wait.Seconds(0.7f);
        TriggerHelpers.DisableOwnBox(this);
        yield return Wait.Seconds(0.3f);
        yield return Wait.Seconds(0.8f);
        // No wait separates these four calls, so gift and trail change in the same frame.
        TriggerHelpers.Set(gift2, false);
        TriggerHelpers.Set(Itemtoshow, true);
        TriggerHelpers.Set(Footpair, true);
        TriggerHelpers.Set(Itemtohide, false);
    }
}
