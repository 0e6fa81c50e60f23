namespace Hearthside.Game.Scenes.Prefabs;

/// <summary>Removes a spawned one-off effect once it has played, so repeated hits leave nothing behind.</summary>
public sealed class SelfDestruct : ScriptComponent
{
    public float seconds = 1f;

    protected override void Start() => Destroy(SceneObject, seconds);
}
