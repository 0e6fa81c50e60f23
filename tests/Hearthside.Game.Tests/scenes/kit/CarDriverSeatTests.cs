/*
 * Starts a yard with only the family car and follows the driver figures as player control is
 * switched on and off. CarController.playerControl is the only input; CarDriverSeat reacts to it
 * during the steps by showing the mother and posing her. The father stays hidden here throughout.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Kit.Animation;

namespace Hearthside.Game.Tests.Scenes.Kit;

/// <summary>Whoever drives the family car is seen sitting at the wheel, and only while the player steers it.</summary>
public sealed class CarDriverSeatTests
{
    [Fact]
    public void The_driver_sits_at_the_wheel_only_while_the_car_is_steered()
    {
        GameRun.Reset();
        SceneObject car = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("Yard", _ => car = CarPrefabs.FamilyCar(null, Vector3.Zero))]);
        var seat = car.GetComponent<CarDriverSeat>()!;
        runner.Step(2);
        Assert.False(seat.mother!.ActiveSelf);
        Assert.False(seat.father!.ActiveSelf);

        car.GetComponent<CarController>()!.playerControl = true;
        runner.StepSeconds(1f);
        Assert.True(seat.mother.ActiveSelf);
        Assert.False(seat.father.ActiveSelf);
        var rig = seat.mother.Transform.Find("Model")!.SceneObject.GetComponent<FigureAnimator>()!;
        // Both weights can be near 1 together, since Sit and Carry are layered and do not share
        // one total.
        Assert.True(rig.Blender.Weight(PoseClip.Sit) > 0.9f && rig.Blender.Weight(PoseClip.Carry) > 0.9f, "seated, hands on the wheel");

        // Her head stays under the roof.
        var top = seat.mother.Transform.Find("Model/Head")!.Position.Y + 0.2f;
        Assert.True(top < 1.5f, $"head top at {top}");

        car.GetComponent<CarController>()!.playerControl = false;
        runner.Step(2);
        Assert.False(seat.mother.ActiveSelf);
    }
}
