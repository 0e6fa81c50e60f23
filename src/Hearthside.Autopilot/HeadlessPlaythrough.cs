namespace Hearthside.Game.Autopilot;

/// <summary>Runs an autopilot over a headless runner as fast as the machine allows.</summary>
public static class HeadlessPlaythrough
{
    /// <summary>
    /// Ticks the autopilot and steps a frame until it finishes or the game time limit passes;
    /// <paramref name="afterFrame"/>, when given, is called after every frame (a test's watchers).
    /// </summary>
    public static LevelAutopilot Play(HeadlessRunner runner, float maxGameSeconds, Action<string>? report = null, Action<LevelAutopilot>? afterFrame = null)
    {
        var pilot = new LevelAutopilot(runner.Runtime, report);
        var frames = (int)(maxGameSeconds / runner.FrameSeconds);
        for (var i = 0; i < frames && !pilot.Finished; i++)
        {
            pilot.Tick();
            runner.Step();
            afterFrame?.Invoke(pilot);
        }

        return pilot;
    }
}
