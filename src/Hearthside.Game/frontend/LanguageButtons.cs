namespace Hearthside.Game.Frontend;

/// <summary>The settings' language choice: two buttons, the one of the current language lit.</summary>
public sealed class LanguageButtons : ScriptComponent
{
    public Image? englishButton;
    public Image? chineseButton;
    public Color selectedColor = Color.FromHex("#3DBB5C");
    public Color idleColor = Color.FromHex("#B8C2CC");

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
        if (englishButton != null)
        {
            englishButton.Color = chinese ? idleColor : selectedColor;
        }

        if (chineseButton != null)
        {
            chineseButton.Color = chinese ? selectedColor : idleColor;
        }
    }
}
