namespace Hearthside.Game.Frontend;

/// <summary>The splash scene's one job: open the menu.</summary>
public sealed class SplashVideo : ScriptComponent
{
    protected override void Start() => SceneLoader.LoadScene(1);
}
