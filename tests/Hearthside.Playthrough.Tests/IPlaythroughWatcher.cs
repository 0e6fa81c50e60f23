using Hearthside.Game.Autopilot;

namespace Hearthside.Playthrough.Tests;

/// <summary>Looks at every frame of a level played by the autopilot; asserts what it saw once the level is over.</summary>
public interface IPlaythroughWatcher
{
    void AfterFrame(HeadlessRunner runner, LevelAutopilot pilot);

    /// <summary>Called once after the level was played; throws (asserts) on anything wrong it saw.</summary>
    void Check(int level);
}
