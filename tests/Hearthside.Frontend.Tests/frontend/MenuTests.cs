/*
 * Runs the menu headless and compares what it shows with what is stored. A test usually opens a
 * FrontendWorld, writes saved values to PrefStore, starts the world and then calls the menu's
 * methods or sends clicks and keys. That order matters, because the menu reads saved values when
 * it starts or when the level cards open. Preferences, volume, quality and the log are static and
 * outlive a single menu, so several tests clear the log or stop the click sound just before the
 * step they judge.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Settings;
using Hearthside.Game.TestSupport;

namespace Hearthside.Frontend.Tests.Frontend;

/// <summary>
/// Levels count from 1 but menu.level counts from 0, so level 2 has its card at level[1].
/// </summary>
public sealed class MenuTests
{
    /// <summary>
    /// The first child of a card is its lock: the card is locked while that child is active. The
    /// order of the children is therefore part of what these tests rely on.
    /// </summary>
    private static bool Locked(SceneObject entry) => entry.GetChild(0).ActiveSelf;

    [Fact]
    public void First_run_opens_only_level_one_with_both_volumes_full()
    {
        using var world = new FrontendWorld();
        var run = world.Start();
        var menu = world.Menu;
        menu.playButton();

        Assert.True(menu.inLevelSelection);
        Assert.False(Locked(menu.level[0]));
        Assert.True(menu.level[0].GetComponent<Button>()!.Interactable);
        // The lock picture and the button's state are separate, so both are checked: a card could
        // look locked and still take a click.
        Assert.All(menu.level.Skip(1), e => Assert.True(Locked(e) && !e.GetComponent<Button>()!.Interactable));
        Assert.Equal(Hearthside.Game.Scenes.Levels.LevelTable.Last, menu.level.Length);
        Assert.Equal(1f, menu.volumeSilder_ref!.Value);
        Assert.Equal(1f, menu.musicSilder_ref!.Value);
        Assert.Equal(1f, AudioListener.Volume);
        _ = run;
    }

    [Theory]
    [InlineData(0, 1)] // A saved value below the first level still opens it.
    [InlineData(5, 5)]
    [InlineData(99, int.MaxValue)]
    public void Level_check_opens_cards_up_to_the_unlocked_level(int unlockLevel, int open)
    {
        // int.MaxValue in the data means every level. Cut down to the table's last level, it keeps
        // the row right when levels are added.
        open = Math.Min(open, Hearthside.Game.Scenes.Levels.LevelTable.Last);
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.UnlockLevel, unlockLevel);
        world.Start();
        world.Menu.playButton();
        Assert.Equal(open, world.Menu.level.Count(e => !Locked(e)));
        Assert.Equal(open, world.Menu.level.Count(e => e.GetComponent<Button>()!.Interactable));
    }

    [Theory]
    [InlineData(false, "Best 1:05")]
    [InlineData(true, "最佳 1:05")]
    public void A_completed_level_shows_its_best_time_on_its_card(bool chinese, string shown)
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.UnlockLevel, 4);
        // 64.6 s is shown as 65 s, which is 1:05; dropping the fraction would show 1:04.
        PrefStore.SetFloat(SaveKeys.BestTime(2), 64.6f);
        world.Start();
        // The language changes after the start but before the cards open, so the cards must take
        // their text on opening. A using on null does nothing, which covers the English row.
        using var zh = chinese ? ChineseTexts.Use() : null;
        world.Menu.playButton();

        SceneObject Best(int level) => world.Menu.level[level - 1].Transform.Find("BestTime")!.SceneObject;
        Assert.True(Best(2).ActiveInHierarchy);
        Assert.Equal(shown, Best(2).GetComponentInChildren<Text>()!.Content);
        // Levels 1, 3 and 4 are open but have no time, and level 12 is still locked; none of them
        // may show the label.
        Assert.All(new[] { 1, 3, 4, 12 }, n => Assert.False(Best(n).ActiveSelf));

        // A new best is shown the next time the cards open.
        world.Menu.backButton();
        PrefStore.SetFloat(SaveKeys.BestTime(3), 59.2f);
        world.Menu.playButton();
        Assert.True(Best(3).ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false, "Version ", "Credits")]
    [InlineData(true, "版本 ", "制作人员")]
    public void About_shows_the_games_version_and_its_credits(bool chinese, string version, string credits)
    {
        using var world = new FrontendWorld();
        world.Start();
        using var zh = chinese ? ChineseTexts.Use() : null;
        world.Menu.aboutUsDialoug(true);

        var shown = world.Menu.aboutUs_Dialoug!.GetComponentsInChildren<Text>().Select(t => t.Content).ToArray();
        // This compares whole labels, so the version must stand alone in one text, while the
        // credits below are only matched by their beginning and the font's name.
        Assert.Contains(version + Hearthside.Engine.Runtime.GameVersion.Text, shown);
        Assert.Contains(shown, t => t.StartsWith(credits, StringComparison.Ordinal) && t.Contains("Noto Sans CJK SC", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(7, 0)] // A stored count the game cannot make reads as none.
    [InlineData(-1, 0)]
    public void An_open_card_shows_the_stars_its_level_earned_and_a_locked_one_none(int stored, int gold)
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.UnlockLevel, 3);
        PrefStore.SetInt(SaveKeys.Stars(2), stored);
        // Level 5 has stars stored but lies above the open level 3, so its strip has to stay
        // hidden: the lock wins over the stored stars.
        PrefStore.SetInt(SaveKeys.Stars(5), 3);
        world.Start();
        world.Menu.playButton();

        var card = world.Menu.level[1].GetComponent<LevelCardStars>()!;
        Assert.True(card.strip!.ActiveInHierarchy);
        Assert.Equal(gold, card.stars.Count(s => s.Sprite == card.earned));
        // Together with the line above this accounts for all three stars: a stored 2 gives two
        // earned pictures and one empty, a stored 7 gives none and three.
        Assert.Equal(3 - gold, card.stars.Count(s => s.Sprite == card.empty));
        Assert.False(world.Menu.level[4].GetComponent<LevelCardStars>()!.strip!.ActiveSelf);
    }

    /// <summary>
    /// NaN has its own row because every ordered comparison with it is false, so a check for "below
    /// zero or too large" would let it through.
    /// </summary>
    [Theory]
    [InlineData(2.147e9f)] // Would show "Best 35791394:07".
    [InlineData(-64f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_saved_best_time_the_game_cannot_make_is_not_shown(float stored)
    {
        using var world = new FrontendWorld();
        // Level 2 is open here, so a hidden label can only come from the refused time and not from
        // a lock.
        PrefStore.SetInt(SaveKeys.UnlockLevel, 4);
        PrefStore.SetFloat(SaveKeys.BestTime(2), stored);
        world.Start();
        world.Menu.playButton();

        Assert.False(world.Menu.level[1].Transform.Find("BestTime")!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// int.MaxValue also brings out any sum that adds one to the stored level, since that would
    /// wrap round to a negative number.
    /// </summary>
    [Theory]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(int.MaxValue, 12)]
    public void A_saved_open_level_outside_the_table_opens_level_one_or_every_level(int stored, int open)
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.UnlockLevel, stored);
        world.Start();
        world.Menu.playButton();
        Assert.Equal(open, world.Menu.level.Count(e => e.GetComponent<Button>()!.Interactable));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picked_level_shows_its_own_card_over_the_loading_picture_with_the_bar_still_empty(bool chinese)
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.UnlockLevel, 4);
        world.Start();
        using var zh = chinese ? ChineseTexts.Use() : null;
        world.Menu.playButton();
        // PlayLevel takes the level's number, not its index; 3 is within the 4 open levels, so it
        // is accepted.
        world.Menu.PlayLevel(3);

        var card = world.Menu.levelLoadingCard!;
        var progress = card.GetComponent<Hearthside.Game.Scenes.Ui.LevelLoadingProgress>()!;
        Assert.True(card.ActiveInHierarchy);
        Assert.True(world.Menu.loadingScreenObject!.ActiveSelf);
        // The expected title is read from the catalog in the language now in use, so the same line
        // serves both rows.
        Assert.Equal(TextCatalog.Get("level.name.3"), progress.title!.Content);
        // No frame has run since the pick, so the bar has had no chance to move.
        Assert.Equal(0f, progress.Progress);
    }

    [Fact]
    public void A_locked_card_gives_no_sound_and_writes_no_key()
    {
        using var world = new FrontendWorld();
        world.Start();
        world.Menu.playButton();
        // Opening the grid may have left a click sounding; it is stopped so that Clicked speaks
        // only for the two calls below.
        FrontendWorld.StopClick();

        // Nothing is saved, so only level 1 is open: 2 is a locked card and 13 lies past the end
        // of the table.
        world.Menu.PlayLevel(2);
        world.Menu.PlayLevel(13);

        Assert.False(FrontendWorld.Clicked);
        Assert.False(PrefStore.HasKey(SaveKeys.SelectionCardAd));
        Assert.False(PrefStore.HasKey(SaveKeys.SelectedLevel));
        Assert.Empty(world.Host.Calls);
    }

    [Fact]
    public void Picking_an_open_card_stores_the_level_alternates_the_card_counter_and_loads_gameplay()
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.UnlockLevel, 3);
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        var written = new List<int>();
        // Every visit starts the menu anew, while the store keeps the counter from the visit
        // before. That is what lets it alternate.
        for (var visit = 0; visit < 4; visit++)
        {
            var runner = world.Start();
            runner.StepSeconds(4.1f); // The loading picture covers the menu at first.
            runner.Click(world.Find("PlayButton").GetComponent<Button>()!);
            var card = world.Menu.level[2].GetComponent<Button>()!;
            runner.Click(card);
            runner.Step(); // The load takes effect on the next frame.
            // The fallback of -1 tells a counter that was never written from one that was written
            // as 0.
            written.Add(PrefStore.GetInt(SaveKeys.SelectionCardAd, -1));
            Assert.Equal(3, PrefStore.GetInt(SaveKeys.SelectedLevel, 0));
            Assert.Equal(2, runner.Runtime.ActiveSceneIndex);
        }

        Assert.Equal([1, 0, 1, 0], written);
        Assert.Equal(4, world.Host.Calls.Count(c => c == "ShowAD_YS"));
    }

    [Fact]
    public void Escape_goes_back_from_the_level_grid_and_only_logs_in_the_main_menu()
    {
        using var world = new FrontendWorld();
        var run = world.Start();
        run.StepSeconds(4.5f);
        DebugLog.Reset(); // The privacy notice switches the log off for the run.
        var menu = world.Menu;

        run.Tap(KeyCode.Escape, 2);
        Assert.True(menu.main_menu_screen!.ActiveSelf);
        Assert.Contains("Interstitial Call Sent Now Show Ad = AppExit Interstitial", DebugLog.Lines);

        menu.playButton();
        // Clears the line the first Escape logged, which would otherwise make the check below
        // fail.
        DebugLog.Reset();
        run.Tap(KeyCode.Escape, 2);
        Assert.False(menu.inLevelSelection);
        Assert.True(menu.main_menu_screen.ActiveSelf);
        Assert.False(menu.level_selection!.ActiveSelf);
        Assert.DoesNotContain("Interstitial Call Sent Now Show Ad = AppExit Interstitial", DebugLog.Lines);

        // An open dialog takes Escape first, so the key closes the settings.
        menu.settingsDialoug(true);
        run.Tap(KeyCode.Escape, 2);
        Assert.False(menu.settings_Dialoug!.ActiveSelf);
    }

    [Fact]
    public void Returning_after_the_last_level_consumes_the_marker_and_resets_the_flag_after_the_loading_picture()
    {
        using var world = new FrontendWorld();
        PrefStore.SetString(SaveKeys.ComingFromGameplay, "Yes");
        PrefStore.SetInt(SaveKeys.ChartBoastPart, 0);
        var run = world.Start();

        Assert.False(PrefStore.HasKey(SaveKeys.ComingFromGameplay));
        // The flag was stored as 0 and is 1 while the loading picture is up; it goes back to 0
        // once the picture has gone, about four seconds later.
        Assert.Equal(1, PrefStore.GetInt(SaveKeys.ChartBoastPart, -1));
        Assert.True(world.Menu.loadingScreenObject!.ActiveSelf);
        Assert.True(world.Menu.main_menu_screen!.ActiveInHierarchy);

        run.StepSeconds(4.1f);
        Assert.False(world.Menu.loadingScreenObject.ActiveSelf);
        Assert.Equal(0, PrefStore.GetInt(SaveKeys.ChartBoastPart, -1));
    }

    /// <summary>
    /// Button, quality level, anti-aliasing and the button that should look selected. Buttons 1, 2
    /// and 3 stand for levels 1, 3 and 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, "low")]
    [InlineData(2, 3, 0, "medium")]
    [InlineData(3, 5, 1, "high")]
    public void Quality_buttons_switch_the_preset_and_the_selected_look(int button, int level, int antiAliasing, string selected)
    {
        using var world = new FrontendWorld();
        world.Start();
        var m = world.Menu;
        m.changeQuality_Settings(button);

        Assert.Equal(level, QualitySettings.Level);
        Assert.Equal(antiAliasing, QualitySettings.AntiAliasing);
        Assert.Equal(0, QualitySettings.VSyncCount);
        // Each button is held against its own ON or OFF picture, so the old choice must also be
        // switched off.
        Assert.Same(selected == "low" ? m.lowButton_ON : m.lowButton_OFF, m.lowButton!.Sprite);
        Assert.Same(selected == "medium" ? m.mediumButton_ON : m.mediumButton_OFF, m.mediumButton!.Sprite);
        Assert.Same(selected == "high" ? m.highButton_ON : m.highButton_OFF, m.highButton!.Sprite);
    }

    [Theory]
    [InlineData(1, "low")]
    [InlineData(3, "high")]
    public void Back_in_the_menu_the_settings_show_the_preset_chosen_earlier_in_the_run(int button, string selected)
    {
        using var world = new FrontendWorld();
        var run = world.Start();
        world.Menu.changeQuality_Settings(button);

        // As from a level: the menu scene is built again in the same run.
        SceneLoader.LoadScene(1);
        run.Step(2);
        // The menu is fetched again because the scene was rebuilt; one kept from before the load
        // would still show the old buttons.
        var m = world.Menu;
        Assert.Same(selected == "low" ? m.lowButton_ON : m.lowButton_OFF, m.lowButton!.Sprite);
        Assert.Same(m.mediumButton_OFF, m.mediumButton!.Sprite);
        Assert.Same(selected == "high" ? m.highButton_ON : m.highButton_OFF, m.highButton!.Sprite);
    }

    /// <summary>
    /// 0 and 4 lie just outside the buttons' range of 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Other_quality_values_only_click(int button)
    {
        using var world = new FrontendWorld();
        world.Start();
        var m = world.Menu;
        var sprites = (m.lowButton!.Sprite, m.mediumButton!.Sprite, m.highButton!.Sprite);
        FrontendWorld.StopClick();

        m.changeQuality_Settings(button);

        Assert.True(FrontendWorld.Clicked);
        // 3 is the level the run starts with, so the call has left the quality alone.
        Assert.Equal(3, QualitySettings.Level);
        Assert.Equal(sprites, (m.lowButton.Sprite, m.mediumButton.Sprite, m.highButton.Sprite));
    }

    [Fact]
    public void Volumes_survive_a_restart_but_the_quality_does_not()
    {
        using var world = new FrontendWorld();
        var run = world.Start();
        world.Menu.settingsDialoug(true);
        // Setting the slider's value is enough to apply and keep the volume; the test presses no
        // save button.
        world.Menu.volumeSilder_ref!.Value = 0.3f;
        world.Menu.musicSilder_ref!.Value = 0.6f;
        world.Menu.changeQuality_Settings(1);
        Assert.Equal(0.3f, AudioListener.Volume, 3);

        world.Restart();
        Assert.Equal(0.3f, world.Menu.volumeSilder_ref!.Value, 3);
        Assert.Equal(0.6f, world.Menu.musicSilder_ref!.Value, 3);
        Assert.Equal(0.3f, AudioListener.Volume, 3);
        // Looks past the slider at the music source itself, since a restored slider alone would
        // not prove that the volume was applied.
        Assert.Equal(0.6f, SoundManager_Script._instance!.Source(0)!.Volume, 3);
        // Button 1 had set level 1, so 3 shows that the choice was not carried over.
        Assert.Equal(3, QualitySettings.Level);
        _ = run;
    }

    /// <summary>
    /// Edition, the social setting, the index in PrivacyLinks and whether the buttons show. An
    /// edition overrides the setting either way: drasp hides the buttons even when it is true, pex
    /// and kyb show them even when it is false. With no edition the setting decides, and -1 stands
    /// for the general PrivacyPolicy address.
    /// </summary>
    [Theory]
    [InlineData("drasp", true, 0, false)]
    [InlineData("drasp", false, 0, false)]
    [InlineData("pex", false, 1, true)]
    [InlineData("kyb", false, 4, true)]
    [InlineData("", true, -1, true)]
    [InlineData("", false, -1, false)]
    public void Edition_flags_pick_the_privacy_address_and_the_social_buttons(string edition, bool showSocial, int link, bool socialShown)
    {
        var settings = new GameSettings { ShowSocialMediaButtons = showSocial };
        if (edition.Length > 0)
        {
            // Builds an override such as pexStore=true; the result must be true, so a misspelt
            // flag fails here and not later as a wrong link.
            Assert.True(settings.ApplyOverride(edition + "Store=true"));
        }

        using var world = new FrontendWorld(settings: settings);
        world.Start();
        var m = world.Menu;
        Assert.Equal(link < 0 ? settings.PrivacyPolicy : settings.PrivacyLinks[link], m.currentPrivacyLink);
        Assert.All(m.aboutUsDialoug_InteractiveButtons, b => Assert.Equal(socialShown, b.ActiveSelf));

        m.privacyButton_Click();
        m.visitFacebook();
        // The list is compared in order, so each button opens exactly one address and nothing else
        // is opened.
        Assert.Equal([m.currentPrivacyLink, settings.Facebook], world.Opened);
    }
    [Fact]
    public void The_social_buttons_carry_drawn_icons_each_its_own_and_no_letters()
    {
        using var world = new FrontendWorld(settings: new GameSettings { ShowSocialMediaButtons = true });
        world.Start();
        var buttons = world.Menu.aboutUsDialoug_InteractiveButtons;
        Assert.Equal(4, buttons.Length);
        var pictures = new List<byte[]>();
        foreach (var b in buttons)
        {
            var sprite = b.GetComponent<Image>()!.Sprite;
            Assert.NotNull(sprite);
            Assert.Contains(sprite!.Texture.Pixels, v => v != 0);
            // The search includes inactive texts, so a letter that is merely hidden behind the
            // icon fails as well.
            Assert.DoesNotContain(b.GetComponentsInChildren<Text>(true), t => t.Content is "f" or "YT" or "t" or "g+");
            pictures.Add(sprite.Texture.Pixels);
        }

        for (var i = 0; i < pictures.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never an icon with itself: four icons
            // make six pairs.
            for (var j = i + 1; j < pictures.Count; j++)
            {
                Assert.False(pictures[i].AsSpan().SequenceEqual(pictures[j]), $"icons {i} and {j} are the same picture");
            }
        }
    }

    [Fact]
    public void How_to_play_opens_the_controls_card_and_the_back_key_closes_only_it()
    {
        using var world = new FrontendWorld();
        var run = world.Start();
        var open = run.Runtime.FindAll<Button>().Single(b => b.Name == "HowToPlayButton");
        open.Click();
        var card = run.Runtime.FindAll<Hearthside.Game.Scenes.Ui.ControlsCard>().Single();
        Assert.True(card.IsOpen);
        DebugLog.Reset();

        run.Tap(KeyCode.Escape, 2);
        Assert.False(card.IsOpen);
        // The card used up the Escape; had it reached the main menu too, this line would be in the
        // log.
        Assert.False(DebugLog.Contains("Interstitial Call Sent Now Show Ad = AppExit Interstitial"));
    }
}
