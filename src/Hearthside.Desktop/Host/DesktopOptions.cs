namespace Hearthside.Desktop.Host;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions
{
    public string? Screenshot { get; init; }

    /// <summary>Frames to draw before quitting (0 runs until the window closes).</summary>
    public int Frames { get; init; }

    public string? Scene { get; init; }

    public int? Level { get; init; }

    public bool Help { get; init; }

    /// <summary>The folder to write the icon files to, then quit.</summary>
    public string? WriteIcons { get; init; }

    /// <summary>Print the version and quit.</summary>
    public bool Version { get; init; }

    /// <summary>The window's size at start (1280x720 unless asked).</summary>
    public WindowSize Size { get; init; } = WindowSize.Default;

    /// <summary>The size came from the command line: it holds for this run over the one saved in the settings.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>The render scale for this run, when given; otherwise the saved or default one.</summary>
    public Hearthside.Engine.Rendering.RenderScaleChoice? RenderScale { get; init; }

    /// <summary>The game's diagnostic lines on the console too, not only in the log file.</summary>
    public bool Verbose { get; init; }

    /// <summary>Level the autopilot plays, when asked for.</summary>
    public int? Autoplay { get; init; }

    /// <summary>Fixed steps a second of the headless autoplay.</summary>
    public int AutoplaySteps { get; init; } = 50;

    /// <summary>Autoplay in the window at normal speed instead of headless.</summary>
    public bool Window { get; init; }

    /// <summary>The settings file asked for; null looks next to the preference file.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>KEY=VALUE overrides of the settings, in order.</summary>
    public IReadOnlyList<string> SettingOverrides { get; init; } = [];

    /// <summary>Graphics preset to start with (index into the quality table), when given.</summary>
    public int? Quality { get; init; }

    public bool Uncapped { get; init; }

    /// <summary>No multisampling even when the quality preset asks for it (it halves the frame rate of software GL).</summary>
    public bool NoMsaa { get; init; }

    /// <summary>Seconds to time the full program's drawing for (0 when not benchmarking).</summary>
    public float BenchRender { get; init; }

    /// <summary>Seconds to time the bare raylib replay of the same frame for.</summary>
    public float BenchBare { get; init; }

    /// <summary>Seconds of timing per level for the level benchmark (0 when not asked for).</summary>
    public float BenchLevels { get; init; }

    /// <summary>Seed of the game's random draws; null picks one per run (autoplay: the fixed default).</summary>
    public int? Seed { get; init; }

    /// <summary>A development run: the scene-reload shortcut is placed in the gameplay scene.</summary>
    public bool Dev { get; init; }

    public bool IsBenchmark => BenchRender > 0 || BenchBare > 0 || BenchLevels > 0;
}
