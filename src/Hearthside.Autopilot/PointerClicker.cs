namespace Hearthside.Game.Autopilot;

/// <summary>Presses an on-screen button as a mouse would: over it for a frame, a tap, then a few frames to let go.</summary>
public sealed class PointerClicker
{
    private readonly InputState _input;
    private readonly StepLog _log;
    private Button? _clicking;
    private int _phase;

    public PointerClicker(InputState input, StepLog log)
    {
        _input = input;
        _log = log;
    }

    /// <summary>Where the pointer must be this frame while a click is under way (a window host re-applies it after its own input).</summary>
    public Vector2? PointerOverride { get; private set; }

    /// <summary>Notes the step and begins the click at once.</summary>
    public void Start(Button button, string step)
    {
        _log.Note(step);
        _clicking = button;
        _phase = 0;
        Continue();
    }

    /// <summary>Moves the pointer over the button, then presses and lets go, through the event system; false when no click is under way.</summary>
    public bool Continue()
    {
        if (_clicking == null)
        {
            return false;
        }

        var rect = _clicking.SceneObject.GetComponent<RectTransform>();
        if (rect == null || !_clicking.IsActiveAndEnabled)
        {
            _clicking = null;
            return false;
        }

        PointerOverride = rect.ScreenRect.Center;
        _input.PointerPosition = rect.ScreenRect.Center;
        switch (_phase++)
        {
            case 0:
                return true;
            case 1:
                _input.TapPointer();
                return true;
            case 2:
            case 3:
                return true;
            default:
                _clicking = null;
                PointerOverride = null;
                return false;
        }
    }
}
