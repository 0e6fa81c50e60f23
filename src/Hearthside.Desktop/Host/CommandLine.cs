/*
 * Turns the argument array into a DesktopOptions record, driven by a table in which each row pairs
 * an option's name and help with a function that returns changed options or an error. TryParse
 * walks the words from left to right, finds the row for each name and passes the options so far
 * through that row's function, stopping at the first failure. Rules that involve two options are
 * checked after the walk, when the order of the words no longer matters. The usage text is built
 * once from the same table, so a new row is both parsed and documented.
 */
using System.Text;
using Hearthside.Engine.Rendering;
using Hearthside.Game.Scenes.Levels;

namespace Hearthside.Desktop.Host;

/// <summary>
/// Reads the program's options from one table (which also writes the usage text). Anything unknown,
/// a missing value or a value out of range is an error with a message saying which and why; the
/// program then prints it with the usage and exits with 2 before any window opens.
/// </summary>
internal static class CommandLine
{
    /// <summary>
    /// The help text of --screenshot and --frames is written by hand: "default 60" there must
    /// change together with this number.
    /// </summary>
    public const int DefaultScreenshotFrames = 60;

    /// <summary>
    /// Zero-based column where the help starts, for first lines and continuation lines alike.
    /// </summary>
    private const int HelpColumn = 22;

    /// <summary>Levels that can be started: 1 to the last one the gameplay scene builds.</summary>
    public static int LevelCount => LevelTable.Last;

    /// <summary>Graphics presets: 0 to the last one.</summary>
    public static int QualityCount => QualitySettings.Names.Length;

    /// <summary>
    /// Row order is the order in the usage text. When an option is repeated the later value
    /// replaces the earlier one, except for --set, which collects. This initializer must stay above
    /// Usage, because static initializers run in the order they are written and Usage reads this
    /// list.
    /// </summary>
    public static IReadOnlyList<CommandLineOption> Options { get; } =
    [
        CommandLineOption.Text("--screenshot", "FILE", "a file name", "save the last drawn frame as a PNG and quit (after --frames, default 60)",
            (o, v) => o with { Screenshot = v }),
        CommandLineOption.Whole("--frames", "N", "frames to draw", 1, int.MaxValue, "draw N frames, then quit",
            (o, n) => o with { Frames = n }),
        CommandLineOption.Text("--scene", "NAME", "a scene name", "start in the named scene of the build list",
            (o, v) => o with { Scene = v }),
        CommandLineOption.Whole("--level", "N", "a level", 1, LevelCount, "start level N (the gameplay scene, or the first scene until it exists)",
            (o, n) => o with { Level = n }),
        CommandLineOption.Whole("--quality", "N", "a graphics preset", 0, QualityCount - 1, $"start with graphics preset N (0 lightest .. {QualityCount - 1} richest)",
            (o, n) => o with { Quality = n }),
        new("--size", "WxH", "open the window at W by H pixels (default 1280x720; the benchmarks draw at that size)", (DesktopOptions o, string? v, out string error) =>
        {
            var ok = WindowSize.TryParse(v, out var size);
            // A missing value (null) gets only the first half of the message; a bad one is also
            // quoted back.
            error = ok ? string.Empty : $"--size needs a width and height from {WindowSize.MinWidth}x{WindowSize.MinHeight} to {WindowSize.MaxSide}x{WindowSize.MaxSide}, such as 1920x1080" + (v == null ? string.Empty : $", not {v}");
            return ok ? o with { Size = size, SizeGiven = true } : null;
        }),
        new("--render-scale", "50..100|auto", "draw the 3D view at that per cent of the window's pixels, or auto (held to 60 fps);\nthe UI stays sharp. For this run only: the settings' choice is kept in the preferences", (DesktopOptions o, string? v, out string error) =>
        {
            var ok = RenderScaleChoice.TryParse(v, out var choice);
            error = ok ? string.Empty : $"--render-scale needs a per cent from {RenderScaleChoice.MinPercent} to {RenderScaleChoice.MaxPercent} or auto" + (v == null ? string.Empty : $", not {v}");
            return ok ? o with { RenderScale = choice } : null;
        }),
        CommandLineOption.Switch("--uncapped", "do not cap the frame rate at 60", o => o with { Uncapped = true }),
        CommandLineOption.Switch("--no-msaa", "no multisampling, whatever the quality preset asks (faster on software GL)", o => o with { NoMsaa = true }),
        CommandLineOption.Seconds("--bench-render", 3600, "time the game's drawing for S seconds (uncapped) and print the median fps",
            (o, s) => o with { BenchRender = s }),
        CommandLineOption.Seconds("--bench-bare", 3600, "time a bare raylib replay of the same frame for S seconds\n(both together: a second of each in turn, and the ratio)",
            (o, s) => o with { BenchBare = s }),
        CommandLineOption.Seconds("--bench-levels", 3600, "play each level (or the --level one) by the autopilot for S s of timing and\nprint per level fps, triangles, draws, bare ratio, allocation and load time",
            (o, s) => o with { BenchLevels = s }),
        CommandLineOption.Whole("--autoplay", "N", "a level", 1, LevelCount, "play level N by the autopilot headless, print each step, exit 0 when complete",
            (o, n) => o with { Autoplay = n, Level = n }),
        CommandLineOption.Switch("--window", "with --autoplay: play in the window at normal speed", o => o with { Window = true }),
        CommandLineOption.Whole("--autoplay-steps", "N", "steps a second", 10, 240, "with --autoplay headless: N fixed steps a second (default 50)",
            (o, n) => o with { AutoplaySteps = n }),
        CommandLineOption.Text("--settings", "FILE", "a file name", "read the build and install settings from FILE (default: settings.json next to the preferences)",
            (o, v) => o with { SettingsFile = v }),
        new("--set", "KEY=VALUE", "override one setting (KEY[i]=VALUE for a list entry); may be repeated", (DesktopOptions o, string? v, out string error) =>
        {
            // Position 0 means an empty key and -1 means no equals sign, so both fail. "KEY="
            // passes, with an empty value.
            error = v == null || v.IndexOf('=') <= 0 ? "--set needs KEY=VALUE" : string.Empty;
            // Builds a new list with this entry last, so repeated overrides keep their
            // command-line order.
            return error.Length > 0 ? null : o with { SettingOverrides = [.. o.SettingOverrides, v!] };
        }),
        new("--seed", "N", "seed the game's random draws with N (the same seed plays the same; autoplay uses 0)", (DesktopOptions o, string? v, out string error) =>
        {
            // Negative seeds are accepted, as in "--seed -7"; spaces, decimals and thousands
            // separators are not.
            var ok = int.TryParse(v, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var seed);
            error = ok ? string.Empty : "--seed needs a whole number" + (v == null ? string.Empty : $", not {v}");
            return ok ? o with { Seed = seed } : null;
        }),
        CommandLineOption.Switch("--dev", "development run: the digit keys 0, 9 .. 5 in the gameplay scene load the scenes 0 .. 5", o => o with { Dev = true }),
        CommandLineOption.Switch("--verbose", "also show the game's diagnostic lines on the console (they are always in hearthside.log)", o => o with { Verbose = true }),
        CommandLineOption.Text("--write-icons", "DIR", "a folder", "write the game's icon in every size to DIR/hicolor/NxN/apps/hearthside.png and quit",
            (o, v) => o with { WriteIcons = v }),
        CommandLineOption.Switch("--version", "print the game's version and quit", o => o with { Version = true }),
        CommandLineOption.Switch("--help", "show this text", o => o with { Help = true }),
    ];

    public static string Usage { get; } = WriteUsage();

    /// <summary>
    /// With no arguments this succeeds with the defaults. On failure, options holds only what was
    /// applied before the bad word, so use it only when the result is true.
    /// </summary>
    public static bool TryParse(string[] args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = string.Empty;
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i] == "-h" ? "--help" : args[i];
            // The match is exact and case-sensitive, so "--frames=5" is an unknown option; the
            // value has to be a separate word.
            var option = Options.FirstOrDefault(o => o.Name == name);
            if (option == null)
            {
                error = $"unknown option: {args[i]}";
                return false;
            }

            // The next word is this option's value unless it is itself an option.
            string? value = null;
            // Only a double dash marks an option here, which lets "-7" through as a value. In
            // "--frames --dev" the value stays null and the --frames row reports it missing. A
            // switch takes no word, so in "--dev 5" the 5 is looked up next and rejected as
            // unknown.
            if (option.ValueName != null && i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                // Moves the index past the value, so the loop does not read it as an option name.
                value = args[++i];
            }

            var next = option.Apply(options, value, out error);
            if (next == null)
            {
                return false;
            }

            options = next;
        }

        // Checked after the loop so that "--window --autoplay 3" works as well as the reverse
        // order.
        if (options.Window && options.Autoplay == null)
        {
            error = "--window works only with --autoplay N (the game itself always opens a window)";
            return false;
        }

        // Zero can only mean that --frames was not given, since its row accepts nothing below 1.
        // The picture is saved on the last counted frame, so without a count it would never be
        // taken.
        if (options.Screenshot != null && options.Frames == 0)
        {
            options = options with { Frames = DefaultScreenshotFrames };
        }

        return true;
    }

    private static string WriteUsage()
    {
        var text = new StringBuilder("Usage: Hearthside [options]\n");
        foreach (var o in Options)
        {
            var head = "  " + o.Name + (o.ValueName == null ? string.Empty : " " + o.ValueName);
            var lines = o.Help.Split('\n');
            // "  --frames N" is 12 characters, padded to 21 plus one space. A longer head, such as
            // that of --render-scale, is not cut: it pushes its first help line right, and the
            // space still separates them.
            text.Append(head.PadRight(HelpColumn - 1)).Append(' ').Append(lines[0]).Append('\n');
            foreach (var more in lines.Skip(1))
            {
                text.Append(new string(' ', HelpColumn)).Append(more).Append('\n');
            }
        }

        return text.ToString().TrimEnd('\n');
    }
}
