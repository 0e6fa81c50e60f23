using System.Numerics;
using System.Text;
using Hearthside.Engine.Input;
using Raylib_cs;

namespace Hearthside.Desktop.Input;

/// <summary>
/// Copies what raylib saw since the last frame into the runtime's input state: keys, typed text, pointer,
/// wheel, first gamepad. Keys, pad buttons and sticks are written only when the device's state changes,
/// so what a script holds (the autopilot in the window) stays held until a real key or stick moves.
/// A key pressed and let go between two frames (a quick tap) is still one press: raylib's queue of pressed
/// keys names it though its state already reads up again.
/// </summary>
internal sealed class RaylibInput : IDisposable
{
    private const float StickDeadZone = 0.15f;
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly StringBuilder _typed = new();
    private readonly bool[] _keys = new bool[KeyMap.Keys.Count];
    private readonly bool[] _pad = new bool[KeyMap.PadButtons.Count];
    private readonly Dictionary<KeyboardKey, int> _keyIndex = KeyMap.Keys.Select((k, i) => (k.Key, i)).ToDictionary(p => p.Key, p => p.i);
    private readonly QuickClicks _quickClicks = new();
    private X11ButtonPresses? _presses;
    private bool _pressesTried;
    private Vector2 _leftStick;
    private Vector2 _rightStick;
    private bool _captured;
    private bool _skipMotion;

    public void Feed(InputState state)
    {
        FeedQuickTaps(state);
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
        FeedButtons(state);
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

    public void Dispose() => _presses?.Dispose();

    // A press the X server saw while raylib's state shows the button up now and at the last frame was a click
    // that came and went between the two frames: it is given to the game as a click of one frame (see QuickClicks).
    private void FeedButtons(InputState state)
    {
        if (!_pressesTried)
        {
            _pressesTried = true;
            _presses = X11ButtonPresses.TryOpen(out var why);
            if (_presses == null)
            {
                Console.WriteLine("Quick clicks between two frames are not seen: " + why);
            }
        }

        _presses?.Poll();
        var inWindow = Raylib.IsWindowFocused() && (_captured || OverWindow(Raylib.GetMousePosition()));
        for (var b = 0; b < 3; b++)
        {
            var down = Raylib.IsMouseButtonDown(Buttons[b]);
            if (_quickClicks.Tap(b, down, _presses?.Presses(b) ?? 0, inWindow))
            {
                state.TapPointer(b);
            }
            else
            {
                state.SetPointerButton(b, down);
            }
        }
    }

    private static bool OverWindow(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < Raylib.GetScreenWidth() && p.Y < Raylib.GetScreenHeight();

    // Before the held states are read: a key in the pressed queue that is neither down now nor was down at the
    // last frame went down and up within this one.
    private void FeedQuickTaps(InputState state)
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (_keyIndex.TryGetValue(key, out var i) && !_keys[i] && !Raylib.IsKeyDown(key))
            {
                state.TapKey(KeyMap.Keys[i].Code);
            }
        }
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
