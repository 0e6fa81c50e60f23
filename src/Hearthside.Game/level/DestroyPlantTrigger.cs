namespace Hearthside.Game.Level;

/// <summary>A planting place that stops reacting two seconds after something enters.</summary>
public sealed class DestroyPlantTrigger : ScriptComponent, IGoalZone
{
    protected override void OnTriggerEnter(Collider other) => StartSequence(DelayPlanting(), nameof(DelayPlanting));

    public IEnumerator DelayPlanting()
    {
        yield return Wait.Seconds(2f);
        TriggerHelpers.DisableOwnBox(this);
        yield return Wait.Seconds(0.2f);
    }
}
