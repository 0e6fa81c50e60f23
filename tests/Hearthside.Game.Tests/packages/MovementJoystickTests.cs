/*
 * Drives the on-screen joystick with a simulated pointer and reads the result through the game's
 * input axes, stepping the runner after each change so it takes effect.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Tests.Packages;

public sealed class MovementJoystickTests
{
    [Fact]
    public void DraggingTheKnobFeedsTheAxesAndTheStopFlagSilencesIt()
    {
        GameRun.Reset();
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ => { })]);
        var canvas = UiKit.Canvas("Canvas", 0);
        var stickObject = UiKit.Panel(canvas, "Stick", UiKit.BottomLeft, new Vector2(60, -40), new Vector2(220, 220), Color.White);
        var stick = stickObject.AddComponent<MovementJoystick>();
        stick.Radius = 70f;
        var centre = stickObject.GetComponent<RectTransform>()!.ScreenRect.Center;

        runner.Input.PointerPosition = centre;
        runner.Input.SetPointerButton(0, true);
        runner.Step();
        // A drag of 200 is far beyond the radius of 70, so the axis must stop at 1.
        runner.Input.PointerPosition = centre + new Vector2(200, 0);
        runner.Step();
        Assert.Equal(1f, GameInput.GetAxis("Horizontal"), 3);
        Assert.Equal(0f, GameInput.GetAxis("Vertical"), 3);

        // Screen Y grows downwards, so -35 is an upward drag, and 35 of 70 gives 0.5.
        runner.Input.PointerPosition = centre + new Vector2(0, -35);
        runner.Step();
        Assert.Equal(0.5f, GameInput.GetAxis("Vertical"), 2);

        // The pointer is still held here, so only the flag can bring the axis to 0.
        stick.StopMovement = true;
        runner.Step();
        Assert.Equal(0f, GameInput.GetAxis("Vertical"));

        // The flag is cleared before the release, so the final zero comes from letting go.
        stick.StopMovement = false;
        runner.Step();
        runner.Input.SetPointerButton(0, false);
        runner.Step();
        Assert.Equal(0f, GameInput.GetAxis("Horizontal"));
        Assert.False(stick.IsDragging);
    }
}
