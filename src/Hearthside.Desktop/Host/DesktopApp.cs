using System.Diagnostics;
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
using Hearthside.Game.Core;
using Hearthside.Game.Scenes;
using Hearthside.Game.Settings;
using Raylib_cs;

namespace Hearthside.Desktop.Host;

/// <summary>The window and its frame loop: input in, one engine step, the 3D view, the UI, sound upkeep.</summary>
internal sealed class DesktopApp : IDisposable
{
    public const double BenchWarmUpSeconds = 2.0;

    /// <summary>The frame rate a played game is held to (the benchmarks run uncapped).</summary>
    public const int TargetFps = 60;

    private readonly DesktopOptions _options;
    private readonly RaylibInput _input = new();
    private readonly GameRuntime _runtime;
    private readonly SceneRenderer _renderer;
    private readonly UiRenderer _ui;
    private readonly RaylibAudioOutput? _audio;
    private AutopilotDriver? _autopilot;
    private bool _exitRequested;
    private int _scenesSeen = -1;
    private WindowSize _sizeSeen;
    private bool? _vsyncOn;

    private DesktopApp(DesktopOptions options)
    {
        _options = options;
        _renderer = new SceneRenderer { Offscreen = GlRenderer.IsSoftware(GlRendererName) };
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
        _runtime.LoadSceneNow(StartScene.Choose(_runtime.BuildList, options.Scene, options.Level, options.IsBenchmark));
        DebugLog.System($"Started scene '{_runtime.ActiveSceneName}'");
        if (options.Autoplay.HasValue)
        {
            _autopilot = AutopilotDriver.Attach(_runtime, Console.WriteLine);
        }
    }

    /// <summary>Opens the window and runs until it closes (or the frames asked for are drawn); returns the exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        GameRun.Reset();
        DevelopmentRun.Enabled = options.Dev;

        // Autoplay repeats itself; a game played by hand gets fresh draws (the seed goes to the log, to replay a run).
        GameRandom.Reseed(options.Seed ?? (options.Autoplay.HasValue ? GameRandom.DefaultSeed : Environment.TickCount));
        DebugLog.WriteToConsole = true;
        DebugLog.ConsoleShowsGameLines = options.Verbose;
        // The log lives beside the save, and only the copy of the game that owns the save writes it
        // (the store has said why when it does not: no usable home, or another copy is running).
        if (PrefStore.Current.OwnsSave)
        {
            DebugLog.OpenFile(Path.Combine(PrefStore.DataFolder, "hearthside.log"));
        }

        DebugLog.System(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Random seed {GameRandom.Seed}"));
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
        Hearthside.Game.Localization.LanguageChoice.ApplyAtStart();
        Hearthside.Game.Controls.KeyBindingPrefs.ApplySaved();
        var benchPrefs = options.BenchLevels > 0 ? LevelBenchmark.UseThrowAwayPrefs() : null;
        if (options.Quality is int quality)
        {
            QualitySettings.SetQualityLevel(quality);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // A played game opens as the settings left it; the command line and the benchmarks keep their size.
        var size = options.Size;
        if (!options.IsBenchmark && options.Autoplay == null)
        {
            Hearthside.Game.Frontend.DisplayPreference.ApplyAtStart();
            if (!options.SizeGiven && Hearthside.Game.Frontend.DisplayPreference.SavedSize() is { } saved)
            {
                size = new WindowSize(saved.Width, saved.Height);
            }
        }

        if (!OpenWindow(QualitySettings.AntiAliasing > 0 && !options.NoMsaa, size))
        {
            Console.Error.WriteLine("The window could not be opened (is the display reachable?)");
            return 1;
        }

        Raylib.SetWindowMinSize(WindowSize.MinWidth, WindowSize.MinHeight);
        IconWriter.SetOnWindow();
        Raylib.SetExitKey(KeyboardKey.Null);

        // The frame is paced here rather than by raylib, so the frame's own work can be timed apart
        // from the wait for the next one (Auto render scale goes by the work).
        Raylib.SetTargetFPS(0);
        Hearthside.Game.Frontend.RenderScalePreference.ApplyAtStart(GlRenderer.IsSoftware(GlRendererName), options.RenderScale);
        int rc;
        using (var app = new DesktopApp(options))
        {
            rc = options.BenchLevels > 0 ? LevelBenchmark.Run(app, options.BenchLevels, options.Level)
                : options.BenchBare > 0 && options.BenchRender > 0 ? RenderBenchmark.RunInterleaved(app, options.BenchRender, options.BenchBare)
                : options.BenchBare > 0 ? RenderBenchmark.RunBare(app, options.BenchBare)
                : app.RunLoop();
        }

        Raylib.CloseWindow();
        if (benchPrefs != null)
        {
            try
            {
                Directory.Delete(benchPrefs, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A left-over temp folder is harmless.
            }
        }

        return rc;
    }

    public void Dispose()
    {
        _ui.Dispose();
        _renderer.Dispose();
        _audio?.Dispose();
    }

    public GameRuntime Runtime => _runtime;

    /// <summary>How long the last frame's engine step took (the benchmarks report it).</summary>
    public double LastStepMs { get; private set; }

    /// <summary>Bytes the last frame's engine step allocated (the benchmarks report it).</summary>
    public long LastStepBytes { get; private set; }

    /// <summary>Bytes the last frame's 3D view allocated (collecting the plan and drawing it).</summary>
    public long LastDrawBytes { get; private set; }

    /// <summary>The last frame's work from input to the picture shown, without the wait for the next frame.</summary>
    public double LastWorkMs { get; private set; }

    /// <summary>Where the last frame's time went (the level benchmark reports it).</summary>
    public FramePhases LastPhases { get; } = new();

    public SceneRenderer Renderer => _renderer;

    public UiRenderer Ui => _ui;

    /// <summary>The GL renderer's name, read when the window was made.</summary>
    public static string GlRendererName { get; private set; } = string.Empty;

    /// <summary>Whether the window has multisampling.</summary>
    public static bool Multisampled { get; private set; }

    /// <summary>Replaces the autopilot (the level benchmark gives each level a fresh one).</summary>
    public void SetAutopilot(AutopilotDriver? driver) => _autopilot = driver;

    /// <summary>
    /// Multisampling is chosen when the window is made and cannot change later in the run. Software GL
    /// pays two to three times the frame for it, so there the window is made again without.
    /// </summary>
    private static bool OpenWindow(bool multisample, WindowSize size)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (multisample ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(size.Width, size.Height, WindowTitle());
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        GlRendererName = GlRenderer.Name();
        if (multisample && GlRenderer.IsSoftware(GlRendererName))
        {
            DebugLog.System($"Software GL ({GlRendererName}): no multisampling");
            using var hold = GlRenderer.HoldDisplay();
            Raylib.CloseWindow();
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(size.Width, size.Height, WindowTitle());
            multisample = false;
        }

        Multisampled = multisample;
        Hearthside.Game.Localization.TextCatalog.LanguageChanged += () => Raylib.SetWindowTitle(WindowTitle());
        return Raylib.IsWindowReady();
    }

    // The game's name in the language shown.
    private static string WindowTitle() => Hearthside.Game.Localization.TextCatalog.Get("menu.title");

    private int RunLoop()
    {
        var sampler = _options.BenchRender > 0 ? new FpsSampler(BenchWarmUpSeconds, _options.BenchRender) : null;
        var frame = 0;
        var rc = 0;
        var clock = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && !_exitRequested)
        {
            Frame(out var last, ref frame, ref rc);
            sampler?.Frame();
            if (_autopilot?.Pilot is { Finished: true } pilot)
            {
                rc = pilot.Succeeded ? rc : 1;

                // How smoothly the window played: the autopilot's pace depends on it.
                Console.WriteLine(string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "autoplay window: {0} frames in {1:0.0} s of real time, {2:0.0} frames a second on average",
                    frame, clock.Elapsed.TotalSeconds, frame / Math.Max(0.001, clock.Elapsed.TotalSeconds)));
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

    /// <summary>One frame of the game: input, step, sound, the 3D view and the UI.</summary>
    public void Frame(out bool last, ref int frame, ref int rc)
    {
        var t0 = Stopwatch.GetTimestamp();
        _input.Feed(_runtime.Input);
        var fed = Stopwatch.GetTimestamp();

        // The pilot acts between the device input and the step, as in the headless loop.
        _autopilot?.Tick();
        if (_autopilot?.Pilot.PointerOverride is { } pointer)
        {
            // The autopilot's click goes through the event system like a real one.
            _runtime.Input.PointerPosition = pointer;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            // Kept like the settings' own switch, so the next start opens the same way.
            Hearthside.Game.Frontend.DisplayPreference.ChooseFullScreen(!Screen.FullScreen);
        }

        ApplyFullScreen();
        ApplyWindowSize();
        if (!_options.Uncapped && !_options.IsBenchmark)
        {
            ApplyVSync();
        }

        Screen.Width = Raylib.GetScreenWidth();
        Screen.Height = Raylib.GetScreenHeight();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var t1 = Stopwatch.GetTimestamp();
        _runtime.Step(Raylib.GetFrameTime());
        var t2 = Stopwatch.GetTimestamp();
        LastStepMs = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
        var stepped = GC.GetAllocatedBytesForCurrentThread();
        _audio?.Update();

        Raylib.BeginDrawing();
        var t3 = Stopwatch.GetTimestamp();
        _renderer.Draw(_runtime);
        var t4 = Stopwatch.GetTimestamp();
        LastStepBytes = stepped - before;
        LastDrawBytes = GC.GetAllocatedBytesForCurrentThread() - stepped;
        var items = _runtime.Ui.BuildDrawListForScreen();
        var t5 = Stopwatch.GetTimestamp();
        _ui.Draw(items);
        var t6 = Stopwatch.GetTimestamp();
        frame++;
        last = _options.Frames > 0 && frame >= _options.Frames;
        if (last && _options.Screenshot != null && !ScreenshotWriter.Save(_options.Screenshot))
        {
            rc = 1;
        }

        Raylib.EndDrawing();
        var t7 = Stopwatch.GetTimestamp();
        LastWorkMs = Stopwatch.GetElapsedTime(t0, t7).TotalMilliseconds;
        if (_runtime.ScenesLoaded != _scenesSeen || Screen.Width != _sizeSeen.Width || Screen.Height != _sizeSeen.Height)
        {
            // A scene load or a new window size (full screen): its first frames say nothing of play.
            _scenesSeen = _runtime.ScenesLoaded;
            _sizeSeen = new WindowSize(Screen.Width, Screen.Height);
            RenderScale.Auto.Settle();
        }
        else
        {
            RenderScale.ReportFrame(LastWorkMs / 1000.0);
        }

        WaitForNextFrame(t0);
        LastPhases.Input = Stopwatch.GetElapsedTime(t0, fed).TotalMilliseconds;
        LastPhases.Autopilot = Stopwatch.GetElapsedTime(fed, t1).TotalMilliseconds;
        LastPhases.Step = LastStepMs;
        LastPhases.Collect = _renderer.LastCollectMs;
        LastPhases.Submit = Stopwatch.GetElapsedTime(t3, t4).TotalMilliseconds - _renderer.LastCollectMs;
        LastPhases.UiBuild = Stopwatch.GetElapsedTime(t4, t5).TotalMilliseconds;
        LastPhases.UiDraw = Stopwatch.GetElapsedTime(t5, t6).TotalMilliseconds;
        LastPhases.Present = Stopwatch.GetElapsedTime(t6, t7).TotalMilliseconds;
    }

    /// <summary>Holds a played game to the target frame rate; benchmarks and --uncapped go as fast as they can.</summary>
    private void WaitForNextFrame(long frameStart)
    {
        if (_options.Uncapped || _options.IsBenchmark)
        {
            return;
        }

        var left = (1.0 / TargetFps) - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (left > 0)
        {
            Raylib.WaitTime(left);
        }
    }

    private static void ApplyWindowSize()
    {
        if (Screen.TakePendingSize() is { } size && !Screen.FullScreen)
        {
            Raylib.SetWindowSize(size.Width, size.Height);
        }
    }

    private void ApplyVSync()
    {
        var on = QualitySettings.VSyncCount > 0;
        if (on == _vsyncOn)
        {
            return;
        }

        _vsyncOn = on;
        if (on)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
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
