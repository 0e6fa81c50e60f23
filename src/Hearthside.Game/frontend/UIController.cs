namespace Hearthside.Game.Frontend;

/// <summary>
/// A scene's HUD companion. At scene start it sets the game speed (the default keeps the game running);
/// in a fight scene it also holds the throw button that the fighter shows and hides.
/// </summary>
public sealed class UIController : ScriptComponent
{
    public float setTimeScale = 1f;

    /// <summary>The fight HUD's on-screen throw button.</summary>
    public SceneObject? throwButton;

    protected override void Start() => GameTime.TimeScale = setTimeScale;
}
