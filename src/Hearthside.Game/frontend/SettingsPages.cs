/*
 * Page objects are switched on and off and tabs tinted to match, all through Show.
 */
namespace Hearthside.Game.Frontend;

/// <summary>The settings in two pages (game, window) behind two tabs; the settings open on the first.</summary>
public sealed class SettingsPages : ScriptComponent
{
    public SceneObject[] pages = [];
    public Image?[] tabs = [];
    public Color selectedColor = Color.FromHex("#3DBB5C");
    public Color idleColor = Color.FromHex("#EEF2F6");

    public int Shown { get; private set; }

    /// <summary>
    /// Goes straight to Show, so opening plays no click sound.
    /// </summary>
    protected override void OnEnable() => Show(0);

    public void showPage(int page)
    {
        SoundManager_Script._instance?.buttonClickSound();
        Show(page);
    }

    private void Show(int page)
    {
        // The inner Max keeps the upper bound at 0 for an empty array, where Clamp would throw on
        // -1; with two pages, 5 becomes 1.
        Shown = Math.Clamp(page, 0, Math.Max(0, pages.Length - 1));
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == Shown);
            // Tabs pair with pages by index; a missing one is skipped.
            if (i < tabs.Length && tabs[i] is { } tab)
            {
                tab.Color = i == Shown ? selectedColor : idleColor;
            }
        }
    }
}
