/*
 * Gathers one timing per frame phase into parallel lists and turns them into a single line of
 * text. LevelBenchmark.Measure calls Add after each autopilot-driven engine frame and Summary once
 * at the end, so bare replay and idle frames stay out of the figures. Every Add appends to all the
 * lists, which keeps them equally long.
 */
using System.Globalization;
using Hearthside.Engine.Diagnostics;

namespace Hearthside.Desktop.Host;

/// <summary>The frame phases of a run of frames, summarised per phase.</summary>
internal sealed class PhaseSamples
{
    private readonly List<double> _input = new();
    private readonly List<double> _autopilot = new();
    private readonly List<double> _step = new();
    private readonly List<double> _collect = new();
    private readonly List<double> _uiBuild = new();
    private readonly List<double> _cpu = new();
    private readonly List<double> _submit = new();
    private readonly List<double> _uiDraw = new();
    private readonly List<double> _present = new();

    public void Add(FramePhases p)
    {
        _input.Add(p.Input);
        _autopilot.Add(p.Autopilot);
        _step.Add(p.Step);
        _collect.Add(p.Collect);
        _uiBuild.Add(p.UiBuild);
        _cpu.Add(p.Cpu);
        _submit.Add(p.Submit);
        _uiDraw.Add(p.UiDraw);
        _present.Add(p.Present);
    }

    /// <summary>Median and mean (a frame rate follows the mean, so rare long frames show there) of each phase.</summary>
    public string Summary() => string.Format(
        CultureInfo.InvariantCulture,
        "input {8}, autopilot {0}, step {1}, collect {2}, UI list {3} (outside GL {4}); 3D submit {5}, UI draw {6}, present {7}",
        Of(_autopilot), Of(_step), Of(_collect), Of(_uiBuild), Of(_cpu), Of(_submit), Of(_uiDraw), Of(_present), Of(_input));

    /// <summary>
    /// Average throws on an empty list, so the mean falls back to 0, as when the window closes
    /// before the first round. Samples of 1, 1 and 10 ms give a mean of 4.00.
    /// </summary>
    private static string Of(List<double> samples) => string.Format(
        CultureInfo.InvariantCulture, "{0:0.00}/{1:0.00}", Median.Of(samples), samples.Count > 0 ? samples.Average() : 0);
}
