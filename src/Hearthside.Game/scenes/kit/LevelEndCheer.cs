namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// The end zone's cheer: the moment the player arrives, confetti goes up where they stand and a
/// "Well done!" banner shows, and both stay until the level hands over to the complete dialog (the
/// end zone's own effect and the completion follow on their usual timings).
/// </summary>
public sealed class LevelEndCheer : ScriptComponent
{
    public SceneObject? cheer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player") && cheer is { ActiveSelf: false })
        {
            cheer.SetActive(true);
        }
    }
}
