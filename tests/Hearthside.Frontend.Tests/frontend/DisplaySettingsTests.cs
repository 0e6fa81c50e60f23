/*
 * Clicks through the settings of a running menu and checks that a window or v-sync choice reaches
 * Screen and QualitySettings as well as the saved preferences, and that DisplayPreference brings
 * it back. OpenSettings takes the world to the open dialog, and the tests then press buttons by
 * the method and argument bound to them. Saved sizes are also read back directly, without starting
 * the menu.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.TestSupport;

namespace Hearthside.Frontend.Tests.Frontend;

/// <summary>The settings' window page and the volume values: each choice applies at once and is kept for the next start.</summary>
public sealed class DisplaySettingsTests
{
    private static HeadlessRunner OpenSettings(FrontendWorld world)
    {
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        var run = world.Start();
        run.StepSeconds(4.1f); // The loading picture covers the menu at first.
        world.Menu.settingsDialoug(true);
        run.Step(2);
        return run;
    }

    [Fact]
    public void The_window_page_sets_size_full_screen_and_vsync_and_keeps_them()
    {
        using var world = new FrontendWorld();
        var run = OpenSettings(world);
        UiClicks.ClickBound(run, nameof(SettingsPages.showPage), 1);
        Assert.True(world.Find("WindowPage").ActiveInHierarchy);
        Assert.False(world.Find("GamePage").ActiveInHierarchy);

        UiClicks.ClickBound(run, nameof(DisplayButtons.chooseFullScreen), true);
        Assert.True(Screen.FullScreen);
        Assert.Equal(1, PrefStore.GetInt(SaveKeys.FullScreen, 0));

        // A size leaves full screen for a window of that size.
        UiClicks.ClickBound(run, nameof(DisplayButtons.chooseSize), 2);
        Assert.False(Screen.FullScreen);
        Assert.Equal((1600, 900), Screen.PendingSize);
        Assert.Equal("1600x900", PrefStore.GetString(SaveKeys.WindowSize));
        // Hidden children are searched too, so a tick that was not switched on fails on its state
        // and not as a missing object.
        Assert.True(world.Find("Size1600x900").GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.SceneObject.Name == "Tick").SceneObject.ActiveInHierarchy);

        UiClicks.ClickBound(run, nameof(DisplayButtons.chooseVSync), false);
        Assert.Equal(0, QualitySettings.VSyncCount);

        // A graphics preset does not undo the player's own v-sync choice.
        world.Menu.changeQuality_Settings(3);
        Assert.Equal(0, QualitySettings.VSyncCount);

        // The next start.
        Screen.FullScreen = true;
        QualitySettings.VSyncCount = 1;
        DisplayPreference.ApplyAtStart();
        Assert.False(Screen.FullScreen);
        Assert.Equal(0, QualitySettings.VSyncCount);
        Assert.Equal((1600, 900), DisplayPreference.SavedSize());
    }

    [Theory]
    [InlineData("1600x900", true)]
    [InlineData("640x360", true)]
    [InlineData("639x360", false)]
    [InlineData("20000x900", false)]
    [InlineData("-1600x900", false)]
    [InlineData("1600", false)]
    [InlineData("big", false)]
    public void A_saved_window_size_the_game_cannot_use_opens_the_default_window(string saved, bool used)
    {
        using var world = new FrontendWorld();
        PrefStore.SetString(SaveKeys.WindowSize, saved);
        // A size that cannot be used reads as null, not as an exception. 640x360 is accepted and
        // 639x360 is not, so one pixel of width decides.
        Assert.Equal(used, DisplayPreference.SavedSize() != null);
    }

    [Theory]
    [InlineData(0.35f, "35%")]
    [InlineData(0f, "0%")]
    [InlineData(1f, "100%")]
    public void The_volume_sliders_show_their_values(float value, string shown)
    {
        using var world = new FrontendWorld();
        var run = OpenSettings(world);
        world.Menu.musicSilder_ref!.Value = value;
        // Set without the change event, so the sound label has to follow the slider's value in the
        // next frame and not a callback. 0.35f lies slightly below 0.35, so cutting the percentage
        // instead of rounding it could show 34%.
        world.Menu.volumeSilder_ref!.SetValueWithoutNotify(value);
        run.Step();
        Assert.Equal(shown, world.Find("MusicValue").GetComponent<Text>()!.Content);
        Assert.Equal(shown, world.Find("SoundValue").GetComponent<Text>()!.Content);
    }
}
