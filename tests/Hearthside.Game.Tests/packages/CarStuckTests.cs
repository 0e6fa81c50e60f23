/*
 * Checks that a car held up by a wall or kerb can still be driven away, by reversing or, with no
 * room to roll, by turning. Make builds the ground, the walls and a player-driven car, HoldFor
 * presses keys for a while and lets them go, and the tests compare position, speed and heading.
 * The last test asks TurnRate directly, without a running scene.
 */
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Tests.Activities;

namespace Hearthside.Game.Tests.Packages;

public sealed class CarStuckTests
{
    /// <summary>The family car on open ground facing +Z, with a wall across its way at <paramref name="wallAhead"/> and, if given, one behind it.</summary>
    private static (HeadlessRunner Runner, CarController Car) Make(float wallAhead, float? wallBehind = null, float wallHeight = 3f)
    {
        var runner = ActivityFixture.Runner();
        var car = ActivityFixture.Build(runner, () =>
        {
            var ground = new SceneObject("Ground");
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
            foreach (var z in wallBehind is { } b ? new[] { wallAhead, b } : [wallAhead])
            {
                var wall = new SceneObject("Wall");
                // Half the height keeps the wall's foot on the ground. It is 1 m thick, so a wall
                // at z = 6 has its near face at 5.5.
                wall.Transform.Position = new Vector3(0, wallHeight / 2f, z);
                wall.AddComponent<BoxCollider>().Size = new Vector3(30, wallHeight, 1);
            }

            var c = CarPrefabs.FamilyCar(null, Vector3.Zero).GetComponent<CarController>()!;
            c.playerControl = true;
            return c;
        });
        return (runner, car);
    }

    /// <summary>
    /// The keys are down together for the whole time, so pedal and wheel act at once, and are
    /// released at the end so that a following call starts with none of them held.
    /// </summary>
    private static void HoldFor(HeadlessRunner r, float seconds, params KeyCode[] keys)
    {
        foreach (var k in keys)
        {
            r.Hold(k);
        }

        r.StepSeconds(seconds);
        foreach (var k in keys)
        {
            r.Hold(k, false);
        }
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(0.3f)]
    public void A_car_nosed_into_a_wall_or_kerb_backs_away_with_S(float wallHeight)
    {
        var (r, car) = Make(6f, wallHeight: wallHeight);
        HoldFor(r, 2f, KeyCode.W);
        var pressed = car.Transform.Position.Z;
        // Guards the rest of the test: backing away proves nothing unless the car first drove up
        // to the wall.
        Assert.True(pressed > 3f, $"the car never reached the wall: {pressed}");

        HoldFor(r, 1.5f, KeyCode.S);
        Assert.True(car.ForwardSpeed < -1f, $"not reversing: {car.ForwardSpeed}");
        Assert.True(car.Transform.Position.Z < pressed - 1.5f, $"did not back away: {pressed} -> {car.Transform.Position.Z}");
    }

    [Fact]
    public void S_from_standing_drives_backwards_never_forwards()
    {
        var (r, car) = Make(60f);
        var z = car.Transform.Position.Z;
        for (var i = 0; i < 60; i++)
        {
            r.Hold(KeyCode.S);
            r.Step();
            // Checked after each step, since a short lurch forward would not show in the final
            // position. The millimetre of slack allows for small physics jitter.
            Assert.True(car.Transform.Position.Z <= z + 1e-3f, $"S moved the car forward at step {i}");
        }

        Assert.True(car.Transform.Position.Z < z - 1f);
    }

    [Theory]
    [InlineData(KeyCode.W)]
    [InlineData(KeyCode.S)]
    public void A_car_wedged_between_two_walls_steers_free(KeyCode pedal)
    {
        // Nose on one wall, tail a hand's width from another: no room to roll, only to turn.
        var (r, car) = Make(2.6f, wallBehind: -2.6f);
        r.StepSeconds(0.5f);
        HoldFor(r, 3f, pedal, KeyCode.A);
        // DeltaAngle turns a heading of 330 into -30, and the size alone is tested, so a turn to
        // either side counts.
        var heading = MathUtil.DeltaAngle(0f, MathUtil.ToEuler(car.Transform.Rotation).Y);
        Assert.True(MathF.Abs(heading) > 20f, $"the wheel did nothing: {heading}");
    }

    /// <summary>
    /// A standing car with reverse throttle already gets a negative rate, which is what lets a
    /// wedged car turn; with neither speed nor throttle the rate is exactly zero.
    /// </summary>
    [Fact]
    public void The_wheel_answers_at_a_walking_pace_and_is_tamer_at_top_speed()
    {
        var car = new SceneObject("Car").AddComponent<CarController>();
        Assert.True(car.TurnRate(1f, 1f) >= car.steerRate * 0.5f);
        Assert.True(car.TurnRate(car.maxSpeed, 1f) < car.TurnRate(4f, 1f));
        Assert.Equal(0f, car.TurnRate(0f, 0f));
        Assert.True(car.TurnRate(0f, -1f) < 0f);
    }
}
