namespace Hearthside.Game.Level.Beats;

/// <summary>
/// A course gate of weave poles: the marks beside the poles light one at a time, and the gate's counting
/// box comes on only when the player has stood at every mark in turn.
/// </summary>
public sealed class WeaveGate : ScriptComponent
{
    public SceneObject[] marks = [];

    /// <summary>The count line under the gate's text ("Marks {0}/{1}"), so the panel says which mark is next.</summary>
    public string? countText;

    private int _next;

    /// <summary>The marks stood at so far.</summary>
    public int Done => _next;

    protected override void OnEnable()
    {
        BeatArea.SetBox(SceneObject, false);
        _next = 0;
        for (var i = 0; i < marks.Length; i++)
        {
            marks[i].SetActive(i == 0);
        }
    }

    protected override void Update()
    {
        var walker = BeatArea.Walker(this);
        if (walker == null || _next >= marks.Length || !BeatArea.Over(marks[_next], walker.Transform.Position))
        {
            return;
        }

        marks[_next].SetActive(false);
        _next++;
        if (_next < marks.Length)
        {
            marks[_next].SetActive(true);
        }
        else
        {
            BeatArea.SetBox(SceneObject, true);
        }
    }
}
