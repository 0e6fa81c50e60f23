/*
 * Runs a timed hand-over when the player walks in. The trigger opens the first speech box and
 * starts delayedBoxOff, whose waits pace the rest: the item goes at 2.2 seconds, its replacement
 * and the second box come at 3.2, and that box closes at 5.2. The level's rules decide whether the
 * next trail and the cooking objects appear.
 */
using Hearthside.Game.Core;

namespace Hearthside.Game.Level;

/// <summary>The mother's task zone: a short exchange of speech boxes in which the item is handed over.</summary>
public sealed class MomTask : ScriptComponent, IGoalZone
{
    public SceneObject? Footpair;
    public SceneObject? Footpair1;
    public SceneObject? Dialoguebox;
    public SceneObject? Dialoguebox1;
    public SceneObject? fadein;
    public SceneObject? ItemTopick;
    public SceneObject? Handover_item;
    public SceneObject? footPrintCook;
    public SceneObject? cookingItem1;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TriggerHelpers.IsPlayer(other))
        {
            return;
        }

        TriggerHelpers.Set(Dialoguebox, true);
        StartSequence(delayedBoxOff(), nameof(delayedBoxOff));
        TriggerHelpers.Set(Footpair, false);
    }

    public IEnumerator delayedBoxOff()
    {
        yield return Wait.Seconds(0.7f);
        // With its box off the zone no longer counts as armed, so the autopilot stops heading for
        // it.
        TriggerHelpers.DisableOwnBox(this);
        yield return Wait.Seconds(1.5f);
        TriggerHelpers.Set(ItemTopick, false);
        TriggerHelpers.Set(Dialoguebox, true);
        TriggerHelpers.Set(fadein, true);
        yield return Wait.Seconds(1f);
        TriggerHelpers.Set(fadein, false);
        // Null rules fail this pattern, so the trail is then left as it was.
        if (TriggerHelpers.Gsh.CurrentRules is { MumShowsNextTrail: true })
        {
            TriggerHelpers.Set(Footpair1, true);
        }

        TriggerHelpers.Set(Dialoguebox, false);
        TriggerHelpers.Set(Handover_item, true);
        TriggerHelpers.Set(Dialoguebox1, true);
        yield return Wait.Seconds(2f);
        TriggerHelpers.Set(Dialoguebox1, false);
        if (TriggerHelpers.Gsh.CurrentRules is { MumStartsCooking: true })
        {
            TriggerHelpers.Set(footPrintCook, true);
            TriggerHelpers.Set(cookingItem1, true);
        }
    }
}
