using System.Diagnostics;
using System.Numerics;
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Prefs;
using Hearthside.Engine.Rendering;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes;

namespace Hearthside.Bench;

/// <summary>
/// What the walking camera's sight costs a frame in the real gameplay scene of a level: a stand-in
/// subject is carried along a loop round the level's character spawn (past houses, trees and people)
/// and the step is timed with a follow camera on it and with that camera switched off, in turns, so a
/// shared machine's slow spells fall on both. The difference is the camera's cost.
/// </summary>
public static class CameraSightBenchmark
{
    /// <summary>Median us a step with the camera, without it, their difference (median of the turns), and the drawn shapes of the scene (all, and those that may move).</summary>
    public static (double With, double Without, double Cost, int Shapes, int Moving) Run(int level, BenchSettings settings, int turns)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hearthside-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            PrefStore.Open(folder);
            PrefStore.SetInt(SaveKeys.SelectedLevel, level);
            var runtime = new GameRuntime(GameScenes.BuildList);
            runtime.LoadSceneNow(StartScene.Gameplay(GameScenes.BuildList));
            var g = Gameplay_Script_Handler.gsh!;
            var root = g.CurrentLevelRoot;
            var centre = root != null && root.ChildCount > 1 ? root.GetChild(1).Transform.Position : Vector3.Zero;
            var subject = new SceneObject("BenchSubject");
            var eye = new SceneObject("BenchEye");
            var cam = eye.AddComponent<Camera>();
            cam.Depth = 100f;
            var follow = eye.AddComponent<FollowCamera>();
            follow.indoors = runtime.FindAll<Hearthside.Game.Scenes.Kit.HouseCutaways>().FirstOrDefault();
            follow.SetTarget(subject.Transform);

            var step = 0;
            void Frame()
            {
                // A loop of 25 m round the spawn, once in 20 s, turning the view as it goes.
                var a = step++ * 0.02f * MathF.Tau / 20f;
                subject.Transform.Position = centre + new Vector3(25f * MathF.Cos(a), 0, 25f * MathF.Sin(a));
                follow.yaw = a * Hearthside.Engine.Scene.MathUtil.Rad2Deg;
                runtime.Step(FrameBenchmark.FrameSeconds);
            }

            var warm = Stopwatch.StartNew();
            for (var i = 0; i < settings.WarmupFrames || warm.Elapsed.TotalSeconds < settings.WarmupSeconds; i++)
            {
                Frame();
            }

            var with = new List<double>();
            var without = new List<double>();
            var costs = new List<double>();
            for (var t = 0; t < turns; t++)
            {
                var on = Time(true);
                var off = Time(false);
                with.Add(on);
                without.Add(off);
                costs.Add(on - off);
            }

            follow.Enabled = true;
            return (Median.Of(with), Median.Of(without), Median.Of(costs), DrawnShapes.Of(runtime).Count, DrawnShapes.Of(runtime).MovingCount);

            double Time(bool on)
            {
                follow.Enabled = on;
                var samples = new List<double>(settings.Batches);
                for (var b = 0; b < settings.Batches; b++)
                {
                    var watch = Stopwatch.StartNew();
                    for (var f = 0; f < settings.FramesPerBatch; f++)
                    {
                        Frame();
                    }

                    samples.Add(watch.Elapsed.TotalMicroseconds / settings.FramesPerBatch);
                }

                return Median.Of(samples);
            }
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
