using Hearthside.Game.Autopilot;

namespace Hearthside.Playthrough.Tests;

/// <summary>No behaviour, sequence or scene build threw while the level was played (the engine logs it and goes on).</summary>
public sealed class NoComponentThrewWatcher : IPlaythroughWatcher
{
    public void AfterFrame(HeadlessRunner runner, LevelAutopilot pilot)
    {
    }

    public void Check(int level)
    {
        var thrown = DebugLog.Lines.Where(l => l.StartsWith("Exception in", StringComparison.Ordinal) || l.Contains("failed to build", StringComparison.Ordinal)).ToList();
        Assert.True(thrown.Count == 0, $"level {level}: " + string.Join(" | ", thrown.Take(3)));
    }
}
