namespace Hearthside.Bench;

/// <summary>How long each measurement runs: the full run, or a quick check.</summary>
public sealed record BenchSettings(int WarmupFrames, double WarmupSeconds, int Batches, int FramesPerBatch, int RaysPerBatch, int RayBatches)
{
    public static BenchSettings Full { get; } = new(150, 1.0, 21, 40, 20_000, 15);

    public static BenchSettings Quick { get; } = new(30, 0.6, 7, 10, 5_000, 5);
}
