namespace Hearthside.Game.Activities;

/// <summary>Keyboard keys for a screen's buttons: a key press clicks its button, as the pointer would.</summary>
public sealed class ButtonHotkeys : ScriptComponent
{
    private readonly List<(KeyCode Key, Button Button)> _keys = new();

    public ButtonHotkeys Add(KeyCode key, Button button)
    {
        _keys.Add((key, button));
        return this;
    }

    /// <summary>Whether a shown screen presses one of its buttons by this key now (so nothing else should act on it).</summary>
    public static bool Claims(KeyCode key)
    {
        if (GameTime.TimeScale <= 0f)
        {
            return false;
        }

        foreach (var hotkeys in GameRuntime.Current.FindAll<ButtonHotkeys>())
        {
            if (!hotkeys.IsActiveAndEnabled)
            {
                continue;
            }

            foreach (var (k, button) in hotkeys._keys)
            {
                if (k == key && button.IsActiveAndEnabled)
                {
                    return true;
                }
            }
        }

        return false;
    }

    protected override void Update()
    {
        if (GameTime.TimeScale <= 0f)
        {
            // Paused: the screen is behind the pause dialog and its keys wait with it.
            return;
        }

        foreach (var (key, button) in _keys)
        {
            if (GameInput.GetKeyDown(key) && button.IsActiveAndEnabled)
            {
                button.Click();
            }
        }
    }
}
