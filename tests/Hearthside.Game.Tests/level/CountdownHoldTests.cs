/*
 * Plays level 2 in the real gameplay scene and compares two clocks across a stretch of simulated
 * time: TimeScript.TimerVal, which counts down, and LevelStopwatch.Seconds, which counts the time
 * played. Started brings the scene into play and returns the controller with its timer; Open puts
 * up one named screen and returns the action that closes it. During a hold the countdown may still
 * lose the second already under way, so it is checked within a range, while the stopwatch must not
 * move at all.
 */
using Hearthside.Game.Ads;
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Level;

/// <summary>
/// Reading is free: the level countdown stands still behind the screens the player reads, while the
/// player cannot act (a cut-scene, no one under control, the fade to black, a speech box) and once the
/// level's completion has been asked for.
/// </summary>
public sealed class CountdownHoldTests
{
    /// <summary>
    /// These names are the keys of the switch in Open. "controls card" is handled by its default
    /// branch, so a new name needs a case of its own or it will open that card instead.
    /// </summary>
    public static TheoryData<string> Screens => new("next step", "tips", "advertisement", "controls card", "speech box", "cut-scene shot", "no one under control");

    /// <summary>
    /// Presses the objective dialog's OK through its bound method and lets 1.5 s pass, so that
    /// readings are taken with the level under way. The timer sits on the same object as the
    /// controller.
    /// </summary>
    private static (Gameplay_Script_Handler G, TimeScript Timer) Started(HeadlessRunner runner)
    {
        UiClicks.ClickBound(runner, nameof(Gameplay_Script_Handler.Ok_dailoug_pressed));
        runner.StepSeconds(1.5f);
        var g = Gameplay_Script_Handler.gsh!;
        return (g, g.GetComponent<TimeScript>()!);
    }

    /// <summary>
    /// Opens the screen at once and returns its matching close, which the caller runs after its
    /// readings. The test can then treat a card, a panel, an advertisement and a camera alike.
    /// </summary>
    private static Action Open(string screen, HeadlessRunner runner, Gameplay_Script_Handler g)
    {
        switch (screen)
        {
            case "next step":
                g.openSecondaryObjective(4);
                return g.Ok_dailoug_pressedSec;
            case "tips":
                var tips = runner.Runtime.FindAll<TimeTips>(includeInactive: true).Single().timeTipsPanel!;
                tips.SetActive(true);
                return () => tips.SetActive(false);
            case "advertisement":
                // Thirty seconds is far longer than the roughly 4 s the test watches, so the
                // advertisement is still up until it is closed.
                var ad = DemoAdOverlay.Create(rewarded: true, seconds: 30f);
                return ad.Close;
            case "speech box":
                // Inactive tasks are searched too, and the first one will do, since only its
                // speech box is needed.
                var box = runner.Runtime.FindAll<MomTask>(includeInactive: true).First().Dialoguebox!;
                box.SetActive(true);
                return () => box.SetActive(false);
            case "cut-scene shot":
                var shot = new SceneObject("TestShot");
                Hearthside.Game.Scenes.GameplayRig.AddCamera(shot, Hearthside.Game.Scenes.GameplayRig.CutsceneDepth);
                return () => shot.SetActive(false);
            case "no one under control":
                // A shot of the level that holds no one still: nobody is under the player's control.
                var view = new SceneObject("TestView");
                // One below the depth used in the case above, so the two cameras differ in depth
                // alone.
                Hearthside.Game.Scenes.GameplayRig.AddCamera(view, Hearthside.Game.Scenes.GameplayRig.CutsceneDepth - 1f);
                return () => view.SetActive(false);
            default:
                g.ControlsCard!.Open();
                return g.ControlsCard.Close;
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_countdown_stands_still_while_the_screen_is_read_and_runs_on_when_it_closes(string screen)
    {
        using var scene = new RealGameplayScene(2);
        var runner = scene.Runner;
        var (g, timer) = Started(runner);
        var before = timer.TimerVal;

        // The second under way when it opens may still go; none after it.
        var stopwatch = runner.Runtime.FindAll<LevelStopwatch>().Single();
        // The stopwatch is read one frame after opening, so the frame in which the screen appears
        // cannot upset the exact comparison below.
        var close = Open(screen, runner, g);
        runner.Step();
        var played = stopwatch.Seconds;
        // A running countdown would lose about four seconds here, well beyond the one second
        // allowed.
        runner.StepSeconds(4.1f);
        var read = timer.TimerVal;
        Assert.InRange(read, before - 1f, before);
        Assert.Equal(played, stopwatch.Seconds);

        close();
        // The extra 0.05 s carries the wait past three full seconds. From a reading of 100 the
        // timer must land between 97 and 98, as part of a second may have been left over from
        // before the hold.
        runner.StepSeconds(3.05f);
        Assert.InRange(timer.TimerVal, read - 3f, read - 2f);
    }

    [Fact]
    public void The_countdown_stands_still_through_the_fade_to_black_and_runs_on_after_it()
    {
        using var scene = new RealGameplayScene(2);
        var runner = scene.Runner;
        var (g, timer) = Started(runner);
        var stopwatch = runner.Runtime.FindAll<LevelStopwatch>().Single();
        g.initFadeToBlack(1f);
        runner.Step();
        var before = timer.TimerVal;
        var played = stopwatch.Seconds;
        // With the frame before it this stays inside the four seconds that the overlay is up.
        runner.StepSeconds(2.9f);
        Assert.InRange(timer.TimerVal, before - 1f, before);
        Assert.Equal(played, stopwatch.Seconds);

        // About 4.9 s have now passed since the fade began, so the next reading starts from
        // running play.
        runner.StepSeconds(2f);
        var after = timer.TimerVal;
        runner.StepSeconds(3.05f);
        Assert.InRange(timer.TimerVal, after - 3f, after - 2f);
    }

    /// <summary>
    /// Both routes bring the dialog up about five seconds after the request: false asks for it
    /// directly with a 5 s delay, true goes through the end zone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_the_completion_is_asked_for_the_countdown_stands_still_until_the_dialog(bool endZone)
    {
        using var scene = new RealGameplayScene(2);
        var runner = scene.Runner;
        var (g, timer) = Started(runner);
        var stopwatch = runner.Runtime.FindAll<LevelStopwatch>().Single();
        if (endZone)
        {
            // The end zone cheers for 4 s before it asks for the dialog a second later.
            var end = runner.Runtime.FindAll<LevelCompletehandler>(includeInactive: true).Single(h => h.SceneObject.Name == "EndZone_L2");
            // The zone is switched on before a walker tagged as the player is placed at its
            // centre, so there is a live trigger for the walker to set off.
            end.SceneObject.SetActive(true);
            Bodies.Walker(end.Transform.Position);
        }
        else
        {
            g.level_complete_dailoug(5f);
        }

        runner.Step(2);
        var before = timer.TimerVal;
        var played = stopwatch.Seconds;
        // At about 4.5 s the dialog must still be down with both clocks held; one more second
        // passes the five-second mark and it must be up.
        runner.StepSeconds(4.5f);
        Assert.False(g.level_complete!.ActiveSelf);
        Assert.InRange(timer.TimerVal, before - 1f, before);
        Assert.Equal(played, stopwatch.Seconds);
        runner.StepSeconds(1f);
        Assert.True(g.level_complete.ActiveSelf);
    }

    [Fact]
    public void In_play_the_countdown_still_runs_out_and_fails_the_level()
    {
        using var scene = new RealGameplayScene(2);
        var runner = scene.Runner;
        var (g, timer) = Started(runner);
        // Cutting the timer to 3 s keeps the run short, and 4.6 s leaves room for a second already
        // under way. It also shows that the holds let go in ordinary play.
        timer.TimerVal = 3f;
        runner.StepSeconds(4.6f);
        Assert.True(g.level_fail!.ActiveSelf);
    }

    /// <summary>
    /// At 0.02 s a second is exactly 50 frames; at 0.03 and 0.045 s it falls between two frames,
    /// where a clock that drops the remainder would drift over three minutes.
    /// </summary>
    [Theory]
    // Frame times that a second is, and is not, a whole number of.
    [InlineData(0.02f)]
    [InlineData(0.03f)]
    [InlineData(0.045f)]
    public void The_countdown_and_the_results_time_count_the_same_play_at_any_frame_time(float frame)
    {
        using var scene = new RealGameplayScene(2, stepSeconds: frame);
        var runner = scene.Runner;
        var (g, timer) = Started(runner);
        var stopwatch = runner.Runtime.FindAll<LevelStopwatch>().Single();
        var before = (Countdown: timer.TimerVal, Played: stopwatch.Seconds);

        // Three minutes of play with a screen read in the middle.
        runner.StepSeconds(80f);
        g.openSecondaryObjective(4);
        runner.StepSeconds(7.5f);
        g.Ok_dailoug_pressedSec();
        runner.StepSeconds(100f);

        var played = stopwatch.Seconds - before.Played;
        // Only the 80 s and 100 s of play may count, giving 180. Had the 7.5 s behind the card
        // been counted, the result would be about 187.5 and out of range.
        Assert.InRange(played, 179f, 181f);
        // The countdown may be up to one second away from the stopwatch, but the gap must not grow
        // with the length of play.
        Assert.InRange(before.Countdown - timer.TimerVal, played - 1f, played + 1f);
    }

    [Fact]
    public void After_the_level_is_complete_the_countdown_stands_still()
    {
        using var scene = new RealGameplayScene(2);
        var runner = scene.Runner;
        var (g, timer) = Started(runner);
        g.level_complete_dailoug(0f);
        runner.Step(2);
        Assert.True(g.level_complete!.ActiveSelf);
        // Just over a second lets the one under way run out first, so the next six seconds can be
        // held to exact equality.
        runner.StepSeconds(1.02f);
        var atEnd = timer.TimerVal;
        runner.StepSeconds(6f);
        Assert.Equal(atEnd, timer.TimerVal);
    }

    /// <summary>
    /// Esc also opens the pause dialog in this scene, so the card has to use up the key press: it
    /// closes and the pause dialog stays down.
    /// </summary>
    [Fact]
    public void The_back_key_closes_a_next_step_card()
    {
        using var scene = new RealGameplayScene(2);
        var runner = scene.Runner;
        var (g, _) = Started(runner);
        g.openSecondaryObjective(4);
        runner.Step();
        runner.Tap(KeyCode.Escape, 2);
        Assert.False(g.secObjective_dailoug!.ActiveSelf, "Esc left the card open");
        Assert.False(g.pause_dailoug!.ActiveSelf);
    }
}
