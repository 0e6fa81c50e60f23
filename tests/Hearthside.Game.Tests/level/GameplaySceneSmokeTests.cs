/*
 * Loads level 1 in the real gameplay scene and checks after 2.5 seconds that its objective and
 * level root are showing and the log has no exception or failed build.
 */
using Hearthside.Game.TestSupport;
using Hearthside.Game.Core;

namespace Hearthside.Game.Tests.Level;

public sealed class GameplaySceneSmokeTests
{
    [Fact]
    public void Level_1_loads_and_opens_its_objective()
    {
        using var scene = new RealGameplayScene(1);
        var runner = scene.Runner;
        runner.StepSeconds(2.5f);
        var g = Gameplay_Script_Handler.gsh!;
        Assert.True(g.objective_dailoug!.ActiveSelf);
        Assert.True(g.totalLevels[1]!.ActiveSelf);
        Assert.DoesNotContain(DebugLog.Lines, l => l.Contains("Exception") || l.Contains("failed to build"));
    }
}
