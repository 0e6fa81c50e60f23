namespace Hearthside.Engine.Sequences;

/// <summary>What a sequence step yields to say how long to wait. Yielding null waits one frame.</summary>
public abstract class Wait
{
    /// <summary>Waits this many seconds of scaled game time; 0 or less resumes on the next frame.</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, scaled: true);

    /// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, scaled: false);

    /// <summary>Polls a condition once a frame and resumes in the frame it holds.</summary>
    public static Wait Until(Func<bool> condition) => new WaitCondition(condition, expected: true);

    public static Wait While(Func<bool> condition) => new WaitCondition(condition, expected: false);

    public static Wait Frame { get; } = new WaitFrame();

    internal abstract bool IsOver(SequenceClock clock);

    internal virtual void Begin(SequenceClock clock)
    {
    }
}
