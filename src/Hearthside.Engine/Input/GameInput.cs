using System.Numerics;
using Hearthside.Engine.Runtime;

namespace Hearthside.Engine.Input;

/// <summary>The current runtime's input, for game code.</summary>
public static class GameInput
{
    /// <summary>
    /// Looked up on every use and not cached, so a change of the current runtime takes effect at
    /// the next call.
    /// </summary>
    private static InputState S => GameRuntime.Current.Input;

    public static bool GetKey(KeyCode key) => S.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);

    /// <summary>Some key or pad button went down this frame.</summary>
    public static bool AnyKeyDown => S.AnyKeyDown;

    /// <summary>The pad's sticks as held now.</summary>
    public static Vector2 LeftStick => S.LeftStick;

    public static Vector2 RightStick => S.RightStick;

    public static float GetAxis(string axis) => S.GetAxis(axis);

    /// <summary>Whether a key of the named action (<see cref="KeyBindings.Current"/>) is held.</summary>
    public static bool GetAction(string action) => KeyBindings.Current.Held(S, action);

    /// <summary>Whether a key of the named action went down this frame.</summary>
    public static bool GetActionDown(string action) => KeyBindings.Current.Down(S, action);

    /// <summary>The key chosen for the named action now.</summary>
    public static KeyCode KeyOf(string action) => KeyBindings.Current.KeyOf(action);

    public static void BeginKeyCapture() => S.BeginKeyCapture();

    public static void CancelKeyCapture() => S.CancelKeyCapture();

    public static bool CapturingKey => S.CapturingKey;

    public static KeyCode? TakeCapturedKey() => S.TakeCapturedKey();

    public static bool GetPointerButton(int button) => S.GetPointerButton(button);

    public static bool GetPointerButtonDown(int button) => S.GetPointerButtonDown(button);

    public static bool GetPointerButtonUp(int button) => S.GetPointerButtonUp(button);

    /// <summary>Pointer position in screen pixels, origin top left.</summary>
    public static Vector2 PointerPosition => S.PointerPosition;

    public static Vector2 PointerDelta => S.PointerDelta;

    /// <summary>Whether the window holds the pointer now (hidden; its motion turns the view).</summary>
    public static bool PointerCaptured => S.PointerCaptured;

    /// <summary>Asks the window to hold the pointer (play) or to let it go (dialogs, menus, screens).</summary>
    public static void WantPointerCapture(bool wanted) => S.PointerCaptureWanted = wanted;

    public static void SetVirtualAxis(string axis, float value) => S.SetVirtualAxis(axis, value);

    public static void ClearVirtualAxis(string axis) => S.ClearVirtualAxis(axis);
}
