using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Tests.Activities;

namespace Hearthside.Game.Tests.Packages;

/// <summary>A car that touches a wall or a corner at a shallow angle runs on along it; one that hits it square stops.</summary>
public sealed class CarGlanceTests
{
    private const float Approach = 10f;

    /// <summary>The family car at 10 m/s, gas held, heading <paramref name="yaw"/> degrees from +Z, beside a solid box.</summary>
    private static (HeadlessRunner Runner, CarController Car, Rigidbody Body) Make(float yaw, Vector3 boxCentre, Vector3 boxSize, Func<Vector3, Vector3> place)
    {
        var runner = ActivityFixture.Runner();
        var car = ActivityFixture.Build(runner, () =>
        {
            var ground = new SceneObject("Ground");
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
            var box = new SceneObject("Block");
            box.Transform.Position = boxCentre;
            box.AddComponent<BoxCollider>().Size = boxSize;
            var c = CarPrefabs.FamilyCar(null, Vector3.Zero, yaw).GetComponent<CarController>()!;
            c.playerControl = true;
            return c;
        });
        var fwd = Vector3.Normalize(car.Transform.Forward with { Y = 0 });
        car.Transform.Position = place(fwd);
        var body = car.GetComponent<Rigidbody>()!;
        body.Velocity = fwd * Approach;
        runner.Hold(KeyCode.W);
        return (runner, car, body);
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    [Theory]
    [InlineData(10f, true)]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    [InlineData(90f, false)]
    public void Against_a_wall_a_shallow_touch_glances_and_a_square_hit_stops(float angle, bool glances)
    {
        // A long wall whose face is at z = 6, met at the given angle.
        var (r, car, body) = Make(90f - angle, new Vector3(0, 1.5f, 6.5f), new Vector3(200, 3, 1), fwd =>
        {
            var side = new Vector3(fwd.Z, 0, -fwd.X);
            var reach = MathF.Max(MathF.Abs((fwd.Z * 2f) + (side.Z * 0.9f)), MathF.Abs((fwd.Z * 2f) - (side.Z * 0.9f)));
            return new Vector3(0, 0.02f, 6f - reach - 0.4f);
        });
        r.StepSeconds(1.5f);

        Assert.True(car.Transform.Position.Z + 0.8f < 6f, $"the car went into the wall: {car.Transform.Position}");
        Assert.True(car.Transform.Position.Z > 6f - 2.6f, $"the car never reached the wall: {car.Transform.Position}");
        if (glances)
        {
            var along = MathF.Abs(body.Velocity.X);
            Assert.True(along > Approach * MathF.Cos(angle * MathF.PI / 180f) * 0.85f, $"stuck on the wall at {angle}: {along:0.00} m/s along it");
        }
        else
        {
            Assert.True(Flat(body.Velocity) < 1.5f, $"a square hit at {angle} did not stop the car: {Flat(body.Velocity):0.00} m/s");
        }
    }

    [Theory]
    [InlineData(10f, 0.35f, true)]
    [InlineData(30f, 0.35f, true)]
    [InlineData(0f, 1.2f, false)]
    public void A_corner_clipped_at_the_bumper_edge_lets_the_car_past_and_one_met_full_on_stops_it(float angle, float overlap, bool glances)
    {
        // A block filling x < 0, z > 0: its corner at the origin. The car comes from -z, slanting towards
        // the block's x = 0 side, its left edge crossing the corner by the given width.
        var (r, car, body) = Make(-angle, new Vector3(-10f, 1.5f, 10f), new Vector3(20, 3, 20), fwd =>
        {
            // The front corner on the block's side starts 0.6 m short of its front face.
            var towardBlock = fwd.Z > 0 ? new Vector3(-fwd.Z, 0, fwd.X) : new Vector3(fwd.Z, 0, -fwd.X);
            var corner = new Vector3(-overlap + (0.6f * MathF.Tan(angle * MathF.PI / 180f)), 0, -0.6f);
            return (corner - (fwd * 2f) - (towardBlock * 0.9f)) with { Y = 0.02f };
        });
        r.StepSeconds(1.5f);

        if (glances)
        {
            Assert.True(Flat(body.Velocity) > Approach * 0.6f, $"caught on the corner at {angle}: {Flat(body.Velocity):0.00} m/s");
            Assert.True(car.Transform.Position.Z > 6f, $"the car did not get past the corner: {car.Transform.Position}");
        }
        else
        {
            Assert.True(Flat(body.Velocity) < 1.5f, $"a full-on hit did not stop the car: {Flat(body.Velocity):0.00} m/s");
        }
    }
}
