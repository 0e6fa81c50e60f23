namespace Hearthside.Engine.Runtime;

/// <summary>The clock of the current runtime: scaled and real deltas, the time scale and the frame count.</summary>
public static class GameTime
{
    /// <summary>Length of one physics step in seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    private static Clock C => GameRuntime.Current.Clock;

    /// <summary>Scaled seconds of this frame (of this physics step inside FixedUpdate).</summary>
    public static float DeltaTime => C.InFixedStep ? FixedDeltaTime * (C.TimeScale > 0 ? 1 : 0) : C.DeltaTime;

    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the runtime started.</summary>
    public static float Time => (float)C.Time;

    public static double TimeAsDouble => C.Time;

    public static float RealtimeSinceStartup => (float)C.RealTime;

    public static int FrameCount => C.Frame;

    /// <summary>Multiplies the passing of game time; 0 freezes waits, physics and scaled deltas.</summary>
    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = Math.Max(0f, value);
    }

    /// <summary>The longest delta one frame may take, so a stall does not fling bodies across the map.</summary>
    public static float MaximumDeltaTime
    {
        get => C.MaximumDeltaTime;
        set => C.MaximumDeltaTime = value;
    }
}
