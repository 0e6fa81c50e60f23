namespace Hearthside.Game.Scenes.Prefabs;

/// <summary>Switches a short effect (a muzzle flash, a squirt) off again a moment after it is shown.</summary>
public sealed class FlashTimeout : ScriptComponent
{
    public float seconds = 0.2f;

    protected override void OnEnable() => Invoke(() => SceneObject.SetActive(false), seconds);
}
