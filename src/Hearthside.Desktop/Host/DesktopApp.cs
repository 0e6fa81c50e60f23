using Hearthside.Desktop.Audio;
using Hearthside.Desktop.Input;
using Hearthside.Desktop.Rendering;
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Prefs;
using Hearthside.Engine.Rendering;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.UI;
using Hearthside.Game.Scenes;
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

        _runtime.LoadSceneNow(StartScene(_runtime, options));
        DebugLog.Log($"Started scene '{_runtime.ActiveSceneName}'");
    }

    /// <summary>Opens the window and runs until it closes (or the frames asked for are drawn); returns the exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        DebugLog.WriteToConsole = true;
        DebugLog.OpenFile(Path.Combine(PrefStore.DataFolder, "hearthside.log"));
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
        if (QualitySettings.Current.AntiAliasing > 0 && !options.NoMsaa)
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
            rc = options.BenchBare > 0 ? app.RunBare() : app.RunLoop();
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
        var wanted = options.Scene ?? (options.Level.HasValue ? "gameplay" : null);
        if (wanted == null)
        {
            return 0;
        }

        var i = runtime.BuildList.FindIndex(s => s.Name == wanted);
        if (i < 0)
        {
            DebugLog.Log($"Scene '{wanted}' is not in the build list; starting '{runtime.BuildList[0].Name}'");
            return 0;
        }

        return i;
    }

    private int RunLoop()
    {
        var sampler = _options.BenchRender > 0 ? new FpsSampler(BenchWarmUpSeconds, _options.BenchRender) : null;
        var frame = 0;
        var rc = 0;
        while (!Raylib.WindowShouldClose())
        {
            Frame(out var last, ref frame, ref rc);
            sampler?.Frame();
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

    private static void ApplyFullScreen()
    {
        var on = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (on != Screen.FullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }
}
