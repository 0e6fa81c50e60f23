using Hearthside.Game.Core;

namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// Desktop first: the on-screen pads (every <see cref="TouchControlGroup"/>) are drawn only while the
/// player plays by touch or mouse on them, or always when the settings say so (the "touchControls"
/// preference). A press on a hidden pad shows them all (and works as the pad's own press); a key, a pad
/// button or a pad stick hides them again. Hidden pads keep their places and their work.
/// </summary>
public sealed class TouchControls : ScriptComponent
{
    private const float StickDeadZone = 0.3f;
    private List<TouchControlGroup> _groups = new();
    private bool _touched;

    /// <summary>Whether the settings ask for the pads at all times.</summary>
    public static bool AlwaysShown
    {
        get => PrefStore.GetInt(SaveKeys.TouchControls, 0) == 1;
        set => PrefStore.SetInt(SaveKeys.TouchControls, value ? 1 : 0);
    }

    /// <summary>The pads are drawn now.</summary>
    public bool Shown { get; private set; }

    /// <summary>The player last used a pad (a controller), not the keyboard.</summary>
    public bool PadInUse { get; private set; }

    /// <summary>Finds the marked groups (they are built before the scene starts).</summary>
    public void Collect() => _groups = SceneObject.Runtime.FindAll<TouchControlGroup>(includeInactive: true);

    protected override void Start()
    {
        Collect();
        Apply();
    }

    protected override void Update()
    {
        if (GameInput.AnyKeyDown || Moved(GameInput.LeftStick) || Moved(GameInput.RightStick))
        {
            _touched = false;
            PadInUse = Moved(GameInput.LeftStick) || Moved(GameInput.RightStick) || PadButtonDown();
        }
        else if (GameInput.GetPointerButtonDown(0) && OnAPad(GameInput.PointerPosition))
        {
            _touched = true;
        }

        Apply();
    }

    private void Apply()
    {
        // Read each frame: a change in the settings shows at once.
        var shown = _touched || AlwaysShown;
        Shown = shown;
        foreach (var group in _groups)
        {
            if (!group.IsDestroyed && group.GetComponent<CanvasGroup>() is { } fade)
            {
                fade.Alpha = shown ? 1f : 0f;
            }
        }
    }

    private bool OnAPad(Vector2 pointer)
    {
        var hit = SceneObject.Runtime.Ui.HitTestThisFrame(pointer);
        if (hit == null)
        {
            return false;
        }

        foreach (var group in _groups)
        {
            if (!group.IsDestroyed && hit.Transform.IsChildOf(group.Transform))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Moved(Vector2 stick) => stick.LengthSquared() > StickDeadZone * StickDeadZone;

    // The pad's buttons follow each other in the key table, from the south face button to the d-pad.
    private static bool PadButtonDown()
    {
        for (var key = KeyCode.GamepadSouth; key <= KeyCode.GamepadDpadRight; key++)
        {
            if (GameInput.GetKeyDown(key))
            {
                return true;
            }
        }

        return false;
    }
}
