namespace Hearthside.Game.Level.Beats;

/// <summary>Puts a text on the objective panel once, when the watched object first shows (a new stage of a level).</summary>
public sealed class BeatText : ScriptComponent
{
    public string? text;
    public SceneObject? when;

    private bool _told;

    protected override void Update()
    {
        if (!_told && when is { ActiveInHierarchy: true })
        {
            _told = true;
            BeatArea.Tell(text);
        }
    }
}
