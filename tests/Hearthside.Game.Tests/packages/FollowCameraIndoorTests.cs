using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Tests.Packages;

/// <summary>The walking camera through a small house of two rooms: in by the front door, through the inner doorway, and out again.</summary>
public sealed class FollowCameraIndoorTests
{
    private const float WallTop = 3f;

    [Theory]
    // Walking north: in by the front door (z 0), through the inner doorway (z 4) to the back room.
    [InlineData(0f, 0f, -4f, 0f, 7f)]
    // Walking south: from the back room out of the front door into the garden.
    [InlineData(180f, 0f, 7f, 0f, -4f)]
    // Out of the front door, then sidestepping along the house and past its corner, the house still behind the eye.
    [InlineData(180f, 0f, 2f, 0f, -1f, -11f, -1f)]
    public void Through_the_doors_the_view_keeps_its_heading_stays_behind_and_low_and_never_in_a_wall(float heading, params float[] way)
    {
        GameRun.Reset();
        SceneObject walker = null!;
        SceneObject house = null!;
        FollowCamera follow = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            var world = new SceneObject("World");
            var cutaways = world.AddComponent<HouseCutaways>();
            house = BuildingPrefabs.House(world, "House", -8f, 8f, 0f, 8f, Palette.Cream, Palette.Cream, WallTop, new BuildingPrefabs.Gap('S', 8f));
            BuildingPrefabs.WallRun(house, "Inner", new Vector3(-8f, 0, 4f), new Vector3(8f, 0, 4f), WallTop, Palette.Mat(Palette.Cream), null, null, [(8f, 1.2f)], windows: false);
            walker = new SceneObject("Walker");
            Shapes.Part(walker, "Body", PrimitiveMesh.Capsule, new Vector3(0, 0.9f, 0), new Vector3(0.6f, 1.8f, 0.6f), Palette.Mat(Palette.Cream));
            walker.Transform.Position = new Vector3(way[0], 0, way[1]);
            walker.Transform.Rotation = MathUtil.Euler(0, heading, 0);
            var cam = new SceneObject("Cam");
            cam.AddComponent<Camera>();
            follow = cam.AddComponent<FollowCamera>();
            follow.indoors = cutaways;
            follow.yaw = heading;
            follow.SetTarget(walker.Transform);
        })]);
        runner.Step(30);

        var ahead = walker.Transform.Forward;
        var walls = house.GetComponentsInChildren<BoxCollider>().Select(c => c.SceneObject.GetComponent<MeshRenderer>()!).ToList();
        var roof = house.GetComponent<HouseCutaway>()!.roof;
        foreach (var at in Path(way))
        {
            walker.Transform.Position = at;
            runner.Step();
            var z = at.Z;

            var eye = follow.Transform.Position;
            var where = $"at {at} the eye at {eye}";
            Assert.True(Vector3.Dot(ahead, Flat(follow.Transform.Forward)) > 0.999f, $"{where} turned the view to {follow.Transform.Forward}");
            Assert.True(Vector3.Dot(eye - walker.Transform.Position, ahead) < -0.2f, $"{where} is not behind the walker");
            Assert.DoesNotContain(walls, w => DrawnShape.Contains(w, eye));
            Assert.True(MathF.Asin(-follow.Transform.Forward.Y) * MathUtil.Rad2Deg < 45f, $"{where} looks down from above");
            Assert.DoesNotContain(roof, r => r.Enabled && DrawnShape.SegmentHits(r, eye, walker.Transform.Position + new Vector3(0, 1.6f, 0), out _));

            if (MathF.Abs(z - 2f) < 0.5f || MathF.Abs(z - 6f) < 0.5f)
            {
                // Well inside a room: a modest look down from below the wall tops, not over them.
                var down = MathF.Asin(-follow.Transform.Forward.Y) * MathUtil.Rad2Deg;
                Assert.InRange(down, 8f, 28f);
                Assert.True(eye.Y < WallTop, $"{where} looks over the walls");
            }
        }
    }

    [Fact]
    public void Set_down_somewhere_new_and_turned_the_walker_is_seen_from_behind_not_from_the_front()
    {
        GameRun.Reset();
        SceneObject walker = null!;
        FollowCamera follow = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            walker = new SceneObject("Walker");
            var cam = new SceneObject("Cam");
            cam.AddComponent<Camera>();
            follow = cam.AddComponent<FollowCamera>();
            follow.SetTarget(walker.Transform);
        })]);
        runner.Step(10);

        // The level puts the walker at its start, facing the other way.
        walker.Transform.SetPositionAndRotation(new Vector3(12f, 0, 5f), MathUtil.Euler(0, 180f, 0));
        runner.Step(10);

        Assert.True(Vector3.Dot(Flat(follow.Transform.Forward), walker.Transform.Forward) > 0.99f, $"looking {follow.Transform.Forward}, the walker faces {walker.Transform.Forward}");
    }

    /// <summary>The walker's places 5 cm apart along the way's corners (x, z pairs).</summary>
    private static IEnumerable<Vector3> Path(float[] way)
    {
        for (var i = 2; i + 1 < way.Length; i += 2)
        {
            var from = new Vector3(way[i - 2], 0, way[i - 1]);
            var to = new Vector3(way[i], 0, way[i + 1]);
            var steps = (int)(Vector3.Distance(from, to) / 0.05f);
            for (var k = 1; k <= steps; k++)
            {
                yield return Vector3.Lerp(from, to, k / (float)steps);
            }
        }
    }

    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0, v.Z));
}
