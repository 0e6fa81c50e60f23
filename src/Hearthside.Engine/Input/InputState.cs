using System.Numerics;

namespace Hearthside.Engine.Input;

/// <summary>
/// What the player is doing this frame: keys, pointer, gamepad sticks and on-screen axes. The backend
/// (or a test) sets what is held between frames; the runtime turns that into down/up edges each frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _prevHeld = new();
    private readonly HashSet<KeyCode> _down = new();
    private readonly HashSet<KeyCode> _up = new();
    private readonly HashSet<KeyCode> _taps = new();
    private readonly HashSet<KeyCode> _releaseNext = new();
    private readonly bool[] _buttons = new bool[3];
    private readonly bool[] _prevButtons = new bool[3];
    private readonly bool[] _buttonTaps = new bool[3];
    private readonly bool[] _buttonReleaseNext = new bool[3];
    private readonly Dictionary<string, float> _virtualAxes = new();
    private readonly Dictionary<string, float> _axisOverrides = new();
    private Vector2 _prevPointer;
    private bool _hasPrevPointer;
    private bool _capturing;
    private KeyCode? _captured;

    public Vector2 PointerPosition { get; set; }

    public Vector2 PointerDelta { get; private set; }

    /// <summary>
    /// The game wants the pointer held by the window (hidden, its motion turning the view) rather than
    /// free for clicking; the backend follows this and reports it in <see cref="PointerCaptured"/>.
    /// </summary>
    public bool PointerCaptureWanted { get; set; }

    /// <summary>The pointer is held by the window: its position stays put and <see cref="PointerMotion"/> carries its movement.</summary>
    public bool PointerCaptured { get; set; }

    /// <summary>Movement of a captured pointer since the last frame (pixels); it stands for the position's change while captured.</summary>
    public Vector2 PointerMotion { get; set; }

    public float ScrollDelta { get; set; }

    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    /// <summary>Characters typed since the last frame, for text fields.</summary>
    public string TypedText { get; set; } = string.Empty;

    /// <summary>
    /// Including _down keeps a key held for the whole frame of its press, even if SetKey releases
    /// it after BeginFrame.
    /// </summary>
    public bool GetKey(KeyCode key) => _held.Contains(key) || _down.Contains(key);

    public bool GetKeyDown(KeyCode key) => _down.Contains(key);

    /// <summary>Some key or pad button went down this frame.</summary>
    public bool AnyKeyDown => _down.Count > 0;

    public bool GetKeyUp(KeyCode key) => _up.Contains(key);

    /// <summary>
    /// A queued tap already counts as held before BeginFrame applies it, unless the button was down
    /// last frame. Numbers outside 0 to 2 give false.
    /// </summary>
    public bool GetPointerButton(int button) => button is >= 0 and < 3 && (_buttons[button] || (_buttonTaps[button] && !_prevButtons[button]));

    public bool GetPointerButtonDown(int button) => button is >= 0 and < 3 && PointerDownEdge[button];

    public bool GetPointerButtonUp(int button) => button is >= 0 and < 3 && PointerUpEdge[button];

    internal bool[] PointerDownEdge { get; } = new bool[3];

    internal bool[] PointerUpEdge { get; } = new bool[3];

    public void SetKey(KeyCode key, bool held)
    {
        if (held)
        {
            _held.Add(key);
        }
        else
        {
            _held.Remove(key);
        }
    }

    /// <summary>A press that is down this coming frame and up the one after.</summary>
    public void TapKey(KeyCode key) => _taps.Add(key);

    /// <summary>
    /// The button indexes the array directly, so it must be 0, 1 or 2.
    /// </summary>
    public void SetPointerButton(int button, bool held) => _buttons[button] = held;

    /// <summary>A click: down this coming frame, up the next.</summary>
    public void TapPointer(int button = 0) => _buttonTaps[button] = true;

    /// <summary>An on-screen control's value for a named axis (the movement joystick, the pedals).</summary>
    public void SetVirtualAxis(string axis, float value) => _virtualAxes[axis] = value;

    public void ClearVirtualAxis(string axis) => _virtualAxes.Remove(axis);

    /// <summary>Forces a named axis to a value (scripted input); null gives control back.</summary>
    public void OverrideAxis(string axis, float? value)
    {
        if (value.HasValue)
        {
            _axisOverrides[axis] = value.Value;
        }
        else
        {
            _axisOverrides.Remove(axis);
        }
    }

    public float GetAxis(string axis)
    {
        if (_axisOverrides.TryGetValue(axis, out var forced))
        {
            return forced;
        }

        var v = axis switch
        {
            "Horizontal" => KeysOfAxis(axis, KeyCode.D, KeyCode.RightArrow, KeyCode.A, KeyCode.LeftArrow) + LeftStick.X,
            "Vertical" => KeysOfAxis(axis, KeyCode.W, KeyCode.UpArrow, KeyCode.S, KeyCode.DownArrow) + LeftStick.Y,
            "Mouse X" => (PointerDelta.X * 0.1f) + RightStick.X,
            "Mouse Y" => (-PointerDelta.Y * 0.1f) + RightStick.Y,
            _ => 0f,
        };
        if (_virtualAxes.TryGetValue(axis, out var virt))
        {
            v += virt;
        }

        return axis is "Mouse X" or "Mouse Y" ? v : Math.Clamp(v, -1f, 1f);
    }

    /// <summary>
    /// Waits for the next key the player presses (from the coming frame on) and keeps it for
    /// <see cref="TakeCapturedKey"/>; until then, and in the frame it comes, no key goes down for anyone else,
    /// so Escape closes nothing and the arrows move nothing while a key is being chosen.
    /// </summary>
    public void BeginKeyCapture()
    {
        _capturing = true;
        _captured = null;
    }

    public void CancelKeyCapture()
    {
        _capturing = false;
        _captured = null;
    }

    /// <summary>Whether a key is awaited or has come and is not taken yet.</summary>
    public bool CapturingKey => _capturing || _captured.HasValue;

    /// <summary>The key pressed since <see cref="BeginKeyCapture"/>, once; null while none has come.</summary>
    public KeyCode? TakeCapturedKey()
    {
        var key = _captured;
        _captured = null;
        return key;
    }

    /// <summary>Turns what is held now into this frame's edges.</summary>
    internal void BeginFrame()
    {
        foreach (var k in _releaseNext)
        {
            _held.Remove(k);
        }

        _releaseNext.Clear();
        foreach (var k in _taps)
        {
            _held.Add(k);
            _releaseNext.Add(k);
        }

        _taps.Clear();
        _down.Clear();
        _up.Clear();
        foreach (var k in _held)
        {
            if (!_prevHeld.Contains(k))
            {
                _down.Add(k);
            }
        }

        foreach (var k in _prevHeld)
        {
            if (!_held.Contains(k))
            {
                _up.Add(k);
            }
        }

        _prevHeld.Clear();
        _prevHeld.UnionWith(_held);
        if (_capturing && _down.Count > 0)
        {
            _captured = _down.Min();
            _capturing = false;
            _down.Clear();
        }
        else if (_captured.HasValue)
        {
            // Not taken in the frame it came: the capture is over all the same.
            _captured = null;
        }

        for (var b = 0; b < 3; b++)
        {
            if (_buttonReleaseNext[b])
            {
                _buttons[b] = false;
                _buttonReleaseNext[b] = false;
            }

            if (_buttonTaps[b])
            {
                _buttons[b] = true;
                _buttonReleaseNext[b] = true;
                _buttonTaps[b] = false;
            }

            PointerDownEdge[b] = _buttons[b] && !_prevButtons[b];
            PointerUpEdge[b] = !_buttons[b] && _prevButtons[b];
            _prevButtons[b] = _buttons[b];
        }

        PointerDelta = PointerCaptured ? PointerMotion : _hasPrevPointer ? PointerPosition - _prevPointer : Vector2.Zero;
        PointerMotion = Vector2.Zero;
        _prevPointer = PointerPosition;
        _hasPrevPointer = true;
    }

    /// <summary>Clears what was only for one frame.</summary>
    internal void EndFrame()
    {
        TypedText = string.Empty;
        ScrollDelta = 0f;
    }

    // The table's keys when it names the axis; the usual letters and arrows otherwise.
    private float KeysOfAxis(string axis, KeyCode pos1, KeyCode pos2, KeyCode neg1, KeyCode neg2) =>
        KeyBindings.Current.TryAxis(this, axis, out var v) ? v : KeyAxis(pos1, pos2, neg1, neg2);

    /// <summary>
    /// Two keys for the same direction count once, and opposite directions cancel: D with
    /// RightArrow gives 1, D with A gives 0.
    /// </summary>
    private float KeyAxis(KeyCode pos1, KeyCode pos2, KeyCode neg1, KeyCode neg2)
    {
        var v = 0f;
        if (GetKey(pos1) || GetKey(pos2))
        {
            v += 1f;
        }

        if (GetKey(neg1) || GetKey(neg2))
        {
            v -= 1f;
        }

        return v;
    }
}
