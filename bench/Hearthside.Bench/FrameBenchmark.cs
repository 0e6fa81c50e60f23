/*
 * Builds a town, steps it until warm, then times batches of frames and reduces them to one
 * FrameResult. Zone scripts count trigger events in static counters while the frames run, and each
 * batch takes the difference.
 */
using System.Diagnostics;
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Runtime;

namespace Hearthside.Bench;

/// <summary>Times headless frames of a generated town: warm-up, then batches of frames, median per frame.</summary>
public static class FrameBenchmark
{
    public const float FrameSeconds = 0.02f;

    public static FrameResult Run(int objects, BenchSettings settings)
    {
        var runtime = new GameRuntime(new[] { TownScene.Definition(objects, seed: 1234) });
        runtime.LoadSceneNow(0);
        // By frames and by time: the JIT recompiles hot code only after a short delay.
        var warm = Stopwatch.StartNew();
        // Both conditions must be met before warm-up ends: a small town runs past WarmupFrames
        // until the seconds are up, a large one past the seconds until the frames are done.
        for (var i = 0; i < settings.WarmupFrames || warm.Elapsed.TotalSeconds < settings.WarmupSeconds; i++)
        {
            runtime.Step(FrameSeconds);
        }

        // Clears garbage from loading and warm-up, so that collecting it is less likely to fall
        // inside a timed batch.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var samples = new List<double>(settings.Batches);
        long events = 0;
        long stays = 0;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var b = 0; b < settings.Batches; b++)
        {
            // The counters are static and keep their totals from earlier runs, so only the growth
            // over this batch is counted.
            var enters = Zone.Enters + Zone.Exits;
            var stay = Zone.Stays;
            var watch = Stopwatch.StartNew();
            for (var f = 0; f < settings.FramesPerBatch; f++)
            {
                runtime.Step(FrameSeconds);
            }

            watch.Stop();
            events += Zone.Enters + Zone.Exits - enters;
            stays += Zone.Stays - stay;
            samples.Add(watch.Elapsed.TotalMicroseconds / settings.FramesPerBatch);
        }

        var frames = (double)settings.Batches * settings.FramesPerBatch;
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / frames;
        return new FrameResult(objects, runtime.Physics.ColliderCount, Median.Of(samples), samples.Min(), samples.Max(), events / frames, stays / frames, allocated);
    }
}
