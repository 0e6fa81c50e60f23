using System.Globalization;

namespace Hearthside.Game.Autopilot;

/// <summary>The autopilot's steps as printed: each new step once, stamped with its game time.</summary>
public sealed class StepLog
{
    private readonly List<string> _steps = new();
    private readonly Action<string>? _report;
    private string _lastStep = string.Empty;

    public StepLog(Action<string>? report) => _report = report;

    public IReadOnlyList<string> Steps => _steps;

    /// <summary>Writes the step unless it is the one written last.</summary>
    public void Note(string step)
    {
        if (step == _lastStep)
        {
            return;
        }

        _lastStep = step;
        Write(string.Format(CultureInfo.InvariantCulture, "[{0,7:0.00} s] {1}", GameTime.Time, step));
    }

    /// <summary>Writes a line as it is (the outcome).</summary>
    public void Write(string line)
    {
        _steps.Add(line);
        _report?.Invoke(line);
    }
}
