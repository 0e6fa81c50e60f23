/*
 * Checks what the gameplay scene shows as it starts: the loading screen, then the objective
 * dialog, along with pausing, the fade overlay and the switch between car and walking controls.
 * Each test builds its own scene through GameplayFixture, calls the controller directly or taps a
 * key, and reads the resulting object states. Simulated time moves on through the runner's steps,
 * so the waits are chosen to land just before or just after a change.
 */
using Hearthside.Game.Scenes.Ui;
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Core;

public sealed class StartUpTests
{
    [Fact]
    public void EmptyStoreOpensLevelOneAfterTheLoadingScreen()
    {
        using var f = GameplayFixture.Create();
        var c = f.Controller;

        Assert.Equal(1, c.selectedLevel_Prefs);
        Assert.True(c.totalLevels[1]!.ActiveSelf);
        Assert.Contains("Level 1", DebugLog.Lines);
        Assert.Contains("Hide Banner and Log Screen Event Call Sent", DebugLog.Lines);
        Assert.Equal(1, PrefStore.GetInt(SaveKeys.ChartBoastPart, 0));
        Assert.True(c.loadingScreenObject!.ActiveSelf);
        Assert.False(c.objective_dailoug!.ActiveSelf);
        // Compared by reference: source 0 has to hold the very clip that the sound manager keeps
        // as gpSound.
        Assert.Same(SoundManager_Script._instance!.gpSound, SoundManager_Script._instance.Source(0)!.Clip);

        // The loading screen was still up right after creation; 2.1 s later it has to have given
        // way to both dialogs.
        f.Runner.StepSeconds(2.1f);

        Assert.False(c.loadingScreenObject.ActiveSelf);
        Assert.True(c.objective_dailoug.ActiveSelf);
        Assert.True(c.small_dailoug!.ActiveSelf);
        Assert.Equal(TextCatalog.Get("objective.1"), Gameplay_Script_Handler.NestedLabel(c.objective_dailoug)!.Content);
        Assert.Equal(TextCatalog.Get("objective.small.1"), Gameplay_Script_Handler.DirectLabel(c.small_dailoug)!.Content);
    }

    [Theory]
    [InlineData(12, true, false)]
    [InlineData(13, true, false)] // A saved level the table lacks plays level 1 instead of no level.
    [InlineData(5, true, true)]
    public void OnlyAnExistingLevelRootIsActivated(int level, bool rootExists, bool logsLevel)
    {
        using var f = GameplayFixture.Create(selectedLevel: level);
        var c = f.Controller;

        Assert.Equal(rootExists, c.CurrentLevelRoot is { ActiveSelf: true });
        // Counting the active roots as well catches a fallback that switches level 1 on but leaves
        // another level standing beside it.
        Assert.Equal(rootExists ? 1 : 0, c.totalLevels.Count(r => r!.ActiveSelf));
        Assert.Equal(logsLevel, DebugLog.Contains("level " + level));

        // Without a root and without a text the visit still reaches the objective dialog.
        f.PastLoading();
        Assert.True(c.objective_dailoug!.ActiveSelf);
    }

    /// <summary>
    /// The loading screen is not stepped past here, so the key has to work while it still covers
    /// the scene.
    /// </summary>
    [Fact]
    public void EscapeDuringTheLoadingScreenPauses()
    {
        using var f = GameplayFixture.Create();
        f.Runner.Tap(KeyCode.Escape);

        Assert.True(f.Controller.pause_dailoug!.ActiveSelf);
        Assert.Equal(0f, GameTime.TimeScale);
    }

    /// <summary>
    /// Speeds of 0.5 and 0 must be ignored, which shows in the overlay still being off one frame
    /// after the call.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void OnlyOneAndMinusOneFade(float speed)
    {
        using var f = GameplayFixture.Create();
        f.Controller.initFadeToBlack(speed);
        f.Runner.Step();

        Assert.False(f.Controller.fadeToBlack!.ActiveSelf);
    }

    [Fact]
    public void AFadeWithOneShowsTheOverlayFourSecondsAndSetsTheBoolHalfway()
    {
        using var f = GameplayFixture.Create();
        var overlay = f.Controller.fadeToBlack!;
        var animator = overlay.GetComponent<Animator>()!;
        f.Controller.initFadeToBlack(1f);

        // The four waits add up to 1.9, 2.1, 3.9 and 4.1 s. They close in on the bool changing at
        // 2 s and the overlay going off at 4 s, with 0.1 s to spare on either side.
        f.Runner.StepSeconds(1.9f);
        Assert.True(overlay.ActiveSelf);
        Assert.False(animator.GetBool("fadeToBlack"));

        f.Runner.StepSeconds(0.2f);
        Assert.True(animator.GetBool("fadeToBlack"));

        f.Runner.StepSeconds(1.8f);
        Assert.True(overlay.ActiveSelf);

        f.Runner.StepSeconds(0.2f);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void AnOverlayLeftOnClearsByItselfAndNeverBlocksTheDialogUnderIt()
    {
        using var f = GameplayFixture.Create().PastLoading();
        f.PressOk();
        var overlay = f.Controller.fadeToBlack!;
        var fade = overlay.GetComponent<FadeOverlay>()!;
        f.Controller.level_complete!.SetActive(true);

        // As the homework's OK does: the overlay switched on directly, with nobody to switch it off.
        overlay.SetActive(true);
        // After 1.5 s the overlay is almost opaque, so the button under it is tested while it is
        // covered the most.
        f.Runner.StepSeconds(1.5f);
        Assert.True(fade.Alpha > 0.9f);
        var next = f.Controller.level_complete.GetComponentsInChildren<Button>().First(b => b.Name == "NextButton");
        // The raw hit only feeds the failure message; the check itself is that the selectable at
        // the button's centre is the button.
        var hit = f.Runner.Runtime.Ui.HitTest(next.RectTransform.ScreenRect.Center);
        Assert.True(next == f.Runner.Runtime.Ui.SelectableAt(next.RectTransform.ScreenRect.Center), $"hit {hit?.SceneObject.Name} of {hit?.SceneObject.Parent?.Name}");

        // This makes 5.5 s since the overlay was switched on, and no call has been made to clear
        // it.
        f.Runner.StepSeconds(4f);
        Assert.Equal(0f, fade.Alpha);
    }

    [Fact]
    public void ControlModesSwitchTheJoystickAndTheControlObjects()
    {
        using var f = GameplayFixture.Create();
        var c = f.Controller;
        var stick = c.Joystick!;
        Assert.Same(f.Hud.Joystick, stick);

        // Car mode goes first because it stops the stick, which gives the walking mode below
        // something to clear.
        c.loadCarControls();
        Assert.True(stick.StopMovement);
        Assert.True(c.vehicleControls!.ActiveSelf);
        Assert.False(c.thirdPersonControl!.ActiveSelf);

        c.loadThirdPersonControls();
        Assert.False(stick.StopMovement);
        Assert.False(c.vehicleControls.ActiveSelf);
        Assert.True(c.thirdPersonControl.ActiveSelf);

        // The buttons are shown first so that hideAllControls has something to switch off.
        c.show_all_game_play_buttons();
        c.hideAllControls();
        Assert.True(stick.StopMovement);
        Assert.False(c.gp_3!.ActiveSelf);

        // Showing the controls again leaves the stick stopped: only the walking mode clears it.
        c.showAllControls();
        Assert.True(c.gp_3.ActiveSelf);
        Assert.True(stick.StopMovement);
    }
}
