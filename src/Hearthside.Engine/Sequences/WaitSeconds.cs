/*
 * Begin fixes an end time on the scaled or the real clock, and IsOver compares that same clock
 * with it.
 */
namespace Hearthside.Engine.Sequences;

internal sealed class WaitSeconds : Wait
{
    // Per-frame deltas are floats; a little slack keeps "3.8 s at 50 frames a second" at 190 frames.
    private const double Slack = 1e-6;
    private readonly float _seconds;
    private readonly bool _scaled;
    private double _until;
    private int _startFrame;

    public WaitSeconds(float seconds, bool scaled)
    {
        _seconds = seconds;
        _scaled = scaled;
    }

    internal override void Begin(SequenceClock clock)
    {
        // Each Begin overwrites the end time, so an instance can be reused after its wait but not
        // shared by overlapping ones.
        _until = (_scaled ? clock.Time : clock.RealTime) + _seconds;
        _startFrame = clock.Frame;
    }

    internal override bool IsOver(SequenceClock clock)
    {
        if (clock.Frame <= _startFrame)
        {
            return false;
        }

        return (_scaled ? clock.Time : clock.RealTime) + Slack >= _until;
    }
}
