/*
 * Follows the player from the splash to the menu and through the privacy question, along with the
 * smaller start screens: loading pictures, the timed policy panel, the store screens and the time
 * scale. Consent rests on two stored values, whether the dialog was answered and what the answer
 * was, and Restart shows what a later start makes of them. Most tests run a whole FrontendWorld;
 * the policy panel has a small scene of its own. Many checks step to just before and just after a
 * delay, so step lengths must not be changed casually.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.TestSupport;
using Hearthside.TestSupport;

namespace Hearthside.Frontend.Tests.Frontend;

public sealed class SplashConsentTests
{
    private static ConsentScript Consent(FrontendWorld world) => world.Find("Consent").GetComponent<ConsentScript>()!;

    [Fact]
    public void The_splash_opens_the_menu()
    {
        using var world = new FrontendWorld();
        // Scene 0 is the splash; a single step is enough for it to hand over to the menu at index
        // 1.
        var run = world.Start(scene: 0);
        run.Step();
        Assert.Equal(1, run.Runtime.ActiveSceneIndex);
        Assert.NotNull(Menus_Script_Handler.msh);
        Assert.NotNull(SoundManager_Script._instance);
        Assert.NotNull(MyStoreHandler.myStoreInstance);
        // The splash and the menu together must leave one sound manager and one store handler,
        // even if both scenes ask for them.
        Assert.Single(run.Runtime.FindAll<SoundManager_Script>(includeInactive: true));
        Assert.Single(run.Runtime.FindAll<MyStoreHandler>(includeInactive: true));
    }

    [Fact]
    public void Consent_given_by_ok_keeps_the_dialog_hidden_at_later_starts()
    {
        using var world = new FrontendWorld();
        world.Start();
        Assert.True(world.Menu.consentDialog!.ActiveSelf);
        Assert.False(ConsentScript.getuserconsent());

        world.Runner!.StepSeconds(4.1f); // Under the loading picture at first.
        DebugLog.Reset(); // The privacy notice switched the log off.
        world.Runner.Click(world.Find("OkButton").GetComponent<Button>()!);
        Assert.False(world.Menu.consentDialog.ActiveSelf);
        Assert.Contains("Consent: Yes pressed Consent Given 1", DebugLog.Lines);

        // The new start reads the same store, so the answer written by the OK button is what keeps
        // the dialog hidden.
        world.Restart();
        Assert.False(world.Menu.consentDialog!.ActiveSelf);
        Assert.True(ConsentScript.getuserconsent());
    }

    [Fact]
    public void Opening_the_privacy_policy_answers_without_consent()
    {
        using var world = new FrontendWorld();
        world.Start();
        var consent = Consent(world);
        // Leaves the dialog open for now but stores that it was answered. After the restart it
        // therefore stays hidden although consent is still false.
        consent.openPrivacyPolicy();
        Assert.True(consent.dialog!.ActiveSelf);
        // Exactly one page may be opened, and the selected brand is the index into the list of
        // links.
        Assert.Equal([world.Settings.ConsentPrivacyLinks[(int)consent.selectedBrand]], world.Opened);

        world.Restart();
        Assert.False(world.Menu.consentDialog!.ActiveSelf);
        Assert.False(ConsentScript.getuserconsent());

        // An explicit call opens the dialog even when it has been answered; only the automatic
        // opening is held back.
        world.Menu.showConsentDialog();
        Assert.True(world.Menu.consentDialog.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Opened_again_from_the_menu_the_answered_dialog_closes_by_the_back_key_and_keeps_the_answer(int consented)
    {
        using var world = new FrontendWorld();
        var run = world.Start();
        run.StepSeconds(4.1f);
        // Looks the button up anew on each call, because the menu is a different one after
        // Restart. Inactive children are included since Close is hidden until the first answer.
        Button Close() => world.Menu.consentDialog!.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == "Close");

        // Before the first answer the dialog asks: no way past it but its two buttons.
        Assert.True(world.Menu.consentDialog!.ActiveSelf);
        Assert.False(Close().SceneObject.ActiveSelf);
        run.Tap(KeyCode.Escape, 2);
        Assert.True(world.Menu.consentDialog.ActiveSelf);

        // Writes the answer straight into the store, so that refusal (0) and consent (1) can both
        // be tested without clicking through the dialog.
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        PrefStore.SetInt(SaveKeys.SetConsent, consented);
        world.Restart();
        // The earlier runner belongs to the game before the restart, so it has to be fetched
        // again.
        run = world.Runner!;
        run.StepSeconds(4.1f);
        UiClicks.ClickBound(run, nameof(Menus_Script_Handler.showConsentDialog));
        Assert.True(world.Menu.consentDialog!.ActiveSelf);
        Assert.True(Close().IsActiveAndEnabled);

        run.Tap(KeyCode.Escape, 2);
        Assert.False(world.Menu.consentDialog.ActiveSelf);
        // The fallback of -1 tells a lost key from a stored refusal, which is 0.
        Assert.Equal(consented, PrefStore.GetInt(SaveKeys.SetConsent, -1));

        UiClicks.ClickBound(run, nameof(Menus_Script_Handler.showConsentDialog));
        run.Click(Close());
        Assert.False(world.Menu.consentDialog.ActiveSelf);
        Assert.Equal(consented, PrefStore.GetInt(SaveKeys.SetConsent, -1));
    }

    /// <summary>
    /// Several editions share a look: 2, 3 and 6 all give look 2, while 5 gives 3 and 7 gives 4.
    /// Numbers without a look of their own, such as 42 or -1, fall back to look 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(6, 2)]
    [InlineData(5, 3)]
    [InlineData(7, 4)]
    [InlineData(10, 1)]
    [InlineData(42, 1)]
    [InlineData(-1, 1)]
    public void Each_edition_wears_its_look(int edition, int look)
    {
        Assert.Equal(look, ConsentScript.LookOf((ConsentScript.brand)edition));

        using var world = new FrontendWorld(settings: new Hearthside.Game.Settings.GameSettings { ConsentBrand = edition });
        world.Start();
        var c = Consent(world);
        var expected = look switch
        {
            0 => c.pexDialog,
            2 => c.group2Dialog,
            3 => c.marvitonDialog,
            4 => c.theSunhollowDialog,
            _ => c.group1Dialog,
        };
        Assert.Same(expected, c.bg!.Sprite);
        // The background takes the size of its picture, so dialogs of different proportions are
        // not stretched.
        Assert.Equal(new Vector2(expected!.Source.Width, expected.Source.Height), c.bg.RectTransform.SizeDelta);
        Assert.NotNull(c.okButton!.Sprite);
    }

    [Fact]
    public void Loading_pictures_follow_each_other_and_wrap()
    {
        using var world = new FrontendWorld();
        var run = world.Start();
        // Created inactive so that the pictures and the index are in place before the first
        // activation, which is what shows a picture.
        var screen = new SceneObject("Loading", null, active: false);
        screen.AddComponent<Image>();
        var switcher = screen.AddComponent<LoadImageSwith>();
        var pictures = new[] { new Sprite(new Texture2D(2, 2), "a"), new Sprite(new Texture2D(2, 2), "b") };
        switcher.chatu = pictures;
        // The index is static and outlives the object, so it is set to 0 to make the order
        // predictable. Three activations then show pictures 0, 1 and 0 again.
        LoadImageSwith.idex = 0;
        var shown = new List<Sprite?>();
        for (var i = 0; i < 3; i++)
        {
            screen.SetActive(true);
            shown.Add(screen.GetComponent<Image>()!.Sprite);
            screen.SetActive(false);
        }

        Assert.Equal([pictures[0], pictures[1], pictures[0]], shown);
        // With no pictures to choose from, the activation must leave the last one in place rather
        // than fail.
        switcher.chatu = [];
        screen.SetActive(true);
        Assert.Same(pictures[0], screen.GetComponent<Image>()!.Sprite);
        _ = run;
    }

    [Fact]
    public void The_policy_panel_shows_three_seconds_in_once_a_run()
    {
        using var prefs = new TempFolder();
        // The notice appears once per run, so a new run has to begin before the scene is built.
        GameRun.Reset();
        PrefStore.Open(prefs.Path);
        var scenes = new List<SceneDefinition>
        {
            new("notice", rt =>
            {
                var holder = new SceneObject("PrivacyNotice");
                holder.AddComponent<Splansh2024>();
                _ = new SceneObject("policy", holder, active: false);
                _ = rt;
            }),
        };
        var run = HeadlessRunner.Start(scenes, 0);
        var policy = run.Runtime.Find("PrivacyNotice")!.GetChild(0);
        run.StepSeconds(2.9f);
        // The notice switches the log off while it waits; the panel itself is due at three
        // seconds, between the 2.9 checked here and 3.1 below.
        Assert.False(DebugLog.Enabled);
        Assert.False(policy.ActiveSelf);
        run.StepSeconds(0.2f);
        Assert.True(policy.ActiveSelf);

        run.Runtime.LoadSceneNow(0);
        run.Step();
        // Loading the scene a second time in the same run makes the notice remove itself, panel
        // included.
        Assert.Null(run.Runtime.Find("PrivacyNotice"));
        // The log switch is static, so it is turned back on for the tests that follow.
        DebugLog.Reset();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void In_the_menu_privacy_is_asked_once_by_the_consent_dialog_alone(int answered)
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.ShowConsent, answered);
        var run = world.Start();
        var policy = world.Find("policy");
        // Ten seconds reach well past the three after which the policy panel would show by itself
        // outside the menu.
        for (var second = 0; second < 10; second++)
        {
            run.StepSeconds(1f);
            Assert.False(policy.ActiveInHierarchy, $"a second privacy panel is up {second + 1} s in");
            Assert.Equal(answered == 0, world.Menu.consentDialog!.ActiveSelf);
        }

        // The consent dialog draws over every other panel of the menu.
        var draw = run.Runtime.Ui.BuildDrawList();
        if (answered == 0)
        {
            // Later entries in the draw list lie on top, so everything after the consent card's
            // background is searched. Only graphics that take clicks and do not belong to the
            // dialog count as being above it.
            var consentCard = draw.Select((d, i) => (d, i)).Last(x => x.d.Graphic.SceneObject.Name == "Background").i;
            var above = draw.Skip(consentCard + 1).Where(d => d.Graphic.SceneObject.GetComponentInParent<ConsentScript>() == null && d.Graphic.RaycastTarget).Select(d => d.Graphic.SceneObject.Name);
            Assert.Empty(above);
            run.Click(world.Find("OkButton").GetComponent<Button>()!);
        }

        // Answered, nothing of it comes back by itself.
        world.Restart();
        run = world.Runner!;
        run.StepSeconds(5f);
        Assert.False(world.Find("policy").ActiveInHierarchy);
        Assert.False(world.Menu.consentDialog!.ActiveSelf);
    }

    [Fact]
    public void Home_screen_and_store_privacy_screen_load_their_scenes_by_name()
    {
        using var world = new FrontendWorld();
        // Scenes must be in the build list before Start.
        world.BuildList.Add(new SceneDefinition("1", _ => new SceneObject("StoreLevelOne")));
        world.BuildList.Add(new SceneDefinition("Policy", _ => new SceneObject("StorePolicy")));
        var run = world.Start();
        var o = new SceneObject("StoreScreens");
        var home = o.AddComponent<homeSrc>();
        home.开始游戏();
        run.Step();
        // The name "1" is looked up as a name. Taken as a build index it would lead to the menu
        // instead.
        Assert.Equal("1", run.Runtime.ActiveSceneName);

        var vivo = new SceneObject("Vivo").AddComponent<VivoStart>();
        // The screen waits two seconds: nothing has changed at 1.9, and the policy scene is loaded
        // by 2.1.
        run.StepSeconds(1.9f);
        Assert.Equal("1", run.Runtime.ActiveSceneName);
        run.StepSeconds(0.2f);
        Assert.Equal("Policy", run.Runtime.ActiveSceneName);
        _ = vivo;
    }

    [Fact]
    public void The_time_scale_setter_defaults_to_a_running_game()
    {
        using var world = new FrontendWorld();
        var run = world.Start();
        // A slow value is set first, so that the 1 below must come from the component and not from
        // the normal state.
        GameTime.TimeScale = 0.25f;
        new SceneObject("Speed").AddComponent<UIController>();
        run.Step();
        Assert.Equal(1f, GameTime.TimeScale);
    }
}
