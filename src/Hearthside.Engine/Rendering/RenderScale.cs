namespace Hearthside.Engine.Rendering;

/// <summary>
/// The scale the 3D view is drawn at, a share of the window's pixels; the UI is always drawn at full size.
/// A fixed choice holds; Auto follows the frame work reported by the desktop each frame.
/// </summary>
public static class RenderScale
{
    public static RenderScaleChoice Choice { get; private set; } = RenderScaleChoice.Full;

    /// <summary>The controller behind Auto (kept while a fixed scale is chosen, so going back resumes it).</summary>
    public static AutoRenderScale Auto { get; } = new();

    /// <summary>The scale in force: 0.5 to 1.</summary>
    public static float Value => Choice.IsAuto ? Auto.Scale : Choice.Percent / 100f;

    public static void Choose(RenderScaleChoice choice)
    {
        if (choice.IsAuto && !Choice.IsAuto)
        {
            // Auto starts from what is drawn now and looks at fresh frames.
            Auto.Reset(Value);
        }

        Choice = choice;
    }

    /// <summary>One frame's work in seconds (without the wait for the next frame); moves Auto.</summary>
    public static void ReportFrame(double workSeconds)
    {
        if (Choice.IsAuto)
        {
            Auto.Report(workSeconds);
        }
    }

    public static void Reset()
    {
        Choice = RenderScaleChoice.Full;
        Auto.Reset();
    }
}
