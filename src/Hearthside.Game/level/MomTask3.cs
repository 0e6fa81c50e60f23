/*
 * Reveals an object 0.7 + 0.3 = 1 second after the player enters, switching the zone's own box off
 * at 0.7 so that it stops counting as armed before the object appears.
 */
namespace Hearthside.Game.Level;

/// <summary>Shows one object a second after the player arrives.</summary>
public sealed class MomTask3 : ScriptComponent, IGoalZone
{
    public SceneObject? Itemtoshow;

    protected override void OnTriggerEnter(Collider other)
    {
        if (TriggerHelpers.IsPlayer(other))
        {
            StartSequence(delayedBoxOff(), nameof(delayedBoxOff));
        }
    }

    public IEnumerator delayedBoxOff()
    {
        yield return Wait.Seconds(0.7f);
        TriggerHelpers.DisableOwnBox(this);
        yield return Wait.Seconds(0.3f);
        TriggerHelpers.Set(Itemtoshow, true);
    }
}
