namespace Hearthside.Game.Level;

/// <summary>Plays the kitten cut-scene when anything enters.</summary>
public sealed class BuyingCat : ScriptComponent, IGoalZone
{
    public SceneObject? cutScene;

    protected override void OnTriggerEnter(Collider other)
    {
        DebugLog.Log("Ravik");
        TriggerHelpers.Set(cutScene, true);
    }
}
