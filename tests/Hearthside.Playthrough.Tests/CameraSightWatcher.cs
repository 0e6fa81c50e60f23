using Hearthside.Game.Autopilot;

namespace Hearthside.Playthrough.Tests;

/// <summary>Every frame, by what is drawn as well as by colliders: the camera is not inside anything, a follow camera keeps a body's reach from other figures and does not lose its character behind anything for long, and nothing drawn close before the eye fills a third of the view.</summary>
public sealed class CameraSightWatcher : IPlaythroughWatcher
{
    private readonly CameraSightProbe _probe = new();

    public void AfterFrame(HeadlessRunner runner, LevelAutopilot pilot) => _probe.AfterFrame(runner.FrameSeconds);

    public void Check(int level) =>
        Assert.True(_probe.Faults.Count == 0, $"level {level}: " + string.Join(" | ", _probe.Faults));
}
