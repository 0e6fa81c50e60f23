/*
 * Plays the combat preview scene for six simulated seconds, checking that a balloon is in the air
 * early on, that the cat is in its running clip and that no exception was logged.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Preview;

namespace Hearthside.Game.Tests.Scenes;

public sealed class CombatPreviewSceneTests
{
    [Fact]
    public void The_preview_runs_with_balloons_flying_and_no_errors()
    {
        DebugLog.Reset();
        GameRun.Reset();
        var runner = HeadlessRunner.Start([CombatPreviewScene.Definition]);
        var cat = runner.Find("Cat")!.GetComponent<ClipAnimation>()!;

        runner.StepSeconds(2f);
        Assert.Contains(runner.Runtime.Roots, o => o.Name.StartsWith("WaterBalloon(", StringComparison.Ordinal));
        runner.StepSeconds(4f);

        Assert.Equal("Run_0", cat.CurrentClip);
        Assert.DoesNotContain(DebugLog.Lines, l => l.StartsWith("Exception", StringComparison.Ordinal));
        // Balloons must also go away again: at most two may remain among the root objects.
        Assert.True(runner.Runtime.Roots.Count(o => o.Name.StartsWith("WaterBalloon(", StringComparison.Ordinal)) <= 2);
        GameInput.ClearVirtualAxis("Vertical");
    }
}
