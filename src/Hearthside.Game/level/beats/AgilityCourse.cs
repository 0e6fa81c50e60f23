using Hearthside.Game.Core;
using Hearthside.Game.Frontend;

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
    private int _toldDone = -1;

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

        // A gate of several marks says how far along it the player is, so the next mark is plain.
        var counted = gates[next].GetComponent<WeaveGate>();
        var done = counted?.Done ?? 0;
        if (next != _told || done != _toldDone)
        {
            _told = next;
            _toldDone = done;
            var text = next < gateTexts.Length ? gateTexts[next] : null;
            if (counted is { countText: { } count } && text != null && TextCatalog.Has(count))
            {
                Gameplay_Script_Handler.gsh?.smallobjective_text(text, count, done, counted.marks.Length);
            }
            else
            {
                BeatArea.Tell(text);
            }
        }
    }
}
