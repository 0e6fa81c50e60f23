namespace Hearthside.Game.Level.Beats;

/// <summary>
/// Tells the player which gate of a course is next (the first not yet passed) and opens the finish only
/// when every gate has been passed.
/// </summary>
public sealed class AgilityCourse : ScriptComponent
{
    /// <summary>The object holding the gates; the course runs while it is active.</summary>
    public SceneObject? course;
    public SceneObject[] gates = [];
    public string[] gateTexts = [];
    public SceneObject? finish;
    public string? finishText;

    private int _told = -1;

    protected override void Update()
    {
        if (course is not { ActiveInHierarchy: true } || _told == gates.Length)
        {
            return;
        }

        var next = Array.FindIndex(gates, g => g.ActiveSelf);
        if (next < 0)
        {
            _told = gates.Length;
            finish?.SetActive(true);
            BeatArea.Tell(finishText);
            return;
        }

        if (next != _told)
        {
            _told = next;
            BeatArea.Tell(next < gateTexts.Length ? gateTexts[next] : null);
        }
    }
}
