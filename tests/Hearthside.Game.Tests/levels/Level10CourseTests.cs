/*
 * Moves the level 10 bike along straight lines and checks which gates the course counter accepts
 * and whether the rack takes the bike early. OnTheBike prepares the scene and bundles runner,
 * bike, counter and gates into a Course; Carry then sets positions directly, stepping the game
 * after each. No riding input is involved, so the results rest on where the bike passes.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Levels;

/// <summary>The park course of level 10: the gates count only when ridden through in order, and the rack takes the bike only after the finish.</summary>
public sealed class Level10CourseTests
{
    private sealed record Course(HeadlessRunner Runner, SceneObject Bike, checkPointManger Counter, checkPointIActive[] Gates);

    private static Course OnTheBike(RealGameplayScene scene)
    {
        var runner = scene.Runner;
        AutopilotHandOver.Walker(runner);
        var g = Gameplay_Script_Handler.gsh!;
        var root = g.CurrentLevelRoot!.Transform;
        g.BicycleSetUp();
        // The stage goes on before the course inside it, and both before the step and the search
        // below, which does not ask for inactive objects.
        root.Find("S10.1")!.SceneObject.SetActive(true);
        root.Find("S10.1")!.Find("BikeCourse")!.SceneObject.SetActive(true);
        runner.Step(2);
        var counter = runner.Runtime.FindAll<checkPointManger>().Single(c => c.Name == "Gates");
        // The tests index this array by riding order, so the gates' order under the counter has to
        // match the course.
        var gates = counter.GetComponentsInChildren<checkPointIActive>(includeInactive: true);
        return new Course(runner, g.Bicycle_control!, counter, gates);
    }

    /// <summary>Carries the bike in small steps along the ground from one point to another, as riding would.</summary>
    private static void Carry(Course c, (float X, float Z) from, (float X, float Z) to)
    {
        // 41 positions, ends included: a 4 unit ride moves 0.1 per step, so the bike is seen on
        // both sides of a gate instead of jumping over it.
        for (var k = 0; k <= 40; k++)
        {
            var t = k / 40f;
            c.Bike.Transform.Position = new Vector3(from.X + ((to.X - from.X) * t), 0, from.Z + ((to.Z - from.Z) * t));
            c.Runner.Step();
        }
    }

    [Theory]
    [InlineData("through the first gate", -2f, 22f, -2f, 26f, 1)]
    [InlineData("through the first gate near a post", -3.3f, 22f, -3.3f, 26f, 1)]
    [InlineData("through the second gate first", -2f, 29f, -2f, 33f, 0)]
    [InlineData("along the first gate's frame, never through it", -6f, 24.3f, 2f, 24.3f, 0)]
    [InlineData("past the first gate's post, outside the frame", -4.2f, 22f, -4.2f, 26f, 0)]
    public void A_gate_counts_only_when_ridden_through_its_frame_in_order(string way, float x0, float z0, float x1, float z1, int counted)
    {
        using var scene = new RealGameplayScene(10);
        var c = OnTheBike(scene);
        Assert.True(c.Gates[0].lit!.ActiveSelf && !c.Gates[0].dim!.ActiveSelf, "the first gate is not lit");
        Assert.True(c.Gates[1].dim!.ActiveSelf && !c.Gates[1].lit!.ActiveSelf, "a later gate is lit");

        Carry(c, (x0, z0), (x1, z1));

        Assert.True(counted == c.Counter.currentCheckpoint, $"{way}: {c.Counter.currentCheckpoint} gates counted");
        // The count doubles as the index of the next gate: after one counted gate, Gates[1] must
        // be lit and be the guide's target; after none, still Gates[0].
        var next = c.Gates[counted];
        Assert.True(next.IsNext && next.lit!.ActiveSelf, $"{way}: gate {counted + 1} is not the lit one");
        Assert.Same(next.SceneObject, c.Counter.guide!.currentTarget);
    }

    [Fact]
    public void Riding_into_the_rack_before_the_finish_keeps_the_rider_on_the_bike()
    {
        using var scene = new RealGameplayScene(10);
        var c = OnTheBike(scene);
        Carry(c, (Level10.BikeRack.X - 3f, Level10.BikeRack.Z), (Level10.BikeRack.X + 0.3f, Level10.BikeRack.Z));
        // Extra steps with the bike left at the rack, so a takeover that comes a little late would
        // still be caught.
        c.Runner.Step(30);
        Assert.True(c.Bike.ActiveInHierarchy, "the rack took the bike before the finish");
        Assert.True(Gameplay_Script_Handler.gsh!.bicycle_canvas!.ActiveInHierarchy, "the riding controls went off");
    }
}
