using Hearthside.Game.Autopilot;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Packages;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>The stay rings played by hand: the one ring lit near it is the stay's, and it fills as the stay counts.</summary>
public sealed class StayByHandTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(11)]
    public void Only_the_stay_ring_is_lit_near_it_and_it_fills_while_the_player_keeps_still_on_it(int level)
    {
        using var scene = new RealGameplayScene(level);
        var runner = scene.Runner;
        var pilot = new LevelAutopilot(runner.Runtime, null);
        StayZone? stay = null;
        for (var i = 0; i < 30000 && stay == null; i++)
        {
            pilot.Tick();
            runner.Step();
            stay = runner.Runtime.FindAll<StayZone>().FirstOrDefault(s => s.SceneObject.ActiveInHierarchy);
        }

        Assert.NotNull(stay);
        runner.Input.OverrideAxis("Vertical", null);
        runner.Input.OverrideAxis("Horizontal", null);
        runner.Step(2);

        // A spent zone's ring left lit beside the stay is where a player sits and waits for nothing.
        var lit = runner.Runtime.FindAll<BoxCollider>()
            .Where(b => b.SceneObject != stay!.SceneObject && b.Transform.Find("Ring") is { SceneObject.ActiveInHierarchy: true } && !b.Enabled)
            .Where(b => Vector3.Distance(b.Transform.Position, stay!.Transform.Position) < 6f)
            .Select(b => b.SceneObject.Name);
        Assert.Empty(lit);

        var walker = BeatArea.Walker(stay!);
        Assert.NotNull(walker);
        walker!.runHeld = false;
        walker.Transform.Position = stay!.Transform.Position + new Vector3(0, 0.05f, 0);
        walker.Body!.Velocity = Vector3.Zero;
        var fill = stay.SceneObject.Transform.Find("StayFill")?.SceneObject;
        Assert.NotNull(fill);
        runner.Step((int)(stay.seconds / 4f / 0.02f));
        // A jolt of the body (pushed, settling) is no move: the stay goes on counting.
        walker.Body!.Velocity = new Vector3(1.5f, 0, 0);
        runner.Step(3);
        walker.Body!.Velocity = Vector3.Zero;
        walker.Transform.Position = stay.Transform.Position + new Vector3(0, 0.05f, 0);
        runner.Step((int)(stay.seconds / 4f / 0.02f) - 3);
        Assert.True(fill!.ActiveInHierarchy, "nothing on the ring shows the stay counting");
        Assert.InRange(fill.Transform.LocalScale.X / stay.fillDiameter, 0.3f, 0.7f);
        Assert.True(runner.StepUntil(() => !stay.SceneObject.ActiveInHierarchy, (int)(stay.seconds / 0.02f)), "the stay never finished");
    }
}
