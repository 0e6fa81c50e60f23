using System.Globalization;

namespace Hearthside.Desktop.Host;

/// <summary>Reads the program's options; anything it does not know is an error with the usage text.</summary>
internal static class CommandLine
{
    public const int DefaultScreenshotFrames = 60;

    public const string Usage = """
        Usage: Hearthside [options]
          --screenshot FILE   save the last drawn frame as a PNG and quit (after --frames, default 60)
          --frames N          draw N frames, then quit
          --scene NAME        start in the named scene of the build list
          --level N           start level N (the gameplay scene, or the first scene until it exists)
          --quality N         start with graphics preset N (0 lightest .. 5 richest)
          --uncapped          do not cap the frame rate at 60
          --no-msaa           no multisampling, whatever the quality preset asks (faster on software GL)
          --bench-render S    time the game's drawing for S seconds (uncapped) and print the median fps
          --bench-bare S      time a bare raylib replay of the same frame for S seconds
                              (both together: a second of each in turn, and the ratio)
          --bench-levels S    play each level (or the --level one) by the autopilot for S s of timing and
                              print per level fps, triangles, draws, bare ratio, allocation and load time
          --autoplay N        play level N by the autopilot headless, print each step, exit 0 when complete
          --window            with --autoplay: play in the window at normal speed
          --settings FILE     read the build and install settings from FILE (default: settings.json next to the preferences)
          --set KEY=VALUE     override one setting (KEY[i]=VALUE for a list entry); may be repeated
          --seed N            seed the game's random draws with N (the same seed plays the same; autoplay uses 0)
          --dev               development run: the digit keys 0, 9 .. 5 in the gameplay scene load the scenes 0 .. 5
          --help              show this text
        """;

    public static bool TryParse(string[] args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = string.Empty;
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            string? Next()
            {
                return i + 1 < args.Length ? args[++i] : null;
            }

            switch (a)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--uncapped":
                    options = options with { Uncapped = true };
                    break;
                case "--no-msaa":
                    options = options with { NoMsaa = true };
                    break;
                case "--screenshot":
                    var file = Next();
                    if (string.IsNullOrWhiteSpace(file))
                    {
                        error = "--screenshot needs a file name";
                        return false;
                    }

                    options = options with { Screenshot = file };
                    break;
                case "--scene":
                    var scene = Next();
                    if (string.IsNullOrWhiteSpace(scene))
                    {
                        error = "--scene needs a scene name";
                        return false;
                    }

                    options = options with { Scene = scene };
                    break;
                case "--window":
                    options = options with { Window = true };
                    break;
                case "--dev":
                    options = options with { Dev = true };
                    break;
                case "--seed":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                    {
                        error = "--seed needs a whole number";
                        return false;
                    }

                    options = options with { Seed = seed };
                    break;
                case "--frames" or "--level" or "--quality" or "--autoplay":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < (a == "--frames" ? 1 : 0))
                    {
                        error = $"{a} needs a whole number{(a == "--frames" ? " of at least 1" : string.Empty)}";
                        return false;
                    }

                    options = a switch
                    {
                        "--frames" => options with { Frames = n },
                        "--level" => options with { Level = n },
                        "--autoplay" => options with { Autoplay = n, Level = n },
                        _ => options with { Quality = n },
                    };
                    break;
                case "--settings":
                    var settings = Next();
                    if (string.IsNullOrWhiteSpace(settings))
                    {
                        error = "--settings needs a file name";
                        return false;
                    }

                    options = options with { SettingsFile = settings };
                    break;
                case "--set":
                    var assignment = Next();
                    if (assignment == null || assignment.IndexOf('=') <= 0)
                    {
                        error = "--set needs KEY=VALUE";
                        return false;
                    }

                    options = options with { SettingOverrides = [.. options.SettingOverrides, assignment] };
                    break;
                case "--bench-render" or "--bench-bare" or "--bench-levels":
                    if (!float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !(s > 0 && s <= 3600))
                    {
                        error = $"{a} needs a number of seconds";
                        return false;
                    }

                    options = a switch
                    {
                        "--bench-render" => options with { BenchRender = s },
                        "--bench-levels" => options with { BenchLevels = s },
                        _ => options with { BenchBare = s },
                    };
                    break;
                default:
                    error = $"unknown option: {a}";
                    return false;
            }
        }

        if (options.Screenshot != null && options.Frames == 0)
        {
            options = options with { Frames = DefaultScreenshotFrames };
        }

        return true;
    }
}
