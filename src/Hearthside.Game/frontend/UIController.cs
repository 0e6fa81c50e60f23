namespace Hearthside.Game.Frontend;

/// <summary>Sets the game speed when its scene starts. The default keeps the game running.</summary>
public sealed class UIController : ScriptComponent
{
    public float setTimeScale = 1f;

    protected override void Start() => GameTime.TimeScale = setTimeScale;
}
