namespace Hearthside.Game.Core;

/// <summary>
/// Progress that is given as a step per frame (the spraying, watering and vacuuming bars, the parking
/// bar) is a step per 1/60 s: scaled to the frame's length it takes the same time at every frame rate,
/// the time it takes at 60 frames a second.
/// </summary>
public static class FrameSteps
{
    /// <summary>The frame rate the steps are given for.</summary>
    public const float ReferenceRate = 60f;

    /// <summary>What a step per reference frame comes to over <paramref name="seconds"/> of game time.</summary>
    public static float Over(float step, double seconds) => (float)(step * seconds * ReferenceRate);

    /// <summary>What a step per reference frame comes to over this frame (0 while paused).</summary>
    public static float ThisFrame(float step) => step * GameTime.DeltaTime * ReferenceRate;
}
