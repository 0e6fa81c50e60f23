/*
 * Picks one mode from the parsed options and returns its exit code; the checks run in order and
 * the first match ends the program, so help wins over version, and both over writing icons or
 * playing.
 */
using Hearthside.Desktop.Host;
using Hearthside.Game.Core;

namespace Hearthside.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (options.Version)
        {
            Console.WriteLine("Hearthside " + Hearthside.Engine.Runtime.GameVersion.Text);
            return 0;
        }

        if (options.WriteIcons is { } iconFolder)
        {
            return IconWriter.WriteAll(iconFolder);
        }

        // Comes before the display check, so autoplay without a window gets past a missing
        // display; with Window set it falls through to DesktopApp. 50 steps give a last argument
        // of 0.02.
        if (options.Autoplay is int level && !options.Window)
        {
            return Hearthside.Game.Autopilot.AutoplayCommand.RunHeadless(Hearthside.Game.Scenes.GameScenes.BuildList, level, Console.Out, options.Seed ?? GameRandom.DefaultSeed, 1f / options.AutoplaySteps);
        }

        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return 1;
        }

        return DesktopApp.Run(options);
    }
}
