namespace Hearthside.Game.Frontend;

/// <summary>
/// The settings' language choice: two buttons, the one of the current language lit green with a tick
/// (not by colour alone), the other light; dark captions on both, as on the quality buttons.
/// </summary>
public sealed class LanguageButtons : ScriptComponent
{
    public Image? englishButton;
    public Image? chineseButton;
    public Text? englishLabel;
    public Text? chineseLabel;
    public SceneObject? englishTick;
    public SceneObject? chineseTick;
    public Color selectedColor = Color.FromHex("#3DBB5C");
    public Color idleColor = Color.FromHex("#EEF2F6");
    public Color textColor = Color.FromHex("#2B3440");

    public void chooseEnglish() => Choose(Language.English);

    public void chooseChinese() => Choose(Language.SimplifiedChinese);

    protected override void OnEnable() => ShowCurrent();

    private void Choose(Language language)
    {
        SoundManager_Script._instance?.buttonClickSound();
        LanguageChoice.Choose(language);
        ShowCurrent();
    }

    private void ShowCurrent()
    {
        var chinese = TextCatalog.Current == Language.SimplifiedChinese;
        Show(englishButton, englishLabel, englishTick, !chinese);
        Show(chineseButton, chineseLabel, chineseTick, chinese);
    }

    private void Show(Image? button, Text? label, SceneObject? tick, bool selected)
    {
        if (button != null)
        {
            button.Color = selected ? selectedColor : idleColor;
        }

        if (label != null)
        {
            label.Color = textColor;
            label.Shadow = false;
        }

        tick?.SetActive(selected);
    }
}
