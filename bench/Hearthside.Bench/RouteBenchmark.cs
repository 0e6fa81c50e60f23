using System.Diagnostics;
using System.Numerics;
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Prefs;
using Hearthside.Engine.Runtime;
using Hearthside.Game.Core;
using Hearthside.Game.Level.Wayfinding;
using Hearthside.Game.Scenes;

namespace Hearthside.Bench;

/// <summary>
/// What one plan of the guide's way costs in the real gameplay scene (level 1 as built): a walk from the
/// living room out of the back door to where the car keys lie, and two drives along the roads (to
/// Grandma's lay-by; across the town to the hardware bay). A plan runs when a step starts or the player
/// strays, so the figure to hold it against is one frame (16.7 ms).
/// </summary>
public static class RouteBenchmark
{
    private static readonly (string Name, Vector2 From, Vector2 To, bool Driving)[] Ways =
    [
        ("walk: living room to the back garden", new(-6, -3), new(-8.4f, -17.2f), false),
        ("drive: drive-way to Grandma's lay-by", new(8, 4), new(84, 56), true),
        ("drive: drive-way to the hardware bay", new(8, 4), new(-110, 20), true),
    ];

    /// <summary>Per way: the median and the slowest milliseconds of a plan, and the points of the way.</summary>
    public static List<(string Name, double Median, double Slowest, int Points)> Run(int plans)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hearthside-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            PrefStore.Open(folder);
            PrefStore.SetInt(SaveKeys.SelectedLevel, 1);
            var runtime = new GameRuntime(GameScenes.BuildList);
            runtime.LoadSceneNow(StartScene.Gameplay(GameScenes.BuildList));
            runtime.Step(0.02f);
            var results = new List<(string, double, double, int)>();
            foreach (var (name, from, to, driving) in Ways)
            {
                // Warm-up: the JIT tiers up on the first few.
                for (var i = 0; i < 5; i++)
                {
                    WayPlanner.Plan(runtime, from, to, null, driving);
                }

                var samples = new List<double>(plans);
                var points = 0;
                for (var i = 0; i < plans; i++)
                {
                    var watch = Stopwatch.StartNew();
                    points = WayPlanner.Plan(runtime, from, to, null, driving).Count;
                    samples.Add(watch.Elapsed.TotalMilliseconds);
                }

                results.Add((name, Median.Of(samples), samples.Max(), points));
            }

            return results;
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
