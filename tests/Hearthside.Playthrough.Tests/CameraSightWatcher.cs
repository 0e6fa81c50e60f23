using Hearthside.Game.Autopilot;

namespace Hearthside.Playthrough.Tests;

/// <summary>Every frame: the camera is not inside a wall, and a follow camera does not lose its character behind one for long.</summary>
public sealed class CameraSightWatcher : IPlaythroughWatcher
{
    private readonly CameraSightProbe _probe = new();

    public void AfterFrame(HeadlessRunner runner, LevelAutopilot pilot) => _probe.AfterFrame(runner.FrameSeconds);

    public void Check(int level) =>
        Assert.True(_probe.Faults.Count == 0, $"level {level}: " + string.Join(" | ", _probe.Faults));
}
