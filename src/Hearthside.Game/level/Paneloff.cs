namespace Hearthside.Game.Level;

/// <summary>Closes a panel 13 seconds after this object first starts.</summary>
public sealed class Paneloff : ScriptComponent
{
    public SceneObject? Panel;

    protected override void Start() => StartSequence(PANELTIMER(), nameof(PANELTIMER));

    public IEnumerator PANELTIMER()
    {
        yield return Wait.Seconds(13f);
        TriggerHelpers.Set(Panel, false);
    }
}
