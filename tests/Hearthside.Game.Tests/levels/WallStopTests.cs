using Hearthside.Game.Packages;
using Hearthside.Game.TestSupport;

using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Levels;

/// <summary>A garden wall stops a walker like a wall: a hop from the flower bed beside it neither lands on its top nor carries over it.</summary>
public sealed class WallStopTests
{
    [Theory]
    [InlineData(-6f, 0f, false)]
    [InlineData(-6f, 0f, true)]
    [InlineData(-6f, -30f, false)]
    [InlineData(2f, 0f, false)]
    public void A_hop_from_the_bed_by_the_front_wall_stays_on_the_lawn(float x, float heading, bool run)
    {
        using var scene = new RealGameplayScene(9);
        var runner = scene.Runner;
        var walker = AutopilotHandOver.Walker(runner);

        // On a flower bed under the front wall (the wall at z = 10; the gate and the wall's ends are metres away).
        walker.Transform.Position = new Vector3(x, 0.5f, 8.6f);
        walker.Body!.Velocity = Vector3.Zero;
        walker.runHeld = run;
        runner.Step(5);
        var a = heading * MathF.PI / 180f;
        var way = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
        for (var k = 0; k < 300; k++)
        {
            var f = walker.MoveForward;
            runner.Input.OverrideAxis("Vertical", Vector3.Dot(way, f));
            runner.Input.OverrideAxis("Horizontal", Vector3.Dot(way, new Vector3(f.Z, 0, -f.X)));
            if (k is 8 or 60 or 120)
            {
                runner.Input.TapKey(KeyCode.Space);
            }

            runner.Step();
        }

        var end = walker.Transform.Position;
        Assert.True(end.Z < 9.8f && end.Y < 0.5f, $"on or over the wall at {end}");
    }
}
