namespace Hearthside.Game.Packages;

/// <summary>
/// The on-screen movement stick of the walking controls. Dragging the knob feeds the virtual axes
/// "Horizontal" and "Vertical" (-1..1); releasing returns them to 0. While <see cref="StopMovement"/>
/// is set the stick gives no movement at all.
/// </summary>
public sealed class MovementJoystick : ScriptComponent
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    private bool _dragging;
    private bool _feeding;
    private bool _stop;

    /// <summary>The knob that follows the pointer; optional.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>How far the knob travels from the centre, in canvas units.</summary>
    public float Radius { get; set; } = 60f;

    /// <summary>The stop-movement flag the gameplay controller switches with its control modes.</summary>
    public bool StopMovement
    {
        get => _stop;
        set
        {
            _stop = value;
            if (value)
            {
                Release();
            }
        }
    }

    public bool IsDragging => _dragging;

    public Vector2 Value { get; private set; }

    protected override void Update()
    {
        if (_stop)
        {
            Release();
            return;
        }

        var rect = SceneObject.GetComponent<RectTransform>();
        if (rect == null)
        {
            return;
        }

        var screen = rect.ScreenRect;
        var pointer = GameInput.PointerPosition;
        if (GameInput.GetPointerButtonDown(0) && screen.Contains(pointer))
        {
            _dragging = true;
        }

        if (_dragging && GameInput.GetPointerButton(0))
        {
            var scale = rect.Rect.Width > 0 ? screen.Width / rect.Rect.Width : 1f;
            var radius = MathF.Max(1f, Radius * scale);
            var offset = pointer - screen.Center;
            if (offset.Length() > radius)
            {
                offset = Vector2.Normalize(offset) * radius;
            }

            // UI y grows downwards; pushing the knob up means forward.
            Value = new Vector2(offset.X / radius, -offset.Y / radius);
            GameInput.SetVirtualAxis(HorizontalAxis, Value.X);
            GameInput.SetVirtualAxis(VerticalAxis, Value.Y);
            _feeding = true;
            if (Knob != null)
            {
                Knob.AnchoredPosition = new Vector2(Value.X, -Value.Y) * Radius;
            }
        }
        else if (_dragging || _feeding)
        {
            Release();
        }
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        _dragging = false;
        Value = Vector2.Zero;
        if (Knob != null)
        {
            Knob.AnchoredPosition = Vector2.Zero;
        }

        if (_feeding || _stop)
        {
            _feeding = false;
            if (GameRuntime.HasCurrent)
            {
                GameInput.SetVirtualAxis(HorizontalAxis, 0f);
                GameInput.SetVirtualAxis(VerticalAxis, 0f);
            }
        }
    }
}
