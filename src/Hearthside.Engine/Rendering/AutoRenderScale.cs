namespace Hearthside.Engine.Rendering;

/// <summary>
/// Picks the 3D view's scale from the measured work of each frame (the time it takes, not counting the
/// wait for the next frame) to hold a frame rate. It looks at the median of a run of frames, so a load or
/// a stutter does not move it, steps by five per cent at a time, waits for a fresh run of frames at the
/// new scale before it judges again, and only steps up when the frame would still fit with room to spare
/// at the larger size (fill grows with the square of the scale): no flicker between two steps.
/// </summary>
public sealed class AutoRenderScale
{
    public const float MinScale = RenderScaleChoice.MinPercent / 100f;
    public const float MaxScale = RenderScaleChoice.MaxPercent / 100f;
    public const float Step = 0.05f;

    /// <summary>Frames in one judged run.</summary>
    public const int RunLength = 30;

    /// <summary>Frames left unjudged after a scene load.</summary>
    public const int SettleFrames = 20;

    // Over this share of the frame budget the scale goes down; up only when the larger scale is expected
    // under the lower share, and that for two runs in a row.
    private const double DownShare = 0.92;
    private const double UpShare = 0.75;
    private const int RunsBeforeUp = 2;

    private readonly double[] _run = new double[RunLength];
    private readonly double[] _sorted = new double[RunLength];
    private int _count;
    private int _roomyRuns;
    private int _skip;

    public AutoRenderScale(double targetFps = 60, float start = MaxScale)
    {
        BudgetSeconds = 1.0 / Math.Max(1, targetFps);
        Scale = Snap(start);
    }

    /// <summary>The time one frame may take.</summary>
    public double BudgetSeconds { get; }

    /// <summary>The scale in force, 0.5 to 1 in steps of 0.05.</summary>
    public float Scale { get; private set; }

    /// <summary>How often the scale has changed (the benchmark reports it).</summary>
    public int Changes { get; private set; }

    /// <summary>The median work of the last judged run, in seconds (0 before the first).</summary>
    public double LastMedianSeconds { get; private set; }

    /// <summary>Starts again at <paramref name="start"/>, forgetting the frames seen.</summary>
    public void Reset(float start = MaxScale)
    {
        Scale = Snap(start);
        _count = 0;
        _roomyRuns = 0;
        _skip = 0;
        Changes = 0;
        LastMedianSeconds = 0;
    }

    /// <summary>
    /// Forgets the frames of the run under way and lets the next <paramref name="frames"/> pass unjudged:
    /// after a scene load, whose first frames (building, first use of the code) say nothing of play.
    /// </summary>
    public void Settle(int frames = SettleFrames)
    {
        _count = 0;
        _roomyRuns = 0;
        _skip = Math.Max(0, frames);
    }

    /// <summary>Takes one frame's work time; returns true when the scale changed.</summary>
    public bool Report(double workSeconds)
    {
        if (double.IsNaN(workSeconds) || workSeconds < 0)
        {
            return false;
        }

        if (_skip > 0)
        {
            _skip--;
            return false;
        }

        _run[_count++] = workSeconds;
        if (_count < RunLength)
        {
            return false;
        }

        _count = 0;
        Array.Copy(_run, _sorted, RunLength);
        Array.Sort(_sorted);
        var median = (_sorted[(RunLength / 2) - 1] + _sorted[RunLength / 2]) / 2;
        LastMedianSeconds = median;
        if (median > BudgetSeconds * DownShare && Scale > MinScale + 0.001f)
        {
            // Far over the budget: a bigger step at once (the pixels go with the square), never more than
            // three steps, so the picture does not jump.
            var wanted = Scale * (float)Math.Sqrt(BudgetSeconds * UpShare / median);
            var steps = Math.Clamp((int)MathF.Ceiling((Scale - wanted) / Step), 1, 3);
            return Change(Scale - (steps * Step));
        }

        var next = Math.Min(MaxScale, Scale + Step);
        var expected = median * (next / Scale) * (next / Scale);
        if (Scale < MaxScale - 0.001f && expected < BudgetSeconds * UpShare)
        {
            if (++_roomyRuns >= RunsBeforeUp)
            {
                return Change(next);
            }

            return false;
        }

        _roomyRuns = 0;
        return false;
    }

    private bool Change(float scale)
    {
        var snapped = Snap(scale);
        _roomyRuns = 0;
        if (MathF.Abs(snapped - Scale) < 0.001f)
        {
            return false;
        }

        Scale = snapped;
        Changes++;
        return true;
    }

    private static float Snap(float scale) => Math.Clamp(MathF.Round(scale / Step) * Step, MinScale, MaxScale);
}
