using Hearthside.Game.Controls;

namespace Hearthside.Game.Frontend;

/// <summary>
/// The settings' Controls page: each action beside the cap of its key. A click on a cap (or Enter on it) makes
/// it say "Press a key..." and the next key pressed becomes the action's; Esc, the pad's buttons or a click
/// elsewhere cancel. A key of another action swaps the two; a key with a role of its own is refused, with the
/// reason on the page. Every change is kept in the preferences at once; Reset puts the defaults back.
/// </summary>
public sealed class KeyBindingsPage : ScriptComponent
{
    /// <summary>The actions shown, in order, each with its cap button and the label on it.</summary>
    public List<(string Action, Button Cap, Text Label)> rows = new();

    public Text? message;
    public Color idleColor = Color.FromHex("#EEF2F6");
    public Color capturingColor = Color.FromHex("#FFD84D");

    private KeyBindings? _shownFor;
    private int _shownVersion = -1;
    private int _startedFrame = -1;

    /// <summary>The action waiting for its new key, or null.</summary>
    public string? Capturing { get; private set; }

    /// <summary>The text key of the message shown now (for tests and the reviewer's eye).</summary>
    public string MessageKey { get; private set; } = "settings.keys.hint";

    /// <summary>Bound to each cap: waits for the action's new key.</summary>
    public void chooseKey(string action)
    {
        SoundManager_Script._instance?.buttonClickSound();
        Capturing = action;
        _startedFrame = Runtime.Clock.Frame;
        GameInput.BeginKeyCapture();
        Say("settings.keys.press", ActionName(action));
        ShowKeys();
    }

    /// <summary>Bound to "Reset to defaults".</summary>
    public void resetKeys()
    {
        SoundManager_Script._instance?.buttonClickSound();
        StopCapture();
        KeyBindings.Current.ResetToDefaults();
        KeyBindingPrefs.Save();
        Say("settings.keys.resetDone");
        ShowKeys();
    }

    protected override void OnEnable()
    {
        Say("settings.keys.hint");
        ShowKeys();
    }

    protected override void OnDisable() => StopCapture();

    protected override void Update()
    {
        if (Capturing is { } action)
        {
            if (GameInput.TakeCapturedKey() is { } key)
            {
                Capturing = null;
                Take(action, key);
            }
            else if (!GameInput.CapturingKey || (GameInput.GetPointerButtonDown(0) && Runtime.Clock.Frame != _startedFrame))
            {
                // A click elsewhere (a click on another cap has started that one's capture this frame).
                StopCapture();
                Say("settings.keys.cancelled");
            }
        }

        if (_shownFor != KeyBindings.Current || _shownVersion != KeyBindings.Current.Version)
        {
            ShowKeys();
        }
    }

    private void Take(string action, KeyCode key)
    {
        if (key == KeyCode.Escape || key >= KeyCode.GamepadSouth)
        {
            // Esc and the pad keep their roles: they only cancel here.
            Say("settings.keys.cancelled");
            ShowKeys();
            return;
        }

        var table = KeyBindings.Current;
        var outcome = table.Rebind(action, key);
        var keyName = Cap(key);
        switch (outcome.Kind)
        {
            case RebindKind.Bound:
                Say("settings.keys.bound", ActionName(action), keyName);
                break;
            case RebindKind.Swapped:
                Say("settings.keys.swapped", ActionName(action), keyName, string.Join(", ", outcome.Others.Select(o => ActionName(o.Name))), Cap(outcome.Others[0].Key));
                break;
            case RebindKind.Reserved when outcome.Others.Count > 0:
                Say("settings.keys.fixed", keyName, ActionName(outcome.Others[0].Name));
                break;
            case RebindKind.Reserved:
                Say("settings.keys.reserved", keyName);
                break;
            case RebindKind.Taken:
                Say("settings.keys.taken", keyName, ActionName(outcome.Others[0].Name), Cap(table.KeyOf(action)));
                break;
            default:
                Say("settings.keys.unchanged", ActionName(action), keyName);
                break;
        }

        if (outcome.Changed)
        {
            KeyBindingPrefs.Save();
        }

        ShowKeys();
    }

    private void StopCapture()
    {
        if (Capturing != null)
        {
            Capturing = null;
            GameInput.CancelKeyCapture();
            ShowKeys();
        }
    }

    private void ShowKeys()
    {
        foreach (var (action, cap, label) in rows)
        {
            var waiting = action == Capturing;
            if (waiting)
            {
                label.Localize("settings.keys.waiting");
            }
            else
            {
                label.LocalizeOrShow(GameKeys.CaptionOf(action));
            }

            if (cap.TargetGraphic is Image face)
            {
                face.Color = waiting ? capturingColor : idleColor;
            }
        }

        _shownFor = KeyBindings.Current;
        _shownVersion = KeyBindings.Current.Version;
    }

    private void Say(string key, params object?[] args)
    {
        MessageKey = key;
        message?.Localize(key, args);
    }

    private static string Cap(KeyCode key) => GameKeys.Shown(GameKeys.Caption(key));

    private static string ActionName(string action) => TextCatalog.Get("settings.keys.action." + action);
}
