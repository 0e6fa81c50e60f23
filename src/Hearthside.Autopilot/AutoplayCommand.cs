using System.Globalization;
using Hearthside.Game.Core;

namespace Hearthside.Game.Autopilot;

/// <summary>
/// Plays one level headless as fast as the machine allows, printing each step with its game time.
/// It keeps its progress in a throw-away preference folder, so the player's own save is untouched.
/// </summary>
public static class AutoplayCommand
{
    /// <summary>
    /// Plays <paramref name="level"/> at fixed frames of <paramref name="stepSeconds"/>, with the game's
    /// draws seeded by <paramref name="seed"/> (the same seed plays the same); 0 when it completes.
    /// </summary>
    public static int RunHeadless(IReadOnlyList<SceneDefinition> buildList, int level, TextWriter output, int seed = GameRandom.DefaultSeed, float stepSeconds = 0.02f)
    {
        var gameplay = -1;
        for (var i = 0; i < buildList.Count; i++)
        {
            if (buildList[i].Name == "gameplay")
            {
                gameplay = i;
            }
        }

        if (gameplay < 0)
        {
            output.WriteLine("autoplay: the build list has no gameplay scene");
            return 1;
        }

        var folder = Path.Combine(Path.GetTempPath(), "hearthside-autoplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            GameRun.Reset();
            PrefStore.Open(folder);
            GameRandom.Reseed(seed);
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "autoplay: level {0}, random seed {1}", level, seed));
            PrefStore.SetInt(SaveKeys.SelectedLevel, level);
            PrefStore.SetInt(SaveKeys.UnlockLevel, level);
            var runner = HeadlessRunner.Start(buildList, gameplay, stepSeconds);
            var timer = Gameplay_Script_Handler.gsh?.GetComponent<Hearthside.Game.Level.TimeScript>();
            var limit = (timer?.TimerVal ?? 600f) + 30f;
            var pilot = HeadlessPlaythrough.Play(runner, limit, output.WriteLine);
            if (!pilot.Finished)
            {
                output.WriteLine(string.Format(CultureInfo.InvariantCulture, "autoplay: level {0} not finished after {1:0} s of game time; last step: {2}", level, limit, pilot.Steps.LastOrDefault() ?? "none"));
                return 1;
            }

            return pilot.Succeeded ? 0 : 1;
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A left-over temp folder is harmless.
            }
        }
    }
}
