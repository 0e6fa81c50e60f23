/*
 * Player entry switches the effect object on, and nothing here switches it off; as an IGoalZone it
 * can also be StepGoals' nearest goal.
 */
#pragma warning disable CS8981 // the scene binds this name as the game spells it

namespace Hearthside.Game.Level;

/// <summary>Starts an effect when the player enters.</summary>
public sealed class partical : ScriptComponent, IGoalZone
{
    public SceneObject? particals;

    protected override void OnTriggerEnter(Collider other)
    {
        if (TriggerHelpers.IsPlayer(other))
        {
            TriggerHelpers.Set(particals, true);
        }
    }
}
