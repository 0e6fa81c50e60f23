/*
 * Builds a doorway from two solid jambs away from the level's own rooms, steers the walker
 * straight at it from slightly off line and checks where she ends up. The same steering aimed far
 * from the opening must leave her stopped by the wall.
 */
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Levels;

/// <summary>A walker aimed at a doorway a hand's width off goes through it instead of standing pressed against its edge; a plain wall still stops her.</summary>
public sealed class DoorEdgeTests
{
    /// <summary>
    /// Width of the opening, which runs from x 0 to x 1 relative to the doorway's origin.
    /// </summary>
    private const float Gap = 1.0f;

    [Theory]
    [InlineData(-0.12f, true)]
    [InlineData(-0.22f, true)]
    [InlineData(Gap + 0.12f, true)]
    [InlineData(Gap + 0.22f, true)]
    [InlineData(-1.5f, false)]
    public void A_walker_slightly_off_a_doorway_goes_through_and_a_wall_stops_her(float x, bool through)
    {
        using var scene = new RealGameplayScene(12);
        var runner = scene.Runner;
        var walker = AutopilotHandOver.Walker(runner);
        var at = new Vector3(40, 0, -40);
        var holder = new SceneObject("DoorHolder");
        // Each jamb is 5 wide and centred 2.5 beyond its edge, so the left covers x -5 to 0 and
        // the right 1 to 6. A start at -0.12 or 1.12 therefore faces a jamb, and -1.5 faces plain
        // wall.
        Shapes.Solid(holder, "JambLeft", at + new Vector3(-2.5f, 1.2f, 0), new Vector3(5f, 2.4f, 0.15f), Palette.Mat(Palette.Wood));
        Shapes.Solid(holder, "JambRight", at + new Vector3(Gap + 2.5f, 1.2f, 0), new Vector3(5f, 2.4f, 0.15f), Palette.Mat(Palette.Wood));

        walker.Transform.Position = at + new Vector3(x, 0.05f, -2.5f);
        walker.Body!.Velocity = Vector3.Zero;
        runner.Step(5);
        for (var k = 0; k < 200; k++)
        {
            // Straight on along +z, whichever way the view looks.
            var f = walker.MoveForward;
            // Splits world +z into the view's forward and right parts. With the view along +x,
            // forward is 0 and sideways is -1, a step to the left, which is +z.
            runner.Input.OverrideAxis("Vertical", f.Z);
            runner.Input.OverrideAxis("Horizontal", -f.X);
            runner.Step();
        }

        var end = walker.Transform.Position;
        if (through)
        {
            Assert.True(end.Z > at.Z + 1f, $"held at the door's edge at {end - at}");
        }
        else
        {
            // The wall case also limits sideways drift to 0.2, so she may not slide along the wall
            // towards the opening.
            Assert.True(end.Z < at.Z && MathF.Abs(end.X - at.X - x) < 0.2f, $"the wall let her by: {end - at}");
        }
    }
}
