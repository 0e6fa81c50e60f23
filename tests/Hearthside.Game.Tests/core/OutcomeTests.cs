/*
 * Checks how a level ends and where the player goes from there: completing, failing, next, home,
 * pause and the rating prompt. Each test creates a fixture with a selected and an unlocked level,
 * calls the controller as the buttons would, and steps the runner past the delay. Results are read
 * from the dialogs, from the stored preferences and, for ads, from the log or a recording host. A
 * completion is delayed, so several tests place another event inside that delay.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Ui;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Core;

public sealed class OutcomeTests
{
    /// <summary>
    /// Replaying level 3 with 5 open leaves 5, while completing the highest open level adds one.
    /// The last level follows the same rule, so the stored value reaches 13 although play ends at
    /// 12.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 5)]
    [InlineData(5, 5, 6)]
    [InlineData(12, 12, 13)]
    public void CompletionUnlocksOnlyFromTheHighestOpenLevel(int level, int unlocked, int expected)
    {
        using var f = GameplayFixture.Create(selectedLevel: level, unlockLevel: unlocked);
        f.Controller.level_complete_dailoug(1f);
        f.Runner.StepSeconds(1.1f);

        Assert.Equal(expected, PrefStore.GetInt(SaveKeys.UnlockLevel, 1));
        Assert.Equal(expected, f.Controller.unlockedLevel_Prefs);
        Assert.True(f.Controller.level_complete!.ActiveSelf);
        Assert.False(f.Controller.totalLevels[level]!.ActiveSelf);
        Assert.False(f.Controller.level_fail!.ActiveSelf);
    }

    [Fact]
    public void AFailDuringTheCompleteDelayWins()
    {
        using var f = GameplayFixture.Create(selectedLevel: 2, unlockLevel: 2);
        var c = f.Controller;
        c.level_complete_dailoug(3f);
        f.Runner.StepSeconds(1f);
        c.level_fail_dailoug();

        // The fail takes effect inside the call, with no frame run in between.
        Assert.True(c.level_fail!.ActiveSelf);
        Assert.False(c.totalLevels[2]!.ActiveSelf);
        Assert.False(Hearthside.Game.Frontend.SoundManager_Script._instance!.Listener!.Enabled);

        // This brings the total to 3.5 s, past the 3 s completion delay, so a completion that had
        // survived the fail would have shown its dialog and stored 3.
        f.Runner.StepSeconds(2.5f);
        Assert.False(c.level_complete!.ActiveSelf);
        Assert.Equal(2, PrefStore.GetInt(SaveKeys.UnlockLevel, 1));
    }

    [Fact]
    public void TwoCompletesCompleteOnce()
    {
        using var f = GameplayFixture.Create(selectedLevel: 4, unlockLevel: 4);
        var c = f.Controller;
        c.level_complete_dailoug(1f);
        c.level_complete_dailoug(2f);
        f.Runner.StepSeconds(1.1f);
        Assert.True(c.level_complete!.ActiveSelf);

        // Hide the dialog: a second completion would bring it back.
        c.level_complete.SetActive(false);
        // The second completion was due at 2 s and the clock now stands at 2.6 s. The hidden
        // dialog is the real evidence here: with level 5 already open, completing level 4 again
        // would not raise the unlock value anyway.
        f.Runner.StepSeconds(1.5f);

        Assert.False(c.level_complete.ActiveSelf);
        Assert.Equal(5, PrefStore.GetInt(SaveKeys.UnlockLevel, 1));
    }

    [Fact]
    public void TheHookWritesTheAdFlagOnceASecondAfterTheOutcome()
    {
        using var f = GameplayFixture.Create();
        PrefStore.SetInt(SaveKeys.ChartBoastPart, 0);
        f.Controller.level_fail_dailoug();
        // Two fails in a row must still lead to one write and one log line.
        f.Controller.level_fail_dailoug();
        f.Runner.StepSeconds(0.9f);
        Assert.Equal(0, PrefStore.GetInt(SaveKeys.ChartBoastPart, 0));

        f.Runner.StepSeconds(0.2f);
        Assert.Equal(1, PrefStore.GetInt(SaveKeys.ChartBoastPart, 0));
        Assert.Single(DebugLog.Lines, l => l == "Interstitial Call Sent Now Show Ad = Gameplay(Fail/Complete) Interstitial");
    }

    [Fact]
    public void NextBeforeTheLastLevelStoresTheFollowingLevelAndReloads()
    {
        using var f = GameplayFixture.Create(selectedLevel: 11);
        f.Controller.next_button_pressed();
        // The reload is not finished when the call returns; these steps let the scene change
        // before it is checked.
        f.Runner.Step(2);

        Assert.Equal(12, PrefStore.GetInt(SaveKeys.SelectedLevel, 1));
        Assert.Equal(GameplayFixture.GameplayIndex, SceneLoader.ActiveSceneIndex);
        Assert.Equal(12, f.Controller.selectedLevel_Prefs);
        Assert.True(f.Controller.totalLevels[12]!.ActiveSelf);
    }

    [Fact]
    public void NextOnTheLastLevelReturnsToTheMenu()
    {
        using var f = GameplayFixture.Create(selectedLevel: 12);
        f.Controller.next_button_pressed();
        f.Runner.Step(2);

        Assert.Equal(1, SceneLoader.ActiveSceneIndex);
        Assert.NotNull(f.Runner.Find("MenuMarker"));
        Assert.Equal(12, PrefStore.GetInt(SaveKeys.SelectedLevel, 1));
        Assert.Equal("Yes", PrefStore.GetString(SaveKeys.ComingFromGameplay));
        // The default passed here is 1, so a result of 0 shows that the flag was really stored and
        // is not just missing.
        Assert.Equal(0, PrefStore.GetInt(SaveKeys.ChartBoastPart, 1));
    }

    [Fact]
    public void NextAlternatesTheAdKindAcrossReloadsAndRestarts()
    {
        using var f = GameplayFixture.Create(selectedLevel: 1);
        var host = new RecordingHost();
        HostBridge.Activity = host;

        f.Controller.next_button_pressed();
        f.Runner.Step(2);
        f.Controller.restart_game_play();
        f.Runner.Step(2);
        f.Controller.next_button_pressed();
        f.Runner.Step(2);
        f.Controller.next_button_pressed();
        f.Runner.Step(2);

        // The restart between the first and second Next adds no call and does not disturb the
        // alternation. A fresh run has index 1, so three presses end at 4, and the selected level
        // also goes from 1 to 4.
        Assert.Equal(["ShowAD_YS", "ShowAD_JL", "ShowAD_YS"], host.Calls);
        Assert.Equal(4, Gameplay_Script_Handler.index);
        Assert.Equal(4, PrefStore.GetInt(SaveKeys.SelectedLevel, 1));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ResumeShowsOnlyTheFirstGroupWhileWalking(bool walking, bool allGroups)
    {
        using var f = GameplayFixture.Create();
        var c = f.Controller;
        // The walking camera's active state decides what resume brings back: the first group alone
        // when it is on, all three when it is off.
        c.thirdPersonPlayerCam!.SetActive(walking);
        c.pause_game_play();
        Assert.False(c.gp_1!.ActiveSelf);
        Assert.True(c.pause_dailoug!.ActiveSelf);

        c.resume_game_play();

        Assert.True(c.gp_1.ActiveSelf);
        Assert.Equal(allGroups, c.gp_2!.ActiveSelf);
        Assert.Equal(allGroups, c.gp_3!.ActiveSelf);
        Assert.False(c.pause_dailoug.ActiveSelf);
    }

    [Fact]
    public void PausingFreezesTimeUntilResume()
    {
        using var f = GameplayFixture.Create();
        var c = f.Controller;
        // A completion due in one second is left pending, so the test can see that pausing holds
        // back waits already running and that resuming lets them finish.
        c.level_complete_dailoug(1f);
        c.pause_game_play();
        var before = GameTime.Time;
        f.Runner.StepSeconds(1.2f);

        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal(before, GameTime.Time);
        Assert.False(c.level_complete!.ActiveSelf);
        // The pause line appears although game time stands still, so its wait does not depend on
        // the time scale.
        Assert.Contains("Interstitial Call Sent Now Show Ad = Pause Interstitial", DebugLog.Lines);

        c.resume_game_play();
        f.Runner.StepSeconds(1.2f);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(c.level_complete.ActiveSelf);
    }

    [Fact]
    public void RestartAndHomeClearTheJoystickStopFlag()
    {
        using var f = GameplayFixture.Create();
        f.Controller.hideAllControls();
        var stick = f.Controller.Joystick!;
        f.Controller.home();

        // Checked before any frame runs, so the flag is cleared by the call to home and not by the
        // scene change that follows.
        Assert.False(stick.StopMovement);
        f.Runner.Step(2);
        Assert.Equal(1, SceneLoader.ActiveSceneIndex);
    }

    [Fact]
    public void LevelTensFirstCompletionAsksForARatingAndLeadsOnToNext()
    {
        using var f = GameplayFixture.Create(selectedLevel: 10, unlockLevel: 10).PastLoading();
        var c = f.Controller;
        c.level_complete_dailoug(1f);
        f.Runner.StepSeconds(1.1f);

        // The prompt takes the place of the complete dialog, but the unlock is stored all the
        // same, and the shown flag is saved so that later completions skip the prompt.
        Assert.True(c.ratePrompt!.ActiveSelf);
        Assert.False(c.level_complete!.ActiveSelf);
        Assert.Equal(1, PrefStore.GetInt(SaveKeys.RateDialogShown, 0));
        Assert.Equal(11, PrefStore.GetInt(SaveKeys.UnlockLevel, 1));

        // Pressing the button at child index 3 of the card closes the prompt and brings up the
        // complete dialog that was held back.
        f.Runner.Click(UiKit.CardOf(c.ratePrompt).GetChild(3).GetComponent<Button>()!);

        Assert.False(c.ratePrompt.ActiveSelf);
        Assert.True(c.level_complete.ActiveSelf);
    }

    [Fact]
    public void LaterCompletionsOfLevelTenShowTheCompleteDialog()
    {
        using var f = GameplayFixture.Create(selectedLevel: 10);
        // With the flag already stored, the completion goes straight to its dialog.
        PrefStore.SetInt(SaveKeys.RateDialogShown, 1);
        f.Controller.level_complete_dailoug(0f);
        f.Runner.Step(2);

        Assert.False(f.Controller.ratePrompt!.ActiveSelf);
        Assert.True(f.Controller.level_complete!.ActiveSelf);
    }
}
