using Hearthside.Desktop.Audio;
using Hearthside.Desktop.Input;
using Hearthside.Desktop.Rendering;
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Host;
using Hearthside.Engine.Prefs;
using Hearthside.Engine.Rendering;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.UI;
using Hearthside.Game.Ads;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Scenes;
using Hearthside.Game.Settings;
using Raylib_cs;

namespace Hearthside.Desktop.Host;

/// <summary>The window and its frame loop: input in, one engine step, the 3D view, the UI, sound upkeep.</summary>
internal sealed class DesktopApp : IDisposable
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    private const double BenchWarmUpSeconds = 2.0;

    private readonly DesktopOptions _options;
    private readonly RaylibInput _input = new();
    private readonly GameRuntime _runtime;
    private readonly SceneRenderer _renderer;
    private readonly UiRenderer _ui;
    private readonly RaylibAudioOutput? _audio;
    private readonly AutopilotDriver? _autopilot;
    private bool _exitRequested;

    private DesktopApp(DesktopOptions options)
    {
        _options = options;
        _renderer = new SceneRenderer();
        _ui = new UiRenderer(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"), _renderer.Textures);
        _audio = options.IsBenchmark ? null : RaylibAudioOutput.TryOpen();
        _runtime = new GameRuntime(GameScenes.BuildList);
        if (_audio != null)
        {
            _runtime.Audio.Output = _audio;
            _audio.SetMasterVolume(_runtime.Audio.MasterVolume);
        }

        // No phone host on the desktop: the demo host shows short placeholder ads and answers as the phone would.
        HostBridge.Activity = options.IsBenchmark ? null : new DemoAdHost(exitGame: () => _exitRequested = true);
        _runtime.LoadSceneNow(StartScene(_runtime, options));
        DebugLog.System($"Started scene '{_runtime.ActiveSceneName}'");
        if (options.Autoplay.HasValue)
        {
            _autopilot = AutopilotDriver.Attach(_runtime, Console.WriteLine);
        }
    }

    /// <summary>Opens the window and runs until it closes (or the frames asked for are drawn); returns the exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        DebugLog.WriteToConsole = true;
        DebugLog.OpenFile(Path.Combine(PrefStore.DataFolder, "hearthside.log"));
        DebugLog.System(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Random seed {Hearthside.Game.Core.GameRandom.Seed}"));
        var settingArgs = new List<string>();
        if (options.SettingsFile != null)
        {
            settingArgs.AddRange(["--settings", options.SettingsFile]);
        }

        foreach (var o in options.SettingOverrides)
        {
            settingArgs.AddRange(["--set", o]);
        }

        GameSettings.Current = GameSettings.FromArguments(settingArgs);
        if (options.Level is int level)
        {
            PrefStore.SetInt("Selected_level", level);
        }

        if (options.Quality is int quality)
        {
            QualitySettings.SetQualityLevel(quality);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // Multisampling is chosen when the window is made and cannot change later in the run.
        var flags = ConfigFlags.ResizableWindow;
        if (QualitySettings.AntiAliasing > 0 && !options.NoMsaa)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(StartWidth, StartHeight, "Hearthside");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened (is the display reachable?)");
            return 1;
        }

        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.Uncapped || options.IsBenchmark ? 0 : 60);
        int rc;
        using (var app = new DesktopApp(options))
        {
            rc = options.BenchBare > 0 && options.BenchRender > 0 ? app.RunInterleaved()
                : options.BenchBare > 0 ? app.RunBare()
                : app.RunLoop();
        }

        Raylib.CloseWindow();
        return rc;
    }

    public void Dispose()
    {
        _ui.Dispose();
        _renderer.Dispose();
        _audio?.Dispose();
    }

    private static int StartScene(GameRuntime runtime, DesktopOptions options)
    {
        // The render benchmarks time the demo scene unless told otherwise.
        var wanted = options.Scene ?? (options.Level.HasValue ? "gameplay" : options.IsBenchmark ? "demo" : null);
        if (wanted == null)
        {
            return 0;
        }

        var i = runtime.BuildList.FindIndex(s => s.Name == wanted);
        if (i < 0)
        {
            DebugLog.System($"Scene '{wanted}' is not in the build list; starting '{runtime.BuildList[0].Name}'");
            return 0;
        }

        return i;
    }

    private int RunLoop()
    {
        var sampler = _options.BenchRender > 0 ? new FpsSampler(BenchWarmUpSeconds, _options.BenchRender) : null;
        var frame = 0;
        var rc = 0;
        while (!Raylib.WindowShouldClose() && !_exitRequested)
        {
            Frame(out var last, ref frame, ref rc);
            sampler?.Frame();
            if (_autopilot?.Pilot is { Finished: true } pilot)
            {
                rc = pilot.Succeeded ? rc : 1;
                break;
            }

            if (last || sampler is { Done: true })
            {
                break;
            }
        }

        if (sampler != null)
        {
            Console.WriteLine(sampler.Report($"render (engine) {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}"));
        }

        return rc;
    }

    private void Frame(out bool last, ref int frame, ref int rc)
    {
        _input.Feed(_runtime.Input);
        if (_autopilot?.Pilot?.PointerOverride is { } pointer)
        {
            // The autopilot's click goes through the event system like a real one.
            _runtime.Input.PointerPosition = pointer;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            Screen.FullScreen = !Screen.FullScreen;
        }

        ApplyFullScreen();
        Screen.Width = Raylib.GetScreenWidth();
        Screen.Height = Raylib.GetScreenHeight();
        _runtime.Step(Raylib.GetFrameTime());
        _audio?.Update();

        Raylib.BeginDrawing();
        _renderer.Draw(_runtime);
        _ui.Draw(_runtime.Ui.BuildDrawList());
        frame++;
        last = _options.Frames > 0 && frame >= _options.Frames;
        if (last && _options.Screenshot != null && !ScreenshotWriter.Save(_options.Screenshot))
        {
            rc = 1;
        }

        Raylib.EndDrawing();
    }

    /// <summary>
    /// The same meshes, shader and UI draw calls replayed from one frozen frame, with no engine step,
    /// no scene walk and no layout: what drawing costs without the engine around it.
    /// </summary>
    private int RunBare()
    {
        var frame = 0;
        var rc = 0;
        for (var i = 0; i < 5; i++)
        {
            Frame(out _, ref frame, ref rc);
        }

        var plan = _renderer.LastPlan.Freeze();
        var items = _runtime.Ui.BuildDrawList().ToArray();
        var sampler = new FpsSampler(BenchWarmUpSeconds, _options.BenchBare);
        while (!Raylib.WindowShouldClose() && !sampler.Done)
        {
            Raylib.BeginDrawing();
            _renderer.DrawPlan(plan);
            _ui.Draw(items);
            Raylib.EndDrawing();
            sampler.Frame();
        }

        Console.WriteLine(sampler.Report($"render (bare raylib) {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}"));
        return rc;
    }

    /// <summary>
    /// Both benchmarks in one run, a second of each in turn, so that both see the same machine load
    /// (other work on a shared machine moves single runs by a factor of two).
    /// </summary>
    private int RunInterleaved()
    {
        var frame = 0;
        var rc = 0;
        var warm = System.Diagnostics.Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < BenchWarmUpSeconds && !Raylib.WindowShouldClose())
        {
            Frame(out _, ref frame, ref rc);
        }

        var plan = _renderer.LastPlan.Freeze();
        var items = _runtime.Ui.BuildDrawList().ToArray();
        var engine = new List<int>();
        var bare = new List<int>();
        var rounds = (int)MathF.Ceiling(Math.Min(_options.BenchRender, _options.BenchBare));
        for (var i = 0; i < rounds && !Raylib.WindowShouldClose(); i++)
        {
            engine.Add(CountFramesForOneSecond(() => Frame(out _, ref frame, ref rc)));
            bare.Add(CountFramesForOneSecond(() =>
            {
                Raylib.BeginDrawing();
                _renderer.DrawPlan(plan);
                _ui.Draw(items);
                Raylib.EndDrawing();
            }));
        }

        var e = Median(engine);
        var b = Median(bare);
        var size = $"{Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}";
        Console.WriteLine($"render (engine) {size}: median {e:0.#} fps ({1000 / Math.Max(e, 1e-9):0.00} ms) [{string.Join(' ', engine)}]");
        Console.WriteLine($"render (bare raylib) {size}: median {b:0.#} fps ({1000 / Math.Max(b, 1e-9):0.00} ms) [{string.Join(' ', bare)}]");
        Console.WriteLine($"engine frame time / bare frame time: {b / Math.Max(e, 1e-9):0.00}");
        return rc;
    }

    private static int CountFramesForOneSecond(Action frame)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var n = 0;
        while (clock.Elapsed.TotalSeconds < 1.0)
        {
            frame();
            n++;
        }

        return n;
    }

    private static double Median(List<int> samples)
    {
        if (samples.Count == 0)
        {
            return 0;
        }

        var s = samples.OrderBy(x => x).ToArray();
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[(s.Length / 2) - 1] + s[s.Length / 2]) / 2.0;
    }

    private static void ApplyFullScreen()
    {
        var on = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (on != Screen.FullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }
}
