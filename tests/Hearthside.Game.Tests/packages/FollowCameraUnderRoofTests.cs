using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Tests.Packages;

/// <summary>The chase camera under a flat roof (a car wash): it stays below the roof and behind the car rather than climbing through it.</summary>
public sealed class FollowCameraUnderRoofTests
{
    private const float RoofAt = 4f;

    [Theory]
    // Driven in by the door and parked in the bay.
    [InlineData(0f, 24.2f)]
    // Just through the door.
    [InlineData(0f, 20.5f)]
    // Half in at the door, and just out of it.
    [InlineData(0f, 19.5f)]
    [InlineData(0f, 18f)]
    [InlineData(180f, 20.5f)]
    // Reversed against the back wall: no room behind at all.
    [InlineData(180f, 27.5f)]
    public void Under_a_roof_the_car_view_stays_below_it_and_looks_on_from_behind(float heading, float z)
    {
        GameRun.Reset();
        SceneObject car = null!;
        FollowCamera follow = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            var world = new SceneObject("World");
            var houses = world.AddComponent<HouseCutaways>();
            BuildingPrefabs.Block(world, "Wash", -64, -56, 19, 29, RoofAt, Palette.Cream, Palette.Go, new BuildingPrefabs.Gap('S', 4f, 4f));
            car = new SceneObject("Car");
            Shapes.Part(car, "Body", PrimitiveMesh.Cube, new Vector3(0, 0.7f, 0), new Vector3(1.8f, 1.2f, 4.2f), Palette.Mat(Palette.Cream));
            car.Transform.Position = new Vector3(-60, 0, z);
            car.Transform.Rotation = MathUtil.Euler(0, heading, 0);
            var cam = new SceneObject("Cam");
            follow = FollowCameraPreset.CarChase.AddTo(cam, 0f, car.Transform, houses);
        })]);
        runner.Step(120);

        var eye = follow.Transform.Position;
        var where = $"the eye at {eye}";
        Assert.True(eye.Y < RoofAt - 0.2f, $"{where} is in or over the roof");
        Assert.True(MathF.Asin(-follow.Transform.Forward.Y) * MathUtil.Rad2Deg < 40f, $"{where} looks down from above");
        Assert.True(Vector3.Dot(eye - car.Transform.Position, car.Transform.Forward) < -0.5f, $"{where} is not behind the car");
    }
}
