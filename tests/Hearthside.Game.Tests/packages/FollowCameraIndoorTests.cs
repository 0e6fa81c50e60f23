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
    [InlineData(0f, -4f, 7f)]
    // Walking south: from the back room out of the front door into the garden.
    [InlineData(180f, 7f, -4f)]
    public void Through_the_doors_the_view_keeps_its_heading_stays_behind_and_low_and_never_in_a_wall(float heading, float fromZ, float toZ)
    {
        GameRun.Reset();
        SceneObject walker = null!;
        SceneObject house = null!;
        FollowCamera follow = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            var world = new SceneObject("World");
            var cutaways = world.AddComponent<HouseCutaways>();
            house = BuildingPrefabs.House(world, "House", -3f, 3f, 0f, 8f, Palette.Cream, Palette.Cream, WallTop, new BuildingPrefabs.Gap('S', 3f));
            BuildingPrefabs.WallRun(house, "Inner", new Vector3(-3f, 0, 4f), new Vector3(3f, 0, 4f), WallTop, Palette.Mat(Palette.Cream), null, null, [(3f, 1.2f)], windows: false);
            walker = new SceneObject("Walker");
            Shapes.Part(walker, "Body", PrimitiveMesh.Capsule, new Vector3(0, 0.9f, 0), new Vector3(0.6f, 1.8f, 0.6f), Palette.Mat(Palette.Cream));
            walker.Transform.Position = new Vector3(0, 0, fromZ);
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
        var step = MathF.Sign(toZ - fromZ) * 0.05f;
        for (var z = fromZ; MathF.Abs(z - toZ) > 0.03f; z += step)
        {
            walker.Transform.Position = new Vector3(0, 0, z);
            runner.Step();

            var eye = follow.Transform.Position;
            var at = $"at z {z:0.00} the eye at {eye}";
            Assert.True(Vector3.Dot(ahead, Flat(follow.Transform.Forward)) > 0.999f, $"{at} turned the view to {follow.Transform.Forward}");
            Assert.True(Vector3.Dot(eye - walker.Transform.Position, ahead) < -0.2f, $"{at} is not behind the walker");
            Assert.DoesNotContain(walls, w => DrawnShape.Contains(w, eye));
            Assert.DoesNotContain(roof, r => r.Enabled && DrawnShape.SegmentHits(r, eye, walker.Transform.Position + new Vector3(0, 1.6f, 0), out _));

            if (MathF.Abs(z - 2f) < 0.5f || MathF.Abs(z - 6f) < 0.5f)
            {
                // Well inside a room: a modest look down from below the wall tops, not over them.
                var down = MathF.Asin(-follow.Transform.Forward.Y) * MathUtil.Rad2Deg;
                Assert.InRange(down, 8f, 28f);
                Assert.True(eye.Y < WallTop, $"{at} looks over the walls");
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

    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0, v.Z));
}
