/*
 * Builds small scenes of trigger boxes and asks the picker where the walker should go from the
 * origin. NewGoal carries the IGoalZone mark and Bystander does not, so the tests can tell the
 * mark apart from mere presence. Zone makes the boxes, and a box counts as armed when its collider
 * is enabled.
 */
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Level;

namespace Hearthside.Game.Tests.Autopilot;

/// <summary>A zone shows the autopilot where to go by its kind's mark alone; no list in the autopilot names it.</summary>
public sealed class TargetPickerTests
{
    /// <summary>A kind of zone the game has never had, marked as a place to go.</summary>
    private sealed class NewGoal : ScriptComponent, IGoalZone
    {
    }

    /// <summary>A trigger that is no place to go.</summary>
    private sealed class Bystander : ScriptComponent
    {
    }

    /// <summary>
    /// With both flags true, Goal at 8 m wins although Near is armed only 1 m away, because Near
    /// lacks the mark. Taking away either the mark or the arming leaves no target.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Goal")]
    [InlineData(true, false, null)]
    [InlineData(false, true, null)]
    public void The_walker_goes_to_the_nearest_armed_zone_whose_kind_is_marked(bool marked, bool armed, string? expected)
    {
        GameRun.Reset();
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            Zone("Near", new Vector3(1, 0, 0), armed: true).AddComponent<Bystander>();
            var goal = Zone("Goal", new Vector3(8, 0, 0), armed);
            if (marked)
            {
                goal.AddComponent<NewGoal>();
            }
        })]);
        runner.Step();
        var picker = new TargetPicker(new SceneView(runner.Runtime)) { Here = Vector2.Zero };

        Assert.Equal(expected, picker.WalkTarget(holdingThrowables: false)?.Name);
    }

    [Fact]
    public void A_reached_zone_is_not_picked_again()
    {
        GameRun.Reset();
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            Zone("First", new Vector3(2, 0, 0), armed: true).AddComponent<NewGoal>();
            Zone("Second", new Vector3(6, 0, 0), armed: true).AddComponent<NewGoal>();
        })]);
        // The picker reads live components through its view, so the scene is stepped once before
        // the view is made.
        runner.Step();
        var picker = new TargetPicker(new SceneView(runner.Runtime)) { Here = Vector2.Zero };

        var first = picker.WalkTarget(holdingThrowables: false)!;
        Assert.Equal("First", first.Name);
        // Without this call First, at 2 m, would still beat Second at 6 m, since nothing else in
        // the scene has changed.
        picker.Reached(first);
        Assert.Equal("Second", picker.WalkTarget(holdingThrowables: false)?.Name);
    }

    private static SceneObject Zone(string name, Vector3 at, bool armed)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Enabled = armed;
        return o;
    }
}
