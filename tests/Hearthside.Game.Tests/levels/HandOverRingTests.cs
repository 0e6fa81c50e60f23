/*
 * The autopilot plays a level frame by frame until a hand-over is done, then the test looks at
 * that zone's ring. The time limit only bounds the search, which ends at the first finished
 * hand-over.
 */
using Hearthside.Game.Autopilot;
using Hearthside.Game.Level;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>A hand-over zone that is done puts its ring out, so it never sits lit beside the next ring.</summary>
public sealed class HandOverRingTests
{
    [Theory]
    [InlineData(4, 30f)]
    [InlineData(5, 30f)]
    [InlineData(8, 60f)]
    public void The_ring_of_a_done_hand_over_goes_out(int level, float seconds)
    {
        using var scene = new RealGameplayScene(level);
        var runner = scene.Runner;
        var pilot = new LevelAutopilot(runner.Runtime, null);
        MomTask? done = null;
        for (var i = 0; i < seconds / runner.FrameSeconds && done == null; i++)
        {
            pilot.Tick();
            runner.Step();
            // A hand-over counts as done when its MomTask is still active but its box collider has
            // been switched off.
            done = runner.Runtime.FindAll<MomTask>().FirstOrDefault(t => t.SceneObject.ActiveInHierarchy && t.GetComponent<BoxCollider>() is { Enabled: false });
        }

        Assert.NotNull(done);
        var ring = done!.SceneObject.Transform.Find("Ring")!.SceneObject;
        // The ring gets three frames to go out.
        runner.Step(3);
        Assert.False(ring.ActiveInHierarchy, $"the ring of {done.SceneObject.Name} stays lit once the hand-over is done");
    }
}
