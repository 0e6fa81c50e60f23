namespace Hearthside.Engine.Sequences;

/// <summary>The times a wait compares against, read from the runtime's clock.</summary>
internal sealed class SequenceClock
{
    public double Time { get; set; }

    public double RealTime { get; set; }

    public int Frame { get; set; }
}
