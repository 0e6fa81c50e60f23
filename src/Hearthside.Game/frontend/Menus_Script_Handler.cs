/*
 * Runs the menu scene from its loading picture to the load of a level. Awake publishes the
 * controller and collects the level cards, then Start begins the music, the timed loading picture
 * and the stored volumes. From there the public methods switch screens and dialogs: playButton
 * opens the cards and unlocks those already reached, and PlayLevel stores the picked number and
 * loads the next scene. Choices that must outlive the scene go through PrefStore, while
 * inLevelSelection tells Update what the back key does.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Ads;
namespace Hearthside.Game.Frontend;

/// <summary>
/// The menu scene's controller: main menu, level cards, settings and about dialogs, privacy and
/// consent buttons, and the start of the gameplay scene on the picked level.
/// </summary>
public sealed class Menus_Script_Handler : ScriptComponent
{
    /// <summary>The live menu controller, set on creation.</summary>
    public static Menus_Script_Handler? msh;

    public SceneObject? loadingScreenObject;

    /// <summary>The picked level's card (name, picture, tip), shown over the loading picture as the level loads.</summary>
    public SceneObject? levelLoadingCard;
    public SceneObject? main_menu_screen;
    public SceneObject? level_selection;
    public SceneObject? consentDialog;
    public SceneObject? aboutUs_Dialoug;
    public string aboutUs_text = string.Empty;
    public Text? aboutUs_Text_UI;
    public SceneObject[] aboutUsDialoug_InteractiveButtons = [];
    public SceneObject? settings_Dialoug;

    public Image? lowButton;
    public Image? mediumButton;
    public Image? highButton;
    public Sprite? lowButton_ON;
    public Sprite? mediumButton_ON;
    public Sprite? highButton_ON;
    public Sprite? lowButton_OFF;
    public Sprite? mediumButton_OFF;
    public Sprite? highButton_OFF;

    public string fb_Link = string.Empty;
    public string youTube_Link = string.Empty;
    public string twitterLink = string.Empty;
    public string gPlus_Link = string.Empty;

    /// <summary>
    /// Rebuilt in Awake from the children of levelParent, so anything assigned beforehand is
    /// replaced. Index 0 is level 1, which makes the order of the children the order of the levels.
    /// </summary>
    public SceneObject[] level = [];
    public SceneObject? levelParent;
    public int playerPrefUnlockValue;
    /// <summary>
    /// True from playButton until backButton. Only while it is true does the back key leave a
    /// screen; otherwise Update just logs.
    /// </summary>
    public bool inLevelSelection;

    /// <summary>
    /// The order of these five flags matters: ApplyEditionFlags turns the first one that is true
    /// into an index from 0 to 4, and privacyLinks must list its addresses in the same order.
    /// </summary>
    public bool draspStore;
    public bool pexStore;
    public bool quorlStore;
    public bool fernwickStore;
    public bool kybStore;

    public Slider? volumeSilder_ref;
    public Slider? musicSilder_ref;
    public bool showSocialMediaButtons;
    public string currentPrivacyLink = string.Empty;
    public string[] privacyLinks = [];

    protected override void Awake()
    {
        msh = this;
        // The time scale is global, so it is put back to normal here in case the menu is entered
        // with time slowed or stopped.
        GameTime.TimeScale = 1f;
        if (aboutUs_Text_UI != null)
        {
            aboutUs_Text_UI.LocalizeOrShow(aboutUs_text);
        }

        ApplyEditionFlags();

        // Without a parent the count is 0: the array stays empty, the loop never dereferences
        // levelParent, and PlayLevel turns every number away.
        var count = levelParent?.ChildCount ?? 0;
        level = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            level[i] = levelParent!.GetChild(i);
        }
    }

    protected override void Start()
    {
        var sound = SoundManager_Script._instance;
        sound?.playMusic_Sound(sound.mmSound);
        StartSequence(loadScreenDisplay(), nameof(loadScreenDisplay));
        showMainMenuAds();

        if (sound != null)
        {
            // This scene's sliders are handed over before the volumes are applied. A volume that
            // was never saved starts at 1.
            sound.volumeSilder = volumeSilder_ref;
            sound.musicSilder = musicSilder_ref;
            sound.set_AudioListinerVolume(PrefStore.GetFloat(SaveKeys.SavedVolume, 1f));
            sound.set_AudioListinerMusic(PrefStore.GetFloat(SaveKeys.SavedMusicVolume, 1f));
        }
        else
        {
            DebugLog.Log("Menu: no sound manager; music and volumes not restored");
        }
    }

    protected override void Update()
    {
        if (!BackKey.PressedForScene)
        {
            return;
        }

        if (inLevelSelection)
        {
            backButton();
        }
        else
        {
            DebugLog.Log("Interstitial Call Sent Now Show Ad = AppExit Interstitial");
        }
    }

    /// <summary>
    /// The picture goes up before the first wait and comes down four seconds later. MenuPreview's
    /// delay is set just above this wait, so change the two together.
    /// </summary>
    public IEnumerator loadScreenDisplay()
    {
        DebugLog.Log("Banner Call Sent Now Show Ad = Banner");
        loadingScreenObject?.SetActive(true);
        yield return Wait.Seconds(4f);
        loadingScreenObject?.SetActive(false);
        showMainMenuAds();
    }

    /// <summary>
    /// Turns the one-time "coming from gameplay" mark into ChartBoastPart = 1, which lasts until
    /// the next call. Clearing comes before setting, so a new mark survives the call that made it.
    /// After a return from gameplay, the call in Start deletes the key and stores 1, and the call
    /// after the loading picture stores 0 again.
    /// </summary>
    public void showMainMenuAds()
    {
        if (PrefStore.GetInt(SaveKeys.ChartBoastPart, 0) == 1)
        {
            PrefStore.SetInt(SaveKeys.ChartBoastPart, 0);
        }

        if (PrefStore.GetString(SaveKeys.ComingFromGameplay) == SaveKeys.ComingFromGameplayYes)
        {
            PrefStore.DeleteKey(SaveKeys.ComingFromGameplay);
            PrefStore.SetInt(SaveKeys.ChartBoastPart, 1);
        }
    }

    public void playButton()
    {
        Click();
        main_menu_screen?.SetActive(false);
        level_selection?.SetActive(true);
        inLevelSelection = true;
        level_selection_initaliztion();
    }

    public void level_selection_initaliztion()
    {
        GameTime.TimeScale = 1f;
        levelCheck();
    }

    /// <summary>
    /// Opens the cards up to the highest unlocked level by hiding child 0, the cover that PlayLevel
    /// takes as the sign of a locked card. With 3 unlocked and 12 cards, indexes 0 to 2 open; an
    /// unlocked level beyond the last card stops at the array's end. It never locks a card again,
    /// so the later cards keep the state they already had.
    /// </summary>
    public void levelCheck()
    {
        playerPrefUnlockValue = LevelProgress.UnlockedLevel;
        for (var i = 0; i < playerPrefUnlockValue && i < level.Length; i++)
        {
            var entry = level[i];
            if (entry.ChildCount > 0)
            {
                entry.GetChild(0).SetActive(false);
            }

            if (entry.GetComponent<Button>() is { } button)
            {
                button.Interactable = true;
            }
        }
    }

    public void backButton()
    {
        Click();
        main_menu_screen?.SetActive(true);
        level_selection?.SetActive(false);
        inLevelSelection = false;
        showMainMenuAds();
    }

    /// <summary>
    /// Takes the level number counted from 1, so level 1 is index 0; a number without a card is
    /// ignored.
    /// </summary>
    public void PlayLevel(int levelNumber)
    {
        var i = levelNumber - 1;
        if (i < 0 || i >= level.Length)
        {
            return;
        }

        var entry = level[i];
        // A card whose cover is still active is locked. The cover is the only test here, so
        // levelCheck must have run before an unlocked level can start.
        if (entry.ChildCount > 0 && entry.GetChild(0).ActiveSelf)
        {
            return;
        }

        Click();
        var cardAd = PrefStore.GetInt(SaveKeys.SelectionCardAd, 0);
        // Alternates between 0 and 1 with each level started.
        PrefStore.SetInt(SaveKeys.SelectionCardAd, cardAd == 1 ? 0 : cardAd + 1);
        loadingScreenObject?.SetActive(true);
        // Stored before the scene load, since this controller's own fields are not a way to pass
        // the choice on.
        PrefStore.SetInt(SaveKeys.SelectedLevel, levelNumber);
        levelLoadingCard?.SetActive(true);
        SceneLoader.LoadScene(2);
        ADSS.Ins.ShowCustomAd();
    }

    public void settingsDialoug(bool temp)
    {
        Click();
        settings_Dialoug?.SetActive(temp);
    }

    public void aboutUsDialoug(bool temp)
    {
        Click();
        aboutUs_Dialoug?.SetActive(temp);
    }

    /// <summary>
    /// Maps the three presets to quality levels 1, 3 and 5; only the highest asks for
    /// anti-aliasing. Any other number clicks and changes nothing.
    /// </summary>
    public void changeQuality_Settings(int temp)
    {
        Click();
        switch (temp)
        {
            case 1:
                ApplyQuality(1, 0, 0, lowButton_ON, mediumButton_OFF, highButton_OFF);
                break;
            case 2:
                ApplyQuality(3, 0, 0, lowButton_OFF, mediumButton_ON, highButton_OFF);
                break;
            case 3:
                ApplyQuality(5, 0, 1, lowButton_OFF, mediumButton_OFF, highButton_ON);
                break;
        }
    }

    public void visitFacebook()
    {
        Click();
        SystemBrowser.Open(fb_Link);
    }

    public void visitYoutube()
    {
        Click();
        SystemBrowser.Open(youTube_Link);
    }

    public void visitTwitter()
    {
        Click();
        SystemBrowser.Open(twitterLink);
    }

    public void visitGooglePlus() => SystemBrowser.Open(gPlus_Link);

    public void privacyButton_Click()
    {
        Click();
        SystemBrowser.Open(currentPrivacyLink);
    }

    public void showConsentDialog()
    {
        Click();
        consentDialog?.SetActive(true);
    }

    public void rateUSButton() => Click();

    public void moreAppsButton() => Click();

    /// <summary>
    /// The quality level is set first, so the v-sync and anti-aliasing values that follow have the
    /// last word. Each call sets all three button pictures, which keeps a single preset shown as
    /// on.
    /// </summary>
    private void ApplyQuality(int levelIndex, int vSync, int antiAliasing, Sprite? low, Sprite? medium, Sprite? high)
    {
        // Switched without the expensive changes that would need a device reset.
        QualitySettings.SetQualityLevel(levelIndex, false);
        QualitySettings.VSyncCount = vSync;
        if (PrefStore.HasKey(SaveKeys.VSync))
        {
            // The player's own v-sync choice in the window settings outlasts a preset.
            QualitySettings.VSyncCount = PrefStore.GetInt(SaveKeys.VSync, 1) == 1 ? 1 : 0;
        }
        QualitySettings.AntiAliasing = antiAliasing;
        if (lowButton != null)
        {
            lowButton.Sprite = low;
        }

        if (mediumButton != null)
        {
            mediumButton.Sprite = medium;
        }

        if (highButton != null)
        {
            highButton.Sprite = high;
        }
    }

    /// <summary>
    /// Derives the privacy address and the social buttons from the first edition flag that is true.
    /// With only quorlStore set, the index is 2 and privacyLinks[2] is used. With no flag set, the
    /// address and showSocialMediaButtons stay as configured.
    /// </summary>
    private void ApplyEditionFlags()
    {
        var flags = new[] { draspStore, pexStore, quorlStore, fernwickStore, kybStore };
        var chosen = Array.IndexOf(flags, true);
        if (chosen < 0)
        {
            if (!showSocialMediaButtons)
            {
                HideSocialButtons();
            }

            return;
        }

        if (chosen < privacyLinks.Length)
        {
            currentPrivacyLink = privacyLinks[chosen];
        }
        else
        {
            DebugLog.Log($"Menu: no privacy address for edition {chosen}; kept {currentPrivacyLink}");
        }

        // An edition flag overrides the configured value: index 0 hides the social buttons, the
        // other editions keep them.
        showSocialMediaButtons = chosen != 0;
        if (chosen == 0)
        {
            HideSocialButtons();
        }
    }

    private void HideSocialButtons()
    {
        foreach (var b in aboutUsDialoug_InteractiveButtons)
        {
            b?.SetActive(false);
        }
    }

    private static void Click() => SoundManager_Script._instance?.buttonClickSound();
}
