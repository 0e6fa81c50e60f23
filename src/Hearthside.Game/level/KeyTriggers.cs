namespace Hearthside.Game.Level;

/// <summary>The keys are found with the cat; the level's end zone appears.</summary>
public sealed class KeyTriggers : ScriptComponent, IGoalZone
{
    public SceneObject? keys;
    public SceneObject? catKeys;
    public SceneObject? levelComplete;

    protected override void OnTriggerEnter(Collider other)
    {
        if (keys is { ActiveSelf: true })
        {
            Hearthside.Game.Frontend.SoundManager_Script._instance?.pickUp_Sound();
        }

        TriggerHelpers.Set(keys, false);
        TriggerHelpers.Set(catKeys, true);
        TriggerHelpers.Set(levelComplete, true);
    }
}
