using Hearthside.Game.Controls;

namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// The small strip of key prompts at the bottom left while the pads are hidden and no dialog is up: the keys of the mode
/// ("[Space] Jump") and of every action button at hand ("[E] Action"), in the keyboard's or the pad's
/// words, whichever the player last used.
/// </summary>
public sealed class KeyPromptStrip : ScriptComponent
{
    public ControlModeGate? gate;
    public TouchControls? touch;

    /// <summary>The strip itself (a panel with <see cref="label"/> in it), shown only with prompts to give.</summary>
    public SceneObject? strip;
    public Text? label;

    /// <summary>Groups whose shown buttons with a key line are prompted (the action and task buttons).</summary>
    public List<SceneObject> actionGroups = new();

    private readonly System.Text.StringBuilder _text = new();
    private readonly List<Button> _buttons = new();
    private string? _promptKey;
    private string _prompt = string.Empty;
    private Language _promptLanguage;
    private KeyBindings? _promptTable;
    private int _promptVersion;

    /// <summary>The text table key of a mode's prompts, or null when the mode has none (screens, cut-scenes).</summary>
    public static string? KeyOf(HudMode mode, bool pad) => mode switch
    {
        HudMode.Walking => pad ? "prompts.pad.walking" : "prompts.walking",
        HudMode.Dog => pad ? "prompts.pad.dog" : "prompts.dog",
        HudMode.Driving => pad ? "prompts.pad.driving" : "prompts.driving",
        HudMode.Riding => pad ? "prompts.pad.riding" : "prompts.riding",
        _ => null,
    };

    /// <summary>The keys a mode's keyboard prompts name, in the order of the text's places, as the player chose them.</summary>
    public static string[] KeysOf(HudMode mode) => mode switch
    {
        HudMode.Walking => [Move(), Key(GameAction.Run), Key(GameAction.Jump)],
        HudMode.Dog => [Move(), Key(GameAction.Jump)],
        HudMode.Driving => [Key(GameAction.MoveForward), Key(GameAction.MoveBack), Key(GameAction.MoveLeft), Key(GameAction.MoveRight), Key(GameAction.Brake), Key(GameAction.Horn)],
        HudMode.Riding => [Key(GameAction.MoveForward), Key(GameAction.MoveBack), Key(GameAction.MoveLeft), Key(GameAction.MoveRight), Key(GameAction.Brake), Key(GameAction.Stunt360), Key(GameAction.Stunt180), Key(GameAction.Hop)],
        _ => [],
    };

    /// <summary>A mode's prompts with the keys in force.</summary>
    public static string PromptOf(HudMode mode, bool pad)
    {
        var key = KeyOf(mode, pad);
        return key == null ? string.Empty : pad ? TextCatalog.Get(key) : TextCatalog.Format(key, KeysOf(mode));
    }

    private static string Key(string action) => GameKeys.Shown(GameKeys.CaptionOf(action));

    private static string Move() =>
        Key(GameAction.MoveForward) + " " + Key(GameAction.MoveLeft) + " " + Key(GameAction.MoveBack) + " " + Key(GameAction.MoveRight);

    // Made again only when the mode, the language or a key changes (the strip is drawn every frame).
    private string Prompt(string key, HudMode mode, bool pad)
    {
        if (key != _promptKey || _promptLanguage != TextCatalog.Current || _promptTable != KeyBindings.Current || _promptVersion != KeyBindings.Current.Version)
        {
            _promptKey = key;
            _promptLanguage = TextCatalog.Current;
            _promptTable = KeyBindings.Current;
            _promptVersion = KeyBindings.Current.Version;
            _prompt = PromptOf(mode, pad);
        }

        return _prompt;
    }

    protected override void LateUpdate()
    {
        // Not behind a dialog or card either (each lies over the middle of the screen).
        var covered = Runtime.Ui.HitTestThisFrame(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f)) != null;
        // And only while the game shows its buttons (a scripted moment hides them all).
        var playing = gate?.controller?.gp_1 is { ActiveInHierarchy: true };
        var key = touch is { Shown: true } || gate == null || covered || !playing ? null : KeyOf(gate.ModeNow(), touch?.PadInUse ?? false);
        var show = key != null;
        if (strip != null && strip.ActiveSelf != show)
        {
            strip.SetActive(show);
        }

        if (!show || label == null)
        {
            return;
        }

        _text.Clear();
        // Held still (spraying, vacuuming): only the buttons at hand, not the walking keys.
        var held = gate!.controller is { Joystick.StopMovement: true } && gate.Mode is HudMode.Walking or HudMode.Dog;
        if (!held)
        {
            _text.Append(Prompt(key!, gate.ModeNow(), touch?.PadInUse ?? false));
        }

        foreach (var group in actionGroups)
        {
            _buttons.Clear();
            group.GetComponentsInChildren(_buttons);
            foreach (var button in _buttons)
            {
                var keyLine = button.SceneObject.Transform.Find("KeyCaption")?.SceneObject.GetComponent<Text>();
                var caption = button.SceneObject.Transform.Find("Caption")?.SceneObject.GetComponent<Text>();
                if (button.Interactable && keyLine != null && caption != null)
                {
                    _text.Append(_text.Length > 0 ? "   " : string.Empty).Append(keyLine.Content).Append(' ').Append(caption.Content.Replace('\n', ' '));
                }
            }
        }

        if (_text.Length == 0 && strip != null)
        {
            strip.SetActive(false);
        }

        // Built every frame, so compared before it is made a string.
        if (!_text.Equals(label.Content.AsSpan()))
        {
            label.Content = _text.ToString();
        }
    }
}
