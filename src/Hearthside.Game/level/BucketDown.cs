namespace Hearthside.Game.Level;

/// <summary>The bucket tips over, water splashes, and the level's end zone appears.</summary>
public sealed class BucketDown : ScriptComponent
{
    public SceneObject? bucket1;
    public SceneObject? bucketDown;
    public SceneObject? waterParticles;
    public SceneObject? levelCompleteTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        TriggerHelpers.Set(bucketDown, true);
        TriggerHelpers.Set(waterParticles, true);
        TriggerHelpers.Set(bucket1, false);
        TriggerHelpers.Set(levelCompleteTrigger, true);
    }
}
