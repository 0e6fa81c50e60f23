using System.Numerics;
using System.Text;
using Hearthside.Engine.Input;
using Raylib_cs;

namespace Hearthside.Desktop.Input;

/// <summary>
/// Copies what raylib saw since the last frame into the runtime's input state: keys, typed text, pointer,
/// wheel, first gamepad. Keys, pad buttons and sticks are written only when the device's state changes,
/// so what a script holds (the autopilot in the window) stays held until a real key or stick moves.
/// </summary>
internal sealed class RaylibInput
{
    private const float StickDeadZone = 0.15f;
    private readonly StringBuilder _typed = new();
    private readonly bool[] _keys = new bool[KeyMap.Keys.Count];
    private readonly bool[] _pad = new bool[KeyMap.PadButtons.Count];
    private Vector2 _leftStick;
    private Vector2 _rightStick;
    private bool _captured;
    private bool _skipMotion;

    public void Feed(InputState state)
    {
        for (var i = 0; i < _keys.Length; i++)
        {
            var (key, code) = KeyMap.Keys[i];
            var down = Raylib.IsKeyDown(key);
            if (down != _keys[i])
            {
                _keys[i] = down;
                state.SetKey(code, down);
            }
        }

        _typed.Clear();
        for (var cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            if (cp is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
            {
                _typed.Append(char.ConvertFromUtf32(cp));
            }
        }

        state.TypedText = _typed.ToString();
        FeedPointer(state);
        state.SetPointerButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        state.SetPointerButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        state.SetPointerButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        state.ScrollDelta = Raylib.GetMouseWheelMove();
        FeedGamepad(state);
    }

    // Held by the window in play: hidden, its motion turns the view, and the game sees it resting at
    // the window's middle. Let go whenever the game asks, or when the window loses the focus.
    private void FeedPointer(InputState state)
    {
        var wanted = state.PointerCaptureWanted && Raylib.IsWindowFocused();
        if (wanted != _captured)
        {
            _captured = wanted;
            if (wanted)
            {
                Raylib.DisableCursor();
                // The first report after taking the pointer holds the jump to the middle, not a movement.
                _skipMotion = true;
            }
            else
            {
                Raylib.EnableCursor();
            }
        }

        state.PointerCaptured = _captured;
        if (!_captured)
        {
            state.PointerPosition = Raylib.GetMousePosition();
            return;
        }

        var motion = Raylib.GetMouseDelta();
        state.PointerMotion = _skipMotion ? Vector2.Zero : motion;
        _skipMotion = false;
        state.PointerPosition = new Vector2(Raylib.GetScreenWidth() * 0.5f, Raylib.GetScreenHeight() * 0.5f);
    }

    private void FeedGamepad(InputState state)
    {
        var pad = Raylib.IsGamepadAvailable(0);
        for (var i = 0; i < _pad.Length; i++)
        {
            var (button, code) = KeyMap.PadButtons[i];
            var down = pad && Raylib.IsGamepadButtonDown(0, button);
            if (down != _pad[i])
            {
                _pad[i] = down;
                state.SetKey(code, down);
            }
        }

        // raylib's stick y grows downwards; the game's grows upwards.
        var left = pad ? DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY))) : Vector2.Zero;
        var right = pad ? DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY))) : Vector2.Zero;
        if (left != _leftStick)
        {
            _leftStick = left;
            state.LeftStick = left;
        }

        if (right != _rightStick)
        {
            _rightStick = right;
            state.RightStick = right;
        }
    }

    private static Vector2 DeadZone(Vector2 v) => v.Length() < StickDeadZone ? Vector2.Zero : v;
}
