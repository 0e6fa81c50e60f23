/*
 * Opens level 10's bike course directly and advances its checkpoint counter by calls, without
 * riding, then checks the panel text and the finish tape. A step follows each batch of calls,
 * because the panel and the tape are read only after the scene has updated.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>Level 10's bike course: the panel counts the gates, and the finish opens only after the last one.</summary>
public sealed class BikeGatesTests
{
    [Fact]
    public void The_panel_counts_the_gates_and_the_finish_opens_after_the_last()
    {
        using var scene = new RealGameplayScene(10);
        var runner = scene.Runner;
        runner.StepSeconds(2.5f);
        var g = Gameplay_Script_Handler.gsh!;
        var root = g.CurrentLevelRoot!.Transform;
        var course = root.Find("S10.1/BikeCourse")!.SceneObject;
        // The parent is switched on too, since the course would stay inactive in the hierarchy
        // under an inactive parent.
        course.Transform.Parent!.SceneObject.SetActive(true);
        course.SetActive(true);
        runner.Step();
        var counter = course.GetComponentInChildren<checkPointManger>()!;
        var tape = course.Transform.Find("FinishTape")!.SceneObject;
        var panel = g.small_dailoug!.GetComponentInChildren<Text>()!;

        Assert.Equal(6, counter.Total);
        Assert.Contains("Gates 0/6", panel.Content);
        Assert.False(tape.ActiveSelf, "the finish is open before any gate");

        // Runs for k from 1 to 5, so five of the six gates are passed and the tape must still be
        // hidden.
        for (var k = 1; k < 6; k++)
        {
            counter.NextCheckpoint();
        }

        runner.Step();
        Assert.Contains("Gates 5/6", panel.Content);
        Assert.False(tape.ActiveSelf, "the finish opened with a gate left");

        counter.NextCheckpoint();
        runner.Step();
        Assert.True(tape.ActiveSelf, "the finish stayed shut after the last gate");
        Assert.Equal(TextCatalog.Get("level10.beat.gatesDone"), panel.Content);
    }
}
