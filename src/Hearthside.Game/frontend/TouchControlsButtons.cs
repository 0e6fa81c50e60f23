using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Frontend;

/// <summary>
/// The settings' "Touch controls" choice: shown when used (the desktop default: keys and the pad get a
/// strip of prompts instead) or always. The choice in force is lit green with a tick, as the language is.
/// </summary>
public sealed class TouchControlsButtons : ScriptComponent
{
    public Image? whenUsedButton;
    public Image? alwaysButton;
    public SceneObject? whenUsedTick;
    public SceneObject? alwaysTick;
    public Color selectedColor = Color.FromHex("#3DBB5C");
    public Color idleColor = Color.FromHex("#EEF2F6");

    public void chooseWhenUsed() => Choose(false);

    public void chooseAlways() => Choose(true);

    protected override void OnEnable() => ShowCurrent();

    private void Choose(bool always)
    {
        SoundManager_Script._instance?.buttonClickSound();
        TouchControls.AlwaysShown = always;
        ShowCurrent();
    }

    private void ShowCurrent()
    {
        var always = TouchControls.AlwaysShown;
        Show(whenUsedButton, whenUsedTick, !always);
        Show(alwaysButton, alwaysTick, always);
    }

    private void Show(Image? button, SceneObject? tick, bool selected)
    {
        if (button != null)
        {
            button.Color = selected ? selectedColor : idleColor;
        }

        tick?.SetActive(selected);
    }
}
