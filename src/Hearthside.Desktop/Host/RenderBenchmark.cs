using System.Diagnostics;
using Hearthside.Engine.Diagnostics;
using Raylib_cs;

namespace Hearthside.Desktop.Host;

/// <summary>
/// Times the program's frame against a bare raylib loop that replays one frozen frame plan and UI list
/// with the same meshes, shader and draw calls: no engine step, no scene walk, no layout.
/// </summary>
internal static class RenderBenchmark
{
    public static int RunBare(DesktopApp app, float seconds)
    {
        var frame = 0;
        var rc = 0;
        for (var i = 0; i < 5; i++)
        {
            app.Frame(out _, ref frame, ref rc);
        }

        using var hold = app.Renderer.Batcher.Hold();
        var plan = app.Renderer.LastPlan.Freeze();
        var items = app.Runtime.Ui.BuildDrawList().ToArray();
        var sampler = new FpsSampler(DesktopApp.BenchWarmUpSeconds, seconds);
        while (!Raylib.WindowShouldClose() && !sampler.Done)
        {
            DrawFrozen(app, plan, items);
            sampler.Frame();
        }

        Console.WriteLine(sampler.Report($"render (bare raylib) {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}"));
        return rc;
    }

    /// <summary>
    /// Both benchmarks in one run, a second of each in turn, so that both see the same machine load
    /// (other work on a shared machine moves single runs by a factor of two).
    /// </summary>
    public static int RunInterleaved(DesktopApp app, float engineSeconds, float bareSeconds)
    {
        var frame = 0;
        var rc = 0;
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < DesktopApp.BenchWarmUpSeconds && !Raylib.WindowShouldClose())
        {
            app.Frame(out _, ref frame, ref rc);
        }

        using var hold = app.Renderer.Batcher.Hold();
        var plan = app.Renderer.LastPlan.Freeze();
        var items = app.Runtime.Ui.BuildDrawList().ToArray();
        var engine = new List<int>();
        var bare = new List<int>();
        var rounds = (int)MathF.Ceiling(Math.Min(engineSeconds, bareSeconds));
        for (var i = 0; i < rounds && !Raylib.WindowShouldClose(); i++)
        {
            engine.Add(CountFramesForOneSecond(() => app.Frame(out _, ref frame, ref rc)));
            bare.Add(CountFramesForOneSecond(() => DrawFrozen(app, plan, items)));
        }

        var e = Median.Of(engine);
        var b = Median.Of(bare);
        var size = $"{Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}";
        Console.WriteLine($"render (engine) {size}: median {e:0.#} fps ({1000 / Math.Max(e, 1e-9):0.00} ms) [{string.Join(' ', engine)}]");
        Console.WriteLine($"render (bare raylib) {size}: median {b:0.#} fps ({1000 / Math.Max(b, 1e-9):0.00} ms) [{string.Join(' ', bare)}]");
        Console.WriteLine($"engine frame time / bare frame time: {b / Math.Max(e, 1e-9):0.00}");
        return rc;
    }

    /// <summary>One bare frame: the frozen plan and UI list drawn straight through raylib.</summary>
    public static void DrawFrozen(DesktopApp app, Rendering.FramePlan plan, Hearthside.Engine.UI.DrawItem[] items)
    {
        Raylib.BeginDrawing();
        app.Renderer.DrawPlan(plan);
        app.Ui.Draw(items);
        Raylib.EndDrawing();
    }

    public static int CountFramesForOneSecond(Action frame)
    {
        var clock = Stopwatch.StartNew();
        var n = 0;
        while (clock.Elapsed.TotalSeconds < 1.0)
        {
            frame();
            n++;
        }

        return n;
    }
}
