using System.Diagnostics;
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Prefs;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes;

namespace Hearthside.Bench;

/// <summary>
/// The game step of the real gameplay scene (level 1, no input) with its traffic as built, and with the
/// traffic copied so there are that many times the cars and walkers: each copy drives the same loops
/// moved 150 m further along Z, so the traffic grows as it would in a bigger town, not denser.
/// </summary>
public static class TrafficBenchmark
{
    /// <summary>The median and the fastest batch's microseconds a step, the collider count and the bytes allocated a step.</summary>
    public static (double Microseconds, int Colliders, double Bytes, double Fastest) Run(int copies, BenchSettings settings)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hearthside-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            PrefStore.Open(folder);
            PrefStore.SetInt(SaveKeys.SelectedLevel, 1);
            var runtime = new GameRuntime(GameScenes.BuildList);
            runtime.LoadSceneNow(StartScene.Gameplay(GameScenes.BuildList));
            var traffic = runtime.Find("Traffic");
            if (traffic == null)
            {
                return (0, 0, 0, 0);
            }

            for (var k = 1; k < copies; k++)
            {
                var copy = runtime.Instantiate(traffic, traffic.Transform.Parent?.SceneObject);
                var shift = new System.Numerics.Vector3(0, 0, k * 150f);
                foreach (var t in copy.Transform.Children)
                {
                    t.Position += shift;
                    if (t.SceneObject.GetComponent<WaypointMover>() is { } mover)
                    {
                        mover.points = mover.points.Select(p => p + shift).ToList();
                    }
                }
            }

            var warm = Stopwatch.StartNew();
            for (var i = 0; i < settings.WarmupFrames || warm.Elapsed.TotalSeconds < settings.WarmupSeconds; i++)
            {
                runtime.Step(FrameBenchmark.FrameSeconds);
            }

            var samples = new List<double>(settings.Batches);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var b = 0; b < settings.Batches; b++)
            {
                var watch = Stopwatch.StartNew();
                for (var f = 0; f < settings.FramesPerBatch; f++)
                {
                    runtime.Step(FrameBenchmark.FrameSeconds);
                }

                samples.Add(watch.Elapsed.TotalMicroseconds / settings.FramesPerBatch);
            }

            var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / ((double)settings.Batches * settings.FramesPerBatch);
            return (Median.Of(samples), runtime.Physics.ColliderCount, bytes, samples.Min());
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A left-over temp folder is harmless.
            }
        }
    }
}
