/*
 * Puts a follow camera in a small headless scene with a wall close behind its subject and checks
 * where the eye ends up after three steps. One test uses a bare FollowCamera on a standing
 * subject, the other the CarChase preset on a car. In both the subject faces +Z, so "behind" means
 * a lower Z and a swing to the side shows up in X.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Tests.Packages;

public sealed class FollowCameraWallTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.0f)]
    [InlineData(1.5f)]
    public void Backed_against_a_wall_the_camera_climbs_behind_and_does_not_swing_round(float fromWall)
    {
        GameRun.Reset();
        SceneObject subject = null!;
        FollowCamera follow = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            // A tall wall along the x axis, its face fromWall behind the subject, who looks north.
            Shapes.Solid(new SceneObject("World"), "Wall", new Vector3(0, 5, -fromWall - 0.2f), new Vector3(30, 10, 0.4f), Palette.Mat(Palette.Cream));
            subject = new SceneObject("Subject");
            var cam = new SceneObject("Cam");
            cam.AddComponent<Camera>();
            follow = cam.AddComponent<FollowCamera>();
            follow.yaw = 0f;
            follow.SetTarget(subject.Transform);
        })]);
        runner.Step(3);

        var eye = follow.Transform.Position;
        Assert.True(MathF.Abs(eye.X) < 0.3f, $"camera at {eye} swung to the side");
        // The wall's face is at z = -fromWall, so with 0.5 the eye must lie between -0.35 and
        // 0.05: at least 0.15 m off the wall and not in front of the subject.
        Assert.True(eye.Z < 0.05f && eye.Z > -fromWall + 0.15f, $"camera at {eye} is not behind, clear of the wall");
        Assert.True(eye.Y - 1.6f > 1f, $"camera at {eye} did not climb");
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void The_chase_camera_climbs_over_a_wall_close_behind_the_car_rather_than_sit_on_its_roof(float behindTail)
    {
        GameRun.Reset();
        SceneObject car = null!;
        FollowCamera follow = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            // A car facing north, its tail 2 m behind its middle, a wall behindTail further back.
            Shapes.Solid(new SceneObject("World"), "Wall", new Vector3(0, 2, -2f - behindTail - 0.2f), new Vector3(30, 4, 0.4f), Palette.Mat(Palette.Cream));
            car = new SceneObject("Car");
            follow = FollowCameraPreset.CarChase.AddTo(new SceneObject("Cam"), 0f, car.Transform);
        })]);
        runner.Step(3);

        var eye = follow.Transform.Position;
        var focus = car.Transform.Position + new Vector3(0, follow.height, 0);
        Assert.True(MathF.Abs(eye.X) < 0.3f && eye.Z < 0.05f, $"camera at {eye} is not behind the car");
        // The wall's top is at 4 m, so the height check wants the eye above it. The distance check
        // rules out a camera that got there by closing in on the car.
        Assert.True(Vector3.Distance(eye, focus) >= 4f && eye.Y > 4f, $"camera at {eye} sits on the car's roof");
    }
}
