/*
 * Walks a character straight at a low obstacle and checks that he ends up beyond it. The height
 * decides what is built, a plain box or a flower bed, and the hop flag decides whether Space is
 * pressed on the way.
 */
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.TestSupport;

using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Levels;

/// <summary>Nothing low keeps a walker back: a doorstep is walked over, a knee-high bed is hopped at a walk.</summary>
public sealed class LowStepTests
{
    [Theory]
    [InlineData(0.06f, false)]
    [InlineData(0.12f, false)]
    [InlineData(PropPrefabs.FlowerBedHeight, true)]
    public void A_low_step_is_walked_over_or_hopped_at_a_walk(float height, bool hop)
    {
        using var scene = new RealGameplayScene(12);
        var runner = scene.Runner;
        var walker = AutopilotHandOver.Walker(runner);
        var at = new Vector3(40, 0, -40);
        var holder = new SceneObject("StepHolder");
        if (height >= PropPrefabs.FlowerBedHeight)
        {
            PropPrefabs.FlowerBed(holder, at, 3f, 1.2f);
        }
        else
        {
            // The centre sits at half the height so the box rests on the ground: a 0.12 step is
            // centred at 0.06.
            Shapes.Solid(holder, "Step", at + new Vector3(0, height / 2f, 0), new Vector3(3f, height, 0.6f), Palette.Mat(Palette.Wood));
        }

        walker.Transform.Position = at + new Vector3(0, 0.05f, -3f);
        walker.Body!.Velocity = Vector3.Zero;
        runner.Step(5);
        // Rows without a hop start as already hopped, so Space is never pressed for them.
        var hopped = !hop;
        for (var k = 0; k < 200; k++)
        {
            // Straight on along +z at a walk; Space once, half a metre before the edge.
            var f = walker.MoveForward;
            // Turns world +z into axes relative to the walker's forward direction. Facing +z gives
            // Vertical 1 and Horizontal 0; facing +x gives Vertical 0 and Horizontal -1, a step to
            // the left.
            runner.Input.OverrideAxis("Vertical", f.Z);
            runner.Input.OverrideAxis("Horizontal", -f.X);
            if (!hopped && walker.Transform.Position.Z > at.Z - 1.4f)
            {
                hopped = true;
                runner.Input.TapKey(KeyCode.Space);
            }

            runner.Step();
        }

        Assert.True(walker.Transform.Position.Z > at.Z + 1.5f, $"held back at {walker.Transform.Position} by a {height:0.00} m step");
    }
}
