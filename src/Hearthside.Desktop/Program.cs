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

        Hearthside.Game.Scenes.DevelopmentRun.Enabled = options.Dev;
        if (options.Autoplay is int level && !options.Window)
        {
            return Hearthside.Game.Autopilot.AutoplayCommand.RunHeadless(Hearthside.Game.Scenes.GameScenes.BuildList, level, Console.Out, options.Seed ?? GameRandom.DefaultSeed);
        }

        // Autoplay repeats itself; a game played by hand gets fresh draws (the seed goes to the log, to replay a run).
        GameRandom.Reseed(options.Seed ?? (options.Autoplay.HasValue ? GameRandom.DefaultSeed : Environment.TickCount));

        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return 1;
        }

        return DesktopApp.Run(options);
    }
}
