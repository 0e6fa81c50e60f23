using Hearthside.Game.Controls;
using Hearthside.Game.Core;

namespace Hearthside.Game.Packages;

/// <summary>
/// Riding from the keyboard through the controller's operations, as the on-screen buttons do:
/// the movement keys pedal (forward), brake and go back (back) and steer, the brake key holds the rear brake; on the pad the
/// left stick pedals and steers and X brakes. Writes only when a key changes, so the on-screen buttons
/// keep working alongside.
/// </summary>
public sealed class BicycleKeyboard : ScriptComponent
{
    /// <summary>How far the stick must be pushed to count as a held key.</summary>
    public const float StickPush = 0.5f;

    private float _throttle;
    private float _steer;
    private bool _brake;

    protected override void Update()
    {
        if (Gameplay_Script_Handler.gsh is not { } controller)
        {
            return;
        }

        var stick = Runtime.Input.LeftStick;
        var throttle = Held(GameAction.MoveForward) || stick.Y > StickPush ? 1f : Held(GameAction.MoveBack) || stick.Y < -StickPush ? -1f : 0f;
        var steer = (Held(GameAction.MoveRight) || stick.X > StickPush ? 1f : 0f) - (Held(GameAction.MoveLeft) || stick.X < -StickPush ? 1f : 0f);
        var brake = Held(GameAction.Brake) || GameInput.GetKey(KeyCode.GamepadWest);
        if (throttle != _throttle)
        {
            _throttle = throttle;
            controller.Accelerate(throttle);
        }

        if (steer != _steer)
        {
            _steer = steer;
            controller.Steer(steer);
        }

        if (brake != _brake)
        {
            _brake = brake;
            controller.Brake(brake);
        }
    }

    protected override void OnDisable()
    {
        _throttle = 0f;
        _steer = 0f;
        _brake = false;
    }

    private static bool Held(string action) => GameInput.GetAction(action);
}
