using Hearthside.Game.Activities;

namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// Shows on each on-screen button the key that does the same, as a small "[Key]" line along the
/// button's bottom edge (at least 18 px at 720p), so a desktop player sees the keyboard at a glance.
/// </summary>
public static class KeyCaptions
{
    public const float FontSize = 18f;

    /// <summary>Button names of the gameplay scene and the key that presses them.</summary>
    public static readonly (string Button, string Key)[] Gameplay =
    [
        ("PauseButton", "Esc"),
        ("TipsButton", "F1"),
        ("AddTimeButton", "+"),
        ("RunButton", "Shift"),
        ("JumpButton", "keys.space"),
        ("Action", "E"),
        ("Throw", "F"),
        ("Squirt", "Q"),
        ("HornButton", "H"),
        ("GasPedal", "W"),
        ("BrakePedal", "S"),
        ("HandBrake", "keys.space"),
        ("SteerLeft", "A"),
        ("SteerRight", "D"),
        ("Pedal", "W"),
        ("Back", "S"),
        ("Brake", "keys.space"),
    ];

    /// <summary>
    /// Adds the key line to every button named in <paramref name="table"/> under the roots of the scene
    /// being built, "[E]" to every task button the action key presses and "[Enter]" to every button a
    /// dialog presses on the first Enter.
    /// </summary>
    public static void Apply(GameRuntime runtime, IReadOnlyList<(string Button, string Key)> table)
    {
        foreach (var button in runtime.FindAll<Button>(includeInactive: true))
        {
            if (button.SceneObject.GetComponent<Hearthside.Game.Level.ActionKeyButton>() != null && button.SceneObject.Transform.Find("KeyCaption") == null)
            {
                Add(button, "E");
            }

            if (button.SceneObject.GetComponent<Hearthside.Game.Frontend.DefaultButton>() != null && button.SceneObject.Transform.Find("KeyCaption") == null)
            {
                Add(button, "keys.enter");
            }

            foreach (var (name, key) in table)
            {
                if (button.Name == name && button.SceneObject.Transform.Find("KeyCaption") == null)
                {
                    Add(button, key);
                }
            }
        }
    }

    public static Text Add(Button button, string key)
    {
        var width = button.RectTransform.SizeDelta.X;
        // Key names are the keyboard's own; a word such as "Space" is a key of the text tables.
        var name = TextCatalog.Has(key) ? TextCatalog.Get(key) : key;
        var label = UiKit.Label(button.SceneObject, "KeyCaption", "[" + name + "]", FontSize, UiKit.BottomCentre, new Vector2(0, -4), new Vector2(MathF.Max(60f, width), 22f), new Color(1, 1, 1, 0.95f));
        label.Shadow = true;
        label.BestFit = false;
        return label;
    }

    /// <summary>The horn has a key of its own; the other keys are read by the car, the bicycle and the walker.</summary>
    public static void AddHornKey(Button horn) => horn.SceneObject.AddComponent<ButtonHotkeys>().Add(KeyCode.H, horn);

    /// <summary>The party fight's two buttons: F throws, Q squirts.</summary>
    public static void AddFightKeys(Button throwButton, Button squirtButton)
    {
        throwButton.SceneObject.AddComponent<ButtonHotkeys>().Add(KeyCode.F, throwButton);
        squirtButton.SceneObject.AddComponent<ButtonHotkeys>().Add(KeyCode.Q, squirtButton);
    }

    /// <summary>
    /// A dialog button pressed by <paramref name="keys"/>, with <paramref name="name"/> on its key line
    /// (R for Restart).
    /// </summary>
    public static void AddDialogKey(Button button, string name, params KeyCode[] keys)
    {
        var hotkeys = button.SceneObject.AddComponent<ButtonHotkeys>();
        hotkeys.whilePaused = true;
        foreach (var key in keys)
        {
            hotkeys.Add(key, button);
        }

        if (button.SceneObject.Transform.Find("KeyCaption") == null)
        {
            Add(button, name);
        }
    }

    /// <summary>Tips and +2:00 have keys of their own too, which no mini-game screen uses (the piano plays on letters).</summary>
    public static void AddExtrasKeys(Button tips, Button addTime)
    {
        tips.SceneObject.AddComponent<ButtonHotkeys>().Add(KeyCode.F1, tips);
        addTime.SceneObject.AddComponent<ButtonHotkeys>().Add(KeyCode.Equals, addTime).Add(KeyCode.KeypadPlus, addTime);
    }
}
