using Hearthside.Game.Activities;
using Hearthside.Game.Controls;

namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// Shows on each on-screen button the key that does the same, as a small "[Key]" line along the
/// button's bottom edge (at least 18 px at 720p), so a desktop player sees the keyboard at a glance.
/// </summary>
public static class KeyCaptions
{
    public const float FontSize = 18f;

    /// <summary>
    /// Button names of the gameplay scene and what presses them: an action of the key table (its key shows as
    /// the player chose it) or, for a key with a fixed role, the key's own name.
    /// </summary>
    public static readonly (string Button, string Key)[] Gameplay =
    [
        ("PauseButton", "Esc"),
        ("TipsButton", GameAction.Tips),
        ("AddTimeButton", GameAction.MoreTime),
        ("RunButton", GameAction.Run),
        ("JumpButton", GameAction.Jump),
        ("Action", GameAction.Action),
        ("Throw", GameAction.Throw),
        ("Squirt", GameAction.Squirt),
        ("HornButton", GameAction.Horn),
        ("GasPedal", GameAction.MoveForward),
        ("BrakePedal", GameAction.MoveBack),
        ("HandBrake", GameAction.Brake),
        ("SteerLeft", GameAction.MoveLeft),
        ("SteerRight", GameAction.MoveRight),
        ("Pedal", GameAction.MoveForward),
        ("Back", GameAction.MoveBack),
        ("Brake", GameAction.Brake),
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
                Add(button, GameKeys.CaptionOf(GameAction.Action));
            }

            if (button.SceneObject.GetComponent<Hearthside.Game.Frontend.DefaultButton>() != null && button.SceneObject.Transform.Find("KeyCaption") == null)
            {
                Add(button, "keys.enter");
            }

            foreach (var (name, key) in table)
            {
                if (button.Name == name && button.SceneObject.Transform.Find("KeyCaption") == null)
                {
                    Add(button, KeyBindings.Current.Find(key) != null ? GameKeys.CaptionOf(key) : key);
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
    public static void AddHornKey(Button horn) => horn.SceneObject.AddComponent<ButtonHotkeys>().Add(GameAction.Horn, horn);

    /// <summary>The party fight's two buttons: the throw and the squirt keys.</summary>
    public static void AddFightKeys(Button throwButton, Button squirtButton)
    {
        throwButton.SceneObject.AddComponent<ButtonHotkeys>().Add(GameAction.Throw, throwButton);
        squirtButton.SceneObject.AddComponent<ButtonHotkeys>().Add(GameAction.Squirt, squirtButton);
    }

    /// <summary>A dialog button pressed by the keys of <paramref name="action"/> (Restart), with its key on its key line.</summary>
    public static void AddDialogKey(Button button, string action)
    {
        var hotkeys = button.SceneObject.AddComponent<ButtonHotkeys>();
        hotkeys.whilePaused = true;
        hotkeys.Add(action, button);
        if (button.SceneObject.Transform.Find("KeyCaption") == null)
        {
            Add(button, GameKeys.CaptionOf(action));
        }
    }

    /// <summary>
    /// A dialog button pressed by fixed <paramref name="keys"/> of its own (R for Rate), with
    /// <paramref name="name"/> on its key line.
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
        tips.SceneObject.AddComponent<ButtonHotkeys>().Add(GameAction.Tips, tips);
        addTime.SceneObject.AddComponent<ButtonHotkeys>().Add(GameAction.MoreTime, addTime);
    }
}
