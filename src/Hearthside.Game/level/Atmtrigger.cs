/*
 * When the player enters, switches on automatic start in the ActionTrigger of the same object and
 * shows the panel, then a timed sequence takes the automatic start back, puts out the zone and its
 * arrow, and hides the stars last.
 */
using Hearthside.Game.Packages;

namespace Hearthside.Game.Level;

/// <summary>The cash machine: the character's action starts by itself and the machine's screen lights up.</summary>
public sealed class Atmtrigger : ScriptComponent, IGoalZone
{
    public SceneObject? atmpanel;
    public SceneObject? arrow;
    public SceneObject? stars;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TriggerHelpers.IsPlayer(other))
        {
            return;
        }

        SetAutomatic(true);
        TriggerHelpers.Set(atmpanel, true);
        StartSequence(AutoAction(), nameof(AutoAction));
    }

    public IEnumerator AutoAction()
    {
        yield return Wait.Seconds(0.5f);
        SetAutomatic(false);
        TriggerHelpers.DisableOwnBox(this);
        TriggerHelpers.Set(arrow, false);
        // Counted after the first wait, so the stars go 6.5 seconds after entry.
        yield return Wait.Seconds(6f);
        TriggerHelpers.Set(stars, false);
    }

    private void SetAutomatic(bool on)
    {
        var action = GetComponent<ActionTrigger>();
        if (action != null)
        {
            action.automaticStart = on;
        }
        else
        {
            // Only logged: the panel and sequence still run, so one entry logs this twice, for on
            // and off.
            DebugLog.Log("Atmtrigger " + Name + ": no action trigger on this object");
        }
    }
}
