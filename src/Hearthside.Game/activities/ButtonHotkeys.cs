namespace Hearthside.Game.Activities;

/// <summary>
/// Keyboard keys for a screen's buttons: a key press clicks its button, as the pointer would, and only when
/// the pointer could: a dialog or an advertisement over the button takes its keys too.
/// </summary>
public sealed class ButtonHotkeys : ScriptComponent
{
    private readonly List<(KeyCode Key, Button Button)> _keys = new();
    private readonly List<(string Action, Button Button)> _actions = new();

    /// <summary>
    /// The keys of a dialog that stops play (pause, the fail after time-out) answer while play stands still;
    /// the hit test still keeps them to the screen on top.
    /// </summary>
    public bool whilePaused;

    public ButtonHotkeys Add(KeyCode key, Button button)
    {
        _keys.Add((key, button));
        return this;
    }

    /// <summary>The keys of a named action press the button: the one the player chose, looked up at each press.</summary>
    public ButtonHotkeys Add(string action, Button button)
    {
        _actions.Add((action, button));
        return this;
    }

    /// <summary>Whether a shown screen presses one of its buttons by this key now (so nothing else should act on it).</summary>
    public static bool Claims(KeyCode key)
    {
        foreach (var hotkeys in GameRuntime.Current.FindAll<ButtonHotkeys>())
        {
            if (!hotkeys.IsActiveAndEnabled || (GameTime.TimeScale <= 0f && !hotkeys.whilePaused))
            {
                continue;
            }

            foreach (var (k, button) in hotkeys._keys)
            {
                if (k == key && Reachable(button))
                {
                    return true;
                }
            }

            foreach (var (action, button) in hotkeys._actions)
            {
                if (KeyBindings.Current.Find(action) is { } a && a.Uses(key) && Reachable(button))
                {
                    return true;
                }
            }
        }

        return false;
    }

    protected override void Update()
    {
        if (GameTime.TimeScale <= 0f && !whilePaused)
        {
            // Paused: the screen is behind the pause dialog and its keys wait with it.
            return;
        }

        foreach (var (key, button) in _keys)
        {
            if (GameInput.GetKeyDown(key) && Reachable(button))
            {
                button.Click();
            }
        }

        foreach (var (action, button) in _actions)
        {
            if (GameInput.GetActionDown(action) && Reachable(button))
            {
                button.Click();
            }
        }
    }

    // Shown and not covered where a click would land (a widget of its own inside the button still counts).
    private static bool Reachable(Button button)
    {
        if (!button.IsActiveAndEnabled)
        {
            return false;
        }

        var hit = GameRuntime.Current.Ui.HitTestThisFrame(button.RectTransform.ScreenRect.Center);
        return hit == null || hit.SceneObject == button.SceneObject || hit.SceneObject.Transform.IsChildOf(button.SceneObject.Transform);
    }
}
