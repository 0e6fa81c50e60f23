/*
 * Checks the car wash by driving into it and the hedges by measuring them. The driving test lets
 * the autopilot play until the player's car accepts input, then releases the keys, sets the car on
 * the road facing +z and holds W itself. The hedge test needs no play: it reads the collider
 * bounds from the freshly built scene.
 */
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>The road to the car wash and the wash as a driver meets them: hedges, one marked way in from the road, a back wall that holds.</summary>
public sealed class Level7WashTests
{
    [Fact]
    public void Straight_off_the_road_the_car_drives_into_the_wash_and_its_back_wall_holds_it()
    {
        using var scene = new RealGameplayScene(7);
        var runner = scene.Runner;
        var input = runner.Runtime.Input;
        var pilot = new LevelAutopilot(runner.Runtime);
        SceneObject? car = null;
        for (var i = 0; i < 8000 && car == null; i++)
        {
            pilot.Tick();
            runner.Step();
            // The pattern gives a car only when its controller accepts input; a missing or idle
            // car leaves null and the loop goes on.
            car = Gameplay_Script_Handler.gsh!.playerCar?.GetComponent<CarController>() is { AcceptsInput: true } c ? c.SceneObject : null;
        }

        Assert.NotNull(car);
        runner.Step(5);
        var root = Gameplay_Script_Handler.gsh!.CurrentLevelRoot!.Transform;
        // Limited to the current level's root, so a marker of the same name under another level
        // cannot satisfy the check.
        var marker = runner.Runtime.FindAll<MarkerSizeCap>(includeInactive: true).Select(m => m.Transform).FirstOrDefault(t => t.SceneObject.Name == "MarkerOverWashEntrance" && t.IsChildOf(root));
        Assert.True(marker is { SceneObject.ActiveInHierarchy: true }, "nothing marks the way into the wash");
        Assert.InRange(marker!.Position.Z, 16f, Level7.WashEntrance.Z);

        // Releases whatever driving keys the autopilot still holds, as a held A or D would turn
        // the car off its straight line.
        foreach (var k in new[] { KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D })
        {
            input.SetKey(k, false);
        }

        car!.Transform.SetPositionAndRotation(new Vector3(Level7.WashEntrance.X, 0.05f, 13.5f), MathUtil.LookRotation(Vector3.UnitZ));
        car.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        // Keeps the greatest z reached, not the last one, so a car that rolls back from the wall
        // still counts as having been inside.
        var furthest = float.NegativeInfinity;
        for (var t = 0f; t < 5f; t += runner.FrameSeconds)
        {
            input.SetKey(KeyCode.W, true);
            runner.Step();
            furthest = MathF.Max(furthest, car.Transform.Position.Z);
        }

        input.SetKey(KeyCode.W, false);
        Assert.True(furthest > Level7.WashBay.Z, $"the car got no further than z = {furthest:0.0} into the wash");
        Assert.True(furthest < 29f, "the car drove out through the back of the wash");
    }

    /// <summary>Along the road the front hedges either leave a gap a car fits through or none at all.</summary>
    [Fact]
    public void Gaps_between_the_front_hedges_are_car_wide_or_closed()
    {
        using var scene = new RealGameplayScene(7);
        // Takes only hedges within 0.01 of the front row's z, sorted by left edge so that
        // neighbours in the list are neighbours along the road.
        var hedges = scene.Runner.Runtime.FindAll<BoxCollider>()
            .Where(b => b.SceneObject.Name == "Hedge" && MathF.Abs(b.Transform.Position.Z - Hearthside.Game.Scenes.Town.NeighbourhoodBuilder.HedgeZ) < 0.01f)
            .Select(b => b.Bounds).OrderBy(b => b.Min.X).ToList();
        Assert.NotEmpty(hedges);
        for (var i = 1; i < hedges.Count; i++)
        {
            // Left edge of this hedge minus right edge of the one before: 10 to 14.5 gives 4.5 and
            // passes, 10 to 12 gives 2 and fails, and an overlap is negative and counts as closed.
            var gap = hedges[i].Min.X - hedges[i - 1].Max.X;
            Assert.True(gap <= 0.01f || gap >= 4f, $"a {gap:0.0} m gap at x = {hedges[i - 1].Max.X:0.0} looks like a way through but is too narrow for a car");
        }
    }
}
