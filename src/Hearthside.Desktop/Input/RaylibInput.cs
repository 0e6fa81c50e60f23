using System.Numerics;
using System.Text;
using Hearthside.Engine.Input;
using Raylib_cs;

namespace Hearthside.Desktop.Input;

/// <summary>Copies what raylib saw since the last frame into the runtime's input state: keys, typed text, pointer, wheel, first gamepad.</summary>
internal sealed class RaylibInput
{
    private const float StickDeadZone = 0.15f;
    private readonly StringBuilder _typed = new();

    public void Feed(InputState state)
    {
        foreach (var (key, code) in KeyMap.Keys)
        {
            state.SetKey(code, Raylib.IsKeyDown(key));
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
        state.PointerPosition = Raylib.GetMousePosition();
        state.SetPointerButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        state.SetPointerButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        state.SetPointerButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        state.ScrollDelta = Raylib.GetMouseWheelMove();
        FeedGamepad(state);
    }

    private static void FeedGamepad(InputState state)
    {
        var pad = Raylib.IsGamepadAvailable(0);
        foreach (var (button, code) in KeyMap.PadButtons)
        {
            state.SetKey(code, pad && Raylib.IsGamepadButtonDown(0, button));
        }

        if (!pad)
        {
            state.LeftStick = Vector2.Zero;
            state.RightStick = Vector2.Zero;
            return;
        }

        // raylib's stick y grows downwards; the game's grows upwards.
        state.LeftStick = DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY)));
        state.RightStick = DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY)));
    }

    private static Vector2 DeadZone(Vector2 v) => v.Length() < StickDeadZone ? Vector2.Zero : v;
}
