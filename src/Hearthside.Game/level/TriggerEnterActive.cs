namespace Hearthside.Game.Level;

/// <summary>Puts the cat's food out when anything arrives.</summary>
public sealed class TriggerEnterActive : ScriptComponent, IGoalZone
{
    public SceneObject? catFood;

    protected override void OnTriggerEnter(Collider other) => TriggerHelpers.Set(catFood, true);
}
