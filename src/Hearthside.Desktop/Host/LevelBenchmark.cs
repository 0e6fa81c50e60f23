using System.Diagnostics;
using System.Globalization;
using Hearthside.Desktop.Rendering;
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Prefs;
using Hearthside.Engine.Rendering;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Scenes;
using Hearthside.Game.Scenes.Levels;
using Raylib_cs;

namespace Hearthside.Desktop.Host;

/// <summary>
/// Plays each level by the autopilot in the window and reports per level: the time from asking for the
/// level in the running game to its first drawn frame, the median frame rate, triangles and draw calls a
/// frame, the bare raylib replay of the same frames (a second of each in turn, so both see the same
/// machine load), and the bytes the step and the 3D view allocate a frame with and without the autopilot.
/// Progress goes to a throw-away preference folder, so the player's save is untouched.
/// </summary>
internal static class LevelBenchmark
{
    private const int IdleFrames = 90;

    /// <summary>Points the preference store at a fresh temporary folder; returns it for removal at the end.</summary>
    public static string UseThrowAwayPrefs()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hearthside-bench-" + Guid.NewGuid().ToString("N"));
        PrefStore.Open(folder);
        return folder;
    }

    public static int Run(DesktopApp app, float seconds, int? onlyLevel)
    {
        var gameplay = StartScene.Gameplay(app.Runtime.BuildList);
        if (gameplay < 0)
        {
            Console.WriteLine("bench-levels: the build list has no gameplay scene");
            return 1;
        }

        var rounds = Math.Max(1, (int)MathF.Ceiling(seconds));
        Console.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "bench-levels: {0}x{1}, quality {2} ({3}), render scale {8}, GL renderer '{4}', multisampling {5}, {6} rounds of 1 s engine + 1 s bare per level, load average {7}",
            Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), QualitySettings.Level, QualitySettings.Current.Name, DesktopApp.GlRendererName,
            DesktopApp.Multisampled ? "4x" : "off", rounds, LoadAverage(), RenderScale.Choice));

        // The first visit pays for compiling the gameplay code; it is reported but not counted.
        var coldLoad = Visit(app, gameplay, onlyLevel ?? 1, out var driver);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "first load (cold): {0:0} ms", coldLoad));
        var results = new List<LevelResult>();
        foreach (var level in onlyLevel is int only ? [only] : LevelTable.All.Select(d => d.Number))
        {
            var load = Visit(app, gameplay, level, out driver);
            var r = Measure(app, level, load, rounds, driver);
            results.Add(r);
            Console.WriteLine(r.Line());
        }

        app.SetAutopilot(null);
        Console.WriteLine();
        Console.WriteLine("| level | load ms | fps | scale | frame ms median | p99 | p99 ÷ median | longest after load | frames over 50 ms | bare fps | engine ÷ bare | triangles (most) | draws | culled | bytes/frame (autopilot) | bytes/frame (idle) |");
        Console.WriteLine("| ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var r in results)
        {
            Console.WriteLine(r.Row());
        }

        Console.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "median load {0:0} ms; lowest fps {1:0.#}; most triangles {2:0}; highest ratio {3:0.00}; highest p99 ÷ median {5:0.00}; longest frame after a load {6:0.0} ms; scales {7}; load average {4}",
            Median.Of(results.Select(r => r.LoadMs)), results.Min(r => r.Fps), results.Max(r => r.MaxTriangles), results.Max(r => r.Ratio), LoadAverage(),
            results.Max(r => r.Frames.P99Ratio), results.Max(r => r.Frames.LongestMs), string.Join(' ', results.Select(r => r.Scale.ToString("0.00", CultureInfo.InvariantCulture)))));
        return 0;
    }

    /// <summary>Asks for a level in the running game and times it to the end of its first drawn frame.</summary>
    private static double Visit(DesktopApp app, int gameplay, int level, out AutopilotDriver driver)
    {
        PrefStore.SetInt(SaveKeys.SelectedLevel, level);
        PrefStore.SetInt(SaveKeys.UnlockLevel, Math.Max(level, PrefStore.GetInt(SaveKeys.UnlockLevel, 1)));
        var frame = 0;
        var rc = 0;
        var clock = Stopwatch.StartNew();
        app.Runtime.LoadSceneNow(gameplay);
        var built = clock.Elapsed.TotalMilliseconds;
        driver = AutopilotDriver.Attach(app.Runtime, _ => { });
        app.SetAutopilot(driver);
        var rebuilds = app.Renderer.Batcher.Rebuilds;
        var uploads = app.Renderer.Textures.Uploads;
        app.Frame(out _, ref frame, ref rc);
        var total = clock.Elapsed.TotalMilliseconds;
        Console.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "level {0} load: scene built in {1:0} ms, first frame {2:0} ms (static batches {3}: {4:0} ms, {5} patches kept; {6} textures uploaded; step {7:0} ms)",
            level, built, total - built, app.Renderer.Batcher.Rebuilds > rebuilds ? "rebuilt" : "kept", app.Renderer.Batcher.LastRebuildMs,
            app.Renderer.Batcher.CachedPatches, app.Renderer.Textures.Uploads - uploads, app.LastStepMs));
        return total;
    }

    private static LevelResult Measure(DesktopApp app, int level, double loadMs, int rounds, AutopilotDriver driver)
    {
        var frame = 0;
        var rc = 0;
        var times = new FrameTimes();
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < DesktopApp.BenchWarmUpSeconds && !Raylib.WindowShouldClose())
        {
            app.Frame(out _, ref frame, ref rc);
            times.AddUncounted(app.LastWorkMs);
        }

        var changesBefore = RenderScale.Auto.Changes;
        var engine = new List<int>();
        var bare = new List<int>();
        var triangles = new List<int>();
        var batchTriangles = new List<int>();
        var draws = new List<int>();
        var culled = new List<int>();
        var bytes = new List<double>();
        var phases = new PhaseSamples();
        for (var i = 0; i < rounds && !Raylib.WindowShouldClose(); i++)
        {
            engine.Add(RenderBenchmark.CountFramesForOneSecond(() =>
            {
                app.Frame(out _, ref frame, ref rc);
                times.Add(app.LastWorkMs);
                triangles.Add(app.Renderer.Drawer.Triangles);
                batchTriangles.Add(app.Renderer.Drawer.BatchTriangles);
                draws.Add(app.Renderer.Drawer.DrawCalls);
                culled.Add(app.Renderer.LastPlan.Culled);
                bytes.Add(app.LastStepBytes + app.LastDrawBytes);
                phases.Add(app.LastPhases);
            }));

            // The same frame replayed bare; its batches stay on the GPU until the replay is over.
            using (app.Renderer.Batcher.Hold())
            {
                var plan = app.Renderer.LastPlan.Freeze();
                var items = app.Runtime.Ui.BuildDrawList().ToArray();
                bare.Add(RenderBenchmark.CountFramesForOneSecond(() => RenderBenchmark.DrawFrozen(app, plan, items)));
            }
        }

        // Play without the autopilot: what the game itself allocates a frame.
        app.SetAutopilot(null);
        var idle = new List<double>();
        var idleStep = new List<double>();
        for (var i = 0; i < IdleFrames && !Raylib.WindowShouldClose(); i++)
        {
            app.Frame(out _, ref frame, ref rc);
            idle.Add(app.LastStepBytes + app.LastDrawBytes);
            idleStep.Add(app.LastStepBytes);
        }

        var e = Median.Of(engine);
        var b = Median.Of(bare);

        // Each engine second against the bare second right after it, so a change in the machine's load
        // between rounds moves both sides of a pair alike.
        var ratio = Median.Of(engine.Zip(bare, (en, ba) => ba / (double)Math.Max(en, 1)));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "level {0} frame phases (median/mean ms): {1}; engine fps by round [{2}], bare [{3}]", level, phases.Summary(), string.Join(' ', engine), string.Join(' ', bare)));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "level {0} frames: {1}; render scale {2:0.00} ({3} changes in the level)", level, times.Summary(), RenderScale.Value, RenderScale.Auto.Changes - changesBefore));
        return new LevelResult(level, loadMs, e, b, ratio, Median.Of(triangles), Median.Of(draws), Median.Of(culled), Median.Of(bytes), Median.Of(idle), triangles.Count > 0 ? triangles.Max() : 0, Median.Of(batchTriangles), Median.Of(idleStep), times, RenderScale.Value);
    }

    private static string LoadAverage()
    {
        try
        {
            var parts = File.ReadAllText("/proc/loadavg").Split(' ');
            return string.Join(' ', parts.Take(3));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "unknown";
        }
    }

    private sealed record LevelResult(int Level, double LoadMs, double Fps, double BareFps, double Ratio, double Triangles, double Draws, double Culled, double Bytes, double IdleBytes, int MaxTriangles, double BatchTriangles, double IdleStepBytes, FrameTimes Frames, float Scale)
    {
        public string Line() => string.Format(
            CultureInfo.InvariantCulture,
            "level {0}: load {1:0} ms, {2:0.#} fps (bare {3:0.#}, ratio {4:0.00}), {5:0} triangles (most {6}, {11:0} in static batches), {7:0} draws, {8:0} culled, {9:0} B/frame with the autopilot, {10:0} B/frame idle ({12:0} in the step)",
            Level, LoadMs, Fps, BareFps, Ratio, Triangles, MaxTriangles, Draws, Culled, Bytes, IdleBytes, BatchTriangles, IdleStepBytes);

        public string Row() => string.Format(
            CultureInfo.InvariantCulture,
            "| {0} | {1:0} | {2:0.#} | {11:0.00} | {12:0.00} | {13:0.00} | {14:0.00} | {15:0.0} | {16} | {3:0.#} | {4:0.00} | {5:0} ({10}) | {6:0} | {7:0} | {8:0} | {9:0} |",
            Level, LoadMs, Fps, BareFps, Ratio, Triangles, Draws, Culled, Bytes, IdleBytes, MaxTriangles, Scale, Frames.MedianMs, Frames.P99Ms, Frames.P99Ratio, Frames.LongestMs, Frames.OverLimit);
    }
}
