namespace Hearthside.Bench;

/// <summary>The measured frame cost of one scene size, with the events seen per frame.</summary>
public sealed record FrameResult(int Objects, int Colliders, double MedianMicroseconds, double MinMicroseconds, double MaxMicroseconds, double EnterExitPerFrame, double StaysPerFrame, double AllocatedBytesPerFrame)
{
    public double PerObjectMicroseconds => MedianMicroseconds / Objects;
}
