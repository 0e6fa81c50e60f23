using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Tests.Scenes;

/// <summary>Houses and block buildings: panes go with their walls, and a camera fades a wall with its panes.</summary>
public sealed class BuildingPrefabsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_window_pane_belongs_to_its_wall_and_sits_in_it(bool block)
    {
        GameRun.Reset();
        SceneObject building = null!;
        HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            var world = new SceneObject("World");
            building = block
                ? BuildingPrefabs.Block(world, "Shop", 0, 12, 0, 9, 5f, Palette.Cream, Palette.Go, new BuildingPrefabs.Gap('S', 6f, 3f))
                : BuildingPrefabs.House(world, "Home", 0, 12, 0, 9, Palette.Cream, Palette.RoofRed, 3f, new BuildingPrefabs.Gap('S', 6f));
        })]);

        // Panes are recognised by "_win" in their object names, so renaming them in the kit would
        // leave this list empty.
        var panes = building.GetComponentsInChildren<MeshRenderer>().Where(r => r.SceneObject.Name.Contains("_win", StringComparison.Ordinal)).ToList();
        // The loop below would pass over an empty list without checking anything.
        Assert.NotEmpty(panes);
        foreach (var pane in panes)
        {
            var wall = pane.Transform.Parent!.SceneObject;
            Assert.NotNull(wall.GetComponent<BoxCollider>());
            // Pane positions and collider bounds are both taken in world space, so they can be
            // compared directly. The 0.01 margin admits a pane lying on the wall's surface.
            var bounds = wall.GetComponent<BoxCollider>()!.Bounds;
            var p = pane.Transform.Position;
            Assert.InRange(p.Y, 1.6f, 1.7f);
            Assert.InRange(p.X, bounds.Min.X - 0.01f, bounds.Max.X + 0.01f);
            Assert.InRange(p.Z, bounds.Min.Z - 0.01f, bounds.Max.Z + 0.01f);
        }
    }

    [Fact]
    public void A_wall_between_the_camera_and_its_subject_is_faded_with_its_panes_until_it_is_out_of_the_way()
    {
        GameRun.Reset();
        SceneObject wall = null!;
        SceneObject subject = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            var world = new SceneObject("World");
            BuildingPrefabs.WallRun(world, "Wall", new Vector3(-4, 0, 2), new Vector3(4, 0, 2), 1.5f, Palette.Mat(Palette.Cream), Palette.Mat(Palette.Window), null, []);
            wall = world.GetChild(0);
            subject = new SceneObject("Subject");
            subject.Transform.Position = new Vector3(0, 0, 4);

            // Looking over the low wall from in front of it at the subject behind it: the wall hides the body.
            var cam = new SceneObject("Cam");
            cam.AddComponent<Camera>();
            var follow = cam.AddComponent<FollowCamera>();
            follow.height = 1.6f;
            follow.pitch = 5f;
            follow.distance = 3.6f;
            follow.yaw = 0f;
            follow.SetTarget(subject.Transform);
        })]);
        // Faded: the wall and its panes are drawn see-through, a ghost of where the wall stands.
        var parts = wall.GetComponentsInChildren<MeshRenderer>();
        runner.Step(2);
        Assert.All(parts, r => Assert.True(r.Enabled && r.Material.Color.A < 0.5f, $"{r.Name} is drawn solid"));

        subject.Transform.Position = new Vector3(20, 0, 20);
        runner.Step(2);
        Assert.All(parts, r => Assert.True(r.Enabled && r.Material.Color.A > 0.5f, $"{r.Name} is still faded"));
        Assert.Contains(parts, r => !r.Material.IsTransparent);
    }

    [Theory]
    [InlineData(1.7f)]
    [InlineData(0.6f)]
    [InlineData(3f)]
    [InlineData(2.4f)]
    [InlineData(0.3f)]
    public void A_camera_following_someone_just_outside_a_house_keeps_out_of_its_roof_and_looks_on_from_behind_not_from_above(float fromWall)
    {
        GameRun.Reset();
        SceneObject subject = null!;
        SceneObject house = null!;
        FollowCamera follow = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            var world = new SceneObject("World");
            world.AddComponent<HouseCutaways>();
            house = BuildingPrefabs.House(world, "Home", 0, 12, 0, 9, Palette.Cream, Palette.RoofRed, 3f, new BuildingPrefabs.Gap('N', 6f));
            subject = new SceneObject("Subject");
            subject.Transform.Position = new Vector3(4, 0, 9 + fromWall);
            var cam = new SceneObject("Cam");
            cam.AddComponent<Camera>();
            follow = cam.AddComponent<FollowCamera>();
            follow.indoors = world.GetComponent<HouseCutaways>();
            // Looking north from behind, that is from over the house.
            follow.yaw = 0f;
            follow.SetTarget(subject.Transform);
        })]);
        runner.Step(3);

        var eye = follow.Transform.Position;
        // The roof reaches 0.3 m past the walls all round, its edge at the wall tops (3 m), and the camera keeps 0.2 m from anything it could clip:
        // below the edge, outside the walls, is clear of it; in the house only while the roof is lifted (for a walker too close to the wall to stand behind outside).
        const float reach = 0.5f;
        var inEaves = eye.X > -reach && eye.X < 12 + reach && eye.Z > -reach && eye.Z < 9 + reach;
        var belowEaves = eye.Y < 3f - 0.25f;
        var inHouse = eye.Z < 9 + 0.15f;
        var roofLifted = house.GetComponent<HouseCutaway>()!.roof.All(r => !r.Enabled);
        var clear = inHouse ? roofLifted && eye.Y < 3f : belowEaves;
        Assert.False(inEaves && !clear, $"camera at {eye} clips the roof");
        Assert.True(Vector3.Distance(eye, subject.Transform.Position + new Vector3(0, 1.6f, 0)) > 1.5f, $"camera at {eye} sits on its subject");

        // The view comes from behind and low, not from straight above.
        var down = MathF.Asin(-follow.Transform.Forward.Y) * MathUtil.Rad2Deg;
        Assert.True(down < 50f, $"camera at {eye} looks down at {down} degrees");
        Assert.True(eye.Z - subject.Transform.Position.Z < -0.3f, $"camera at {eye} is not behind");
    }
}
