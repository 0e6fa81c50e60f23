namespace Hearthside.Game.Level;

/// <summary>
/// Counts the gates of a course passed. With texts set, the objective panel names the course with its count
/// ("Gates 2/6"); with a <see cref="finish"/>, that shows only when every gate is passed, so the course cannot
/// be cut short and end unseen.
/// </summary>
public sealed class checkPointManger : ScriptComponent
{
    public int currentCheckpoint;

    /// <summary>Shown when the last gate is passed (the finish line); null: nothing waits on the gates.</summary>
    public SceneObject? finish;

    /// <summary>Panel text while the gates are ridden, and its count line ("Gates {0}/{1}").</summary>
    public string? rideText;
    public string? countText;

    /// <summary>Panel text once every gate is passed.</summary>
    public string? doneText;

    /// <summary>The gates under this course.</summary>
    public int Total =>
        SceneObject.GetComponentsInChildren<checkPointIActive>(includeInactive: true).Length
        + SceneObject.GetComponentsInChildren<CheckPointIsActive>(includeInactive: true).Length;

    /// <summary>Leads to the next gate, then to the finish (optional).</summary>
    public TargetPointer? guide;

    private readonly List<checkPointIActive> _gates = new();

    /// <summary>The first gate still to ride through, in the course's order; null when all are passed.</summary>
    public checkPointIActive? NextGate
    {
        get
        {
            SceneObject.GetComponentsInChildren(_gates);
            var next = _gates.Count > 0 ? _gates[0] : null;
            _gates.Clear();
            return next;
        }
    }

    public void NextCheckpoint()
    {
        currentCheckpoint++;
        DebugLog.Log("Function called from the script Check Point Manager");
        var next = NextGate;
        if (guide != null && (next != null || finish != null))
        {
            guide.SetCurrentTarget(next != null ? next.SceneObject : finish);
        }

        if (finish != null && currentCheckpoint >= Total)
        {
            finish.SetActive(true);
            Say(doneText, false);
            return;
        }

        Say(rideText, true);
    }

    protected override void OnEnable() => Say(rideText, true);

    private void Say(string? key, bool counted)
    {
        if (string.IsNullOrEmpty(key) || Core.Gameplay_Script_Handler.gsh is not { IsDestroyed: false } g)
        {
            return;
        }

        if (counted && !string.IsNullOrEmpty(countText))
        {
            g.smallobjective_text(key, countText, currentCheckpoint, Total);
        }
        else
        {
            g.smallobjective_text(key);
        }
    }
}
