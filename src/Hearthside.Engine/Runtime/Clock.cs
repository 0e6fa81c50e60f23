/*
 * Holds the numbers that GameRuntime.Step advances each frame; it does no arithmetic itself.
 */
namespace Hearthside.Engine.Runtime;

/// <summary>Time kept by a runtime; <see cref="GameTime"/> reads it.</summary>
public sealed class Clock
{
    public float TimeScale { get; set; } = 1f;

    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float DeltaTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    public double Time { get; internal set; }

    public double RealTime { get; internal set; }

    public int Frame { get; internal set; }

    internal bool InFixedStep { get; set; }

    /// <summary>
    /// Scaled seconds not yet spent on fixed steps; a remainder below one step carries into the
    /// next frame.
    /// </summary>
    internal double FixedAccumulator { get; set; }
}
