namespace Hearthside.Game.Frontend;

/// <summary>
/// The settings' render scale row: Auto and fixed steps from 50 to 100 per cent; the one in force lit
/// green with a tick, as the language buttons are. A scale set on the command line that is not one of
/// the steps lights none.
/// </summary>
public sealed class RenderScaleButtons : ScriptComponent
{
    /// <summary>The per cent of each button, 0 for Auto, in the order of <see cref="buttons"/>.</summary>
    public int[] percents = [];
    public Image?[] buttons = [];
    public SceneObject?[] ticks = [];
    public Color selectedColor = Color.FromHex("#3DBB5C");
    public Color idleColor = Color.FromHex("#EEF2F6");

    /// <summary>Bound to the buttons: 0 chooses Auto, 50 to 100 that fixed scale.</summary>
    public void chooseRenderScale(int percent)
    {
        SoundManager_Script._instance?.buttonClickSound();
        RenderScalePreference.Choose(percent == 0 ? RenderScaleChoice.Auto : RenderScaleChoice.Fixed(percent));
        ShowCurrent();
    }

    protected override void OnEnable() => ShowCurrent();

    private void ShowCurrent()
    {
        var current = RenderScale.Choice.Percent;
        for (var i = 0; i < buttons.Length; i++)
        {
            var selected = i < percents.Length && percents[i] == current;
            if (buttons[i] is { } image)
            {
                image.Color = selected ? selectedColor : idleColor;
            }

            if (i < ticks.Length)
            {
                ticks[i]?.SetActive(selected);
            }
        }
    }
}
