using Hearthside.Game.Autopilot;

namespace Hearthside.Playthrough.Tests;

/// <summary>Nobody the player controlled dropped through the world on the way (the fall guard logs each rescue).</summary>
public sealed class NoFallWatcher : IPlaythroughWatcher
{
    public void AfterFrame(HeadlessRunner runner, LevelAutopilot pilot)
    {
    }

    public void Check(int level)
    {
        var falls = DebugLog.Lines.Where(l => l.Contains("fell below the ground", StringComparison.Ordinal)).ToList();
        Assert.True(falls.Count == 0, $"level {level}: " + string.Join(" | ", falls.Take(3)));
    }
}
