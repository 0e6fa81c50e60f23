/*
 * Hands each choice to DisplayPreference, which stores and applies it, then repaints the page from
 * the live Screen and QualitySettings values, not the saved ones. OnEnable repaints too, picking
 * up changes made while the page was closed. Entry i of the size buttons and ticks stands for
 * DisplayPreference.Sizes[i].
 */
namespace Hearthside.Game.Frontend;

/// <summary>
/// The settings' window page: the window size, full screen and v-sync. The choice in force is lit
/// green with a tick, as the language is; every choice applies at once and is kept for the next start.
/// </summary>
public sealed class DisplayButtons : ScriptComponent
{
    public Image?[] sizeButtons = [];
    public SceneObject?[] sizeTicks = [];
    public Image? windowButton;
    public Image? fullScreenButton;
    public SceneObject? windowTick;
    public SceneObject? fullScreenTick;
    public Image? vSyncOnButton;
    public Image? vSyncOffButton;
    public SceneObject? vSyncOnTick;
    public SceneObject? vSyncOffTick;
    public Color selectedColor = Color.FromHex("#3DBB5C");
    public Color idleColor = Color.FromHex("#EEF2F6");

    /// <summary>
    /// An index outside the table, such as 4 with its four sizes, stores nothing but still
    /// repaints. A valid one also ends full screen, through ChooseSize.
    /// </summary>
    public void chooseSize(int index)
    {
        Click();
        if (index >= 0 && index < DisplayPreference.Sizes.Length)
        {
            var (w, h) = DisplayPreference.Sizes[index];
            DisplayPreference.ChooseSize(w, h);
        }

        ShowCurrent();
    }

    public void chooseFullScreen(bool on)
    {
        Click();
        DisplayPreference.ChooseFullScreen(on);
        ShowCurrent();
    }

    public void chooseVSync(bool on)
    {
        Click();
        DisplayPreference.ChooseVSync(on);
        ShowCurrent();
    }

    protected override void OnEnable() => ShowCurrent();

    private void ShowCurrent()
    {
        var full = Screen.FullScreen;
        // A size still pending wins over the current one, so the button just clicked lights up at
        // once.
        var size = Screen.PendingSize ?? (Screen.Width, Screen.Height);
        for (var i = 0; i < sizeButtons.Length; i++)
        {
            // Full screen lights no size, nor does a 1300x700 window, which matches no entry.
            // Ticks may be fewer than buttons, but buttons must not outnumber Sizes.
            Show(sizeButtons[i], i < sizeTicks.Length ? sizeTicks[i] : null, !full && DisplayPreference.Sizes[i] == size);
        }

        Show(windowButton, windowTick, !full);
        Show(fullScreenButton, fullScreenTick, full);
        var vSync = QualitySettings.VSyncCount > 0;
        Show(vSyncOnButton, vSyncOnTick, vSync);
        Show(vSyncOffButton, vSyncOffTick, !vSync);
    }

    private void Show(Image? button, SceneObject? tick, bool selected)
    {
        if (button != null)
        {
            button.Color = selected ? selectedColor : idleColor;
        }

        tick?.SetActive(selected);
    }

    private static void Click() => SoundManager_Script._instance?.buttonClickSound();
}
