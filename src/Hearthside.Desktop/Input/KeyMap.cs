/*
 * Pairs raylib's keys and pad buttons with engine key codes in two fixed tables. RaylibInput walks
 * both by index every frame and remembers each entry's last state under the same index, so order
 * and length must stay constant while the program runs. A key without an entry is not polled
 * there.
 */
using Hearthside.Engine.Input;
using Raylib_cs;

namespace Hearthside.Desktop.Input;

/// <summary>Which raylib key or pad button stands for which engine key.</summary>
internal static class KeyMap
{
    public static IReadOnlyList<(KeyboardKey Key, KeyCode Code)> Keys { get; } = BuildKeys();

    /// <summary>
    /// Pad buttons share the KeyCode space with the keyboard and reach the game through the same
    /// SetKey call. Give each code one entry: with two, releasing one button would release the code
    /// while the other is still held.
    /// </summary>
    public static IReadOnlyList<(GamepadButton Button, KeyCode Code)> PadButtons { get; } = new[]
    {
        (GamepadButton.RightFaceDown, KeyCode.GamepadSouth),
        (GamepadButton.RightFaceRight, KeyCode.GamepadEast),
        (GamepadButton.RightFaceLeft, KeyCode.GamepadWest),
        (GamepadButton.RightFaceUp, KeyCode.GamepadNorth),
        (GamepadButton.MiddleRight, KeyCode.GamepadStart),
        (GamepadButton.MiddleLeft, KeyCode.GamepadSelect),
        (GamepadButton.LeftTrigger1, KeyCode.GamepadLeftBumper),
        (GamepadButton.RightTrigger1, KeyCode.GamepadRightBumper),
        (GamepadButton.LeftFaceUp, KeyCode.GamepadDpadUp),
        (GamepadButton.LeftFaceDown, KeyCode.GamepadDpadDown),
        (GamepadButton.LeftFaceLeft, KeyCode.GamepadDpadLeft),
        (GamepadButton.LeftFaceRight, KeyCode.GamepadDpadRight),
    };

    private static (KeyboardKey, KeyCode)[] BuildKeys()
    {
        var list = new List<(KeyboardKey, KeyCode)>();
        // Pairs by offset: i = 2 joins KeyboardKey.C to KeyCode.A + 2, so both enums must number
        // their letters in alphabetical order without gaps.
        for (var i = 0; i < 26; i++)
        {
            list.Add((KeyboardKey.A + i, KeyCode.A + i));
        }

        // Starts at zero, so i = 9 pairs the 9 key with Alpha0 + 9.
        for (var i = 0; i < 10; i++)
        {
            list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        }

        for (var i = 0; i < 12; i++)
        {
            list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        }

        // These are paired by hand, since no common offset links them. Enter and KpEnter keep
        // separate codes, so game code that accepts either must test both.
        list.AddRange(new[]
        {
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Up, KeyCode.UpArrow),
            (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
            (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.Minus, KeyCode.Minus),
            (KeyboardKey.Equal, KeyCode.Equals),
            (KeyboardKey.KpAdd, KeyCode.KeypadPlus),
            (KeyboardKey.KpSubtract, KeyCode.KeypadMinus),
            (KeyboardKey.KpEnter, KeyCode.KeypadEnter),
            (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End),
        });
        return list.ToArray();
    }
}
