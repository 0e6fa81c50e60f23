/*
 * Plays level 1 headlessly and checks what pausing stops, what resuming restarts and which screen
 * the back key acts on. Most tests begin with InPlay, which returns the scene, its countdown and
 * the walking character once play has really begun. They then press keys or call the controller,
 * and step time to see whether clock, character and dialogs move. Since a paused game has a time
 * scale of 0, stepping seconds shows whether something still runs on real time.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Packages;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Core;

public sealed class PauseTests
{
    private const string PauseLine = "Interstitial Call Sent Now Show Ad = Pause Interstitial";

    /// <summary>Level 1 in the real scene, past the objective and the opening, with the walking character under control.</summary>
    private static (RealGameplayScene Scene, TimeScript Timer, ThirdPersonController Walker) InPlay()
    {
        var scene = new RealGameplayScene(1);
        var runner = scene.Runner;
        runner.StepSeconds(2.2f);

        // A player who has seen the controls card at an earlier start.
        PrefStore.SetInt(Hearthside.Game.Scenes.Ui.ControlsCard.ShownKey, 1);
        // The card's key has to be set before this press; otherwise the controls card would open
        // here on level 1 and hold the game.
        Gameplay_Script_Handler.gsh!.Ok_dailoug_pressed();
        var timer = Gameplay_Script_Handler.gsh.GetComponent<TimeScript>()!;
        // The opening has to finish first, so this steps until a character's controls are showing
        // and the play panel is active, for at most 3000 steps.
        Assert.True(runner.StepUntil(() => Walker() != null && Gameplay_Script_Handler.gsh.gp_1!.ActiveSelf, 3000));
        return (scene, timer, Walker()!);

        // Looks for the controller that is enabled and whose on-screen controls are visible, so a
        // character the player does not steer yet is passed over.
        static ThirdPersonController? Walker() =>
            GameRuntime.Current.FindAll<ThirdPersonController>().FirstOrDefault(c => c.IsActiveAndEnabled && c.controls is { ActiveInHierarchy: true });
    }

    /// <summary>
    /// Height is left out, so settling on the ground does not count as walking.
    /// </summary>
    private static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(new Vector3(a.X, 0, a.Z), new Vector3(b.X, 0, b.Z));

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.GamepadStart)]
    [InlineData(KeyCode.GamepadEast)]
    public void The_countdown_and_a_walking_character_stand_still_while_paused_and_go_on_after_resume(KeyCode back)
    {
        var (scene, timer, walker) = InPlay();
        using var _ = scene;
        var runner = scene.Runner;
        // Back, away from the ringing phone ahead, whose answer would bring up a card that holds the clock.
        runner.Hold(KeyCode.S);
        runner.StepSeconds(1f);

        runner.Tap(back);
        Assert.True(Gameplay_Script_Handler.IsPaused);
        var clock = timer.TimerVal;
        var at = walker.Transform.Position;
        runner.StepSeconds(4f);
        Assert.Equal(clock, timer.TimerVal);
        Assert.True(Distance(at, walker.Transform.Position) < 0.01f, $"moved {Distance(at, walker.Transform.Position)} m while paused");

        runner.Tap(back);
        Assert.False(Gameplay_Script_Handler.IsPaused);
        Assert.Equal(1f, GameTime.TimeScale);
        runner.StepSeconds(3f);
        // Three seconds of play must take at least 2 off the countdown; the slack allows for a
        // clock that does not move in exact step with the frames.
        Assert.True(timer.TimerVal <= clock - 2f, $"countdown {clock} -> {timer.TimerVal}");
        Assert.True(Distance(at, walker.Transform.Position) > 1f, "the character did not walk on after resume");
    }

    [Fact]
    public void The_level_cannot_fail_while_paused()
    {
        var (scene, timer, _) = InPlay();
        using var _s = scene;
        var g = Gameplay_Script_Handler.gsh!;
        // With 2 s left, 10 s of pause would be far more than enough to fail if the clock ran.
        // After the resume, 4 s are enough to run it out.
        timer.TimerVal = 2f;
        g.pause_game_play();
        scene.Runner.StepSeconds(10f);
        Assert.False(g.level_fail!.ActiveSelf);
        Assert.False(g.level_complete_or_fail_event);

        g.resume_game_play();
        scene.Runner.StepSeconds(4f);
        Assert.True(g.level_fail.ActiveSelf);
    }

    [Fact]
    public void Each_pause_logs_one_line_half_a_second_of_real_time_later()
    {
        var (scene, _, _) = InPlay();
        using var _s = scene;
        var runner = scene.Runner;
        int Lines() => DebugLog.Lines.Count(l => l == PauseLine);

        // The line is due after 0.5 s: none after 0.3 s, one after 0.6 s. The wait has to run on
        // real time, because game time stands still during the pause.
        runner.Tap(KeyCode.Escape, 2);
        runner.StepSeconds(0.3f);
        Assert.Equal(0, Lines());
        runner.StepSeconds(0.3f);
        Assert.Equal(1, Lines());

        // A second press resumes; a third pauses again and logs once more; pausing while paused adds nothing.
        runner.Tap(KeyCode.Escape, 2);
        Assert.False(Gameplay_Script_Handler.IsPaused);
        runner.Tap(KeyCode.Escape, 2);
        Gameplay_Script_Handler.gsh!.pause_game_play();
        runner.StepSeconds(1f);
        // Two lines for two real pauses; the direct call while already paused added none.
        Assert.Equal(2, Lines());
        Assert.True(Gameplay_Script_Handler.IsPaused);
    }

    [Fact]
    public void Escape_closes_the_tips_panel_first_and_never_stacks_the_pause_dialog_under_it()
    {
        var (scene, _, _) = InPlay();
        using var _s = scene;
        var runner = scene.Runner;
        var tips = GameRuntime.Current.FindAll<TimeTips>().Single().timeTipsPanel!;
        tips.SetActive(true);

        // The first press is used up by the panel; only the second reaches the game and pauses it.
        runner.Tap(KeyCode.Escape, 2);
        Assert.False(tips.ActiveSelf);
        Assert.False(Gameplay_Script_Handler.IsPaused);

        runner.Tap(KeyCode.Escape, 2);
        Assert.True(Gameplay_Script_Handler.IsPaused);
    }

    [Fact]
    public void Escape_does_not_pause_over_the_objective_dialog()
    {
        using var scene = new RealGameplayScene(1);
        scene.Runner.StepSeconds(2.2f);
        Assert.True(Gameplay_Script_Handler.gsh!.objective_dailoug!.ActiveSelf);

        // The dialog is still waiting for its OK, so the key must neither pause nor change the
        // time scale.
        scene.Runner.Tap(KeyCode.Escape);
        Assert.False(Gameplay_Script_Handler.IsPaused);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    /// <summary>
    /// Closing the ad leaves the pause state as it was, and the next press flips it. Paused first:
    /// still paused after the first press, resumed after the second. Not paused first: still
    /// playing, then paused.
    /// </summary>
    [Theory]
    [InlineData(false, KeyCode.Escape)]
    [InlineData(true, KeyCode.GamepadEast)]
    [InlineData(false, KeyCode.GamepadStart)]
    public void The_back_key_closes_a_showing_ad_and_never_pauses_under_it(bool pausedFirst, KeyCode back)
    {
        var (scene, _, _) = InPlay();
        using var _s = scene;
        var runner = scene.Runner;
        if (pausedFirst)
        {
            Gameplay_Script_Handler.gsh!.pause_game_play();
        }

        // The ad would run for 30 s, so its early end can only come from the key.
        var ad = Hearthside.Game.Ads.DemoAdOverlay.Create(rewarded: false, seconds: 30f);
        runner.Step();

        runner.Tap(back, 2);
        Assert.True(ad.SceneObject.IsDestroyed, "the ad stayed open");
        Assert.Equal(pausedFirst, Gameplay_Script_Handler.IsPaused);

        // The next press goes to the game again.
        runner.Tap(back, 2);
        Assert.Equal(!pausedFirst, Gameplay_Script_Handler.IsPaused);
    }
}
