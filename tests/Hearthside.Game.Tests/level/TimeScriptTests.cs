/*
 * Exercises the level countdown: its label format, red tint, time reward, failure at zero and
 * behaviour when stopped or enabled again. Most tests take a timer from Countdown, which sets it
 * up while disabled and then enables it, and step just past or just short of the moment a tick or
 * check is due. The last test loads the real gameplay scene instead, because the tips button, its
 * video and the clock have to work together there. The caller disposes the fixture that Countdown
 * returns.
 */
using Hearthside.Game.Ads;
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Level;

public sealed class TimeScriptTests
{
    private static (GameplayFixture, TimeScript) Countdown(float start, bool mmss = true, bool stop = false)
    {
        var fx = GameplayFixture.Create(selectedLevel: 1).PastLoading();
        var timer = new SceneObject("Timer").AddComponent<TimeScript>();
        // Kept off while its value, mode and labels are filled in, so that enabling it below
        // starts the countdown with all of them present.
        timer.Enabled = false;
        timer.TimerVal = start;
        timer.mm_ss = mmss;
        timer.Stop = stop;
        timer.TimerText = new SceneObject("Label1").AddComponent<Text>();
        timer.TimerText2 = new SceneObject("Label2").AddComponent<Text>();
        // A text the timer would not write itself, so a label it never touched shows up in the
        // checks.
        timer.TimerText.Content = "--";
        timer.TimerText2.Content = "--";
        timer.Enabled = true;
        return (fx, timer);
    }

    /// <summary>
    /// Minutes are rounded down and seconds keep the remainder's sign: 96 ticks to 95, shown as
    /// 01:35, while 0 ticks to -1, giving -1 minute and -1 second. From -60 it reaches -61, which
    /// is -2 and -1.
    /// </summary>
    [Theory]
    [InlineData(96f, "01:35")]
    [InlineData(1f, "00:00")]
    [InlineData(0f, "-01:-01")]
    [InlineData(-60f, "-02:-01")]
    [InlineData(601f, "10:00")]
    public void After_a_tick_both_labels_show_minutes_and_seconds_each_part_with_its_own_sign(float start, string expected)
    {
        var (fx, timer) = Countdown(start);
        using var _ = fx;
        fx.Runner.StepSeconds(1.02f);
        // Exact equality holds because a tick takes off a whole second, not the frame time.
        Assert.Equal(start - 1f, timer.TimerVal);
        Assert.Equal(expected, timer.TimerText!.Content);
        Assert.Equal(expected, timer.TimerText2!.Content);
    }

    [Fact]
    public void It_shows_plain_seconds_until_the_first_tick_then_minutes_and_seconds_and_turns_red_below_30()
    {
        var (fx, timer) = Countdown(31f);
        using var _ = fx;
        fx.Runner.Step();
        Assert.Equal("31", timer.TimerText!.Content);
        Assert.Equal("31", timer.TimerText2!.Content);
        fx.Runner.StepSeconds(1f);
        Assert.Equal("00:30", timer.TimerText.Content);
        // Still white at exactly 30; the tint comes only once the value is below it, at 29.
        Assert.Equal(Color.White, timer.TimerText.Color);
        fx.Runner.StepSeconds(1f);
        Assert.Equal("00:29", timer.TimerText2.Content);
        Assert.Equal(new Color(1, 0, 0, 1), timer.TimerText.Color);
        Assert.Equal(new Color(1, 0, 0, 1), timer.TimerText2.Color);

        // A reward adds two minutes at once in minutes and seconds; the red stays.
        timer.AddTime();
        // AddTime by itself leaves the value alone. The time arrives with the ad callback: 29 +
        // 120 = 149, which is 02:29.
        Assert.Equal(29f, timer.TimerVal);
        ADSS.Ins.RVCallBack();
        Assert.Equal(149f, timer.TimerVal);
        Assert.Equal("02:29", timer.TimerText.Content);
        Assert.Equal(new Color(1, 0, 0, 1), timer.TimerText.Color);
    }

    [Fact]
    public void A_start_value_of_0_fails_the_level_half_a_second_after_enabling_before_the_first_tick()
    {
        var (fx, timer) = Countdown(0f);
        using var _ = fx;
        // Brackets the failure check between 0.48 s and 0.52 s, well ahead of the first tick at 1
        // s, so the value is still 0 when the level fails.
        fx.Runner.StepSeconds(0.48f);
        Assert.False(fx.Controller.level_fail!.ActiveSelf);
        fx.Runner.StepSeconds(0.04f);
        Assert.True(fx.Controller.level_fail.ActiveSelf);
        Assert.Equal(0f, timer.TimerVal);

        // The countdown goes on into negative values, as the labels show.
        fx.Runner.StepSeconds(1.0f);
        Assert.Equal("-01:-01", timer.TimerText!.Content);
    }

    [Fact]
    public void Stopped_it_keeps_its_labels_and_value_but_still_tints_and_fails()
    {
        var (fx, timer) = Countdown(0f, stop: true);
        using var _ = fx;
        fx.Runner.StepSeconds(1.6f);
        Assert.Equal(0f, timer.TimerVal);
        // Without a tick the label never changes to minutes and seconds, although mm_ss is on.
        Assert.Equal("0", timer.TimerText!.Content);
        Assert.Equal(new Color(1, 0, 0, 1), timer.TimerText.Color);
        Assert.True(fx.Controller.level_fail!.ActiveSelf);
    }

    [Fact]
    public void Enabling_again_while_it_runs_does_not_double_the_ticks()
    {
        var (fx, timer) = Countdown(100f, mmss: false);
        using var _ = fx;
        fx.Runner.Step();
        // Off and on within the same step, so a tick loop left over from the first enabling would
        // still be alive. Three seconds then take 100 to 97; two loops would take it to about 94.
        timer.Enabled = false;
        timer.Enabled = true;
        fx.Runner.StepSeconds(3.05f);
        Assert.Equal(97f, timer.TimerVal);
        Assert.Equal("97", timer.TimerText!.Content);
    }

    [Fact]
    public void The_tips_open_again_and_again_with_the_video_only_before_the_first()
    {
        using var scene = new RealGameplayScene(2);
        var runner = scene.Runner;
        var host = new DemoAdHost();
        HostBridge.Activity = host;
        UiClicks.ClickBound(runner, nameof(Gameplay_Script_Handler.Ok_dailoug_pressed));
        runner.StepSeconds(1.5f);
        var tips = runner.Runtime.FindAll<TimeTips>(includeInactive: true).Single();
        var panel = tips.timeTipsPanel!;
        var timer = Gameplay_Script_Handler.gsh!.GetComponent<TimeScript>()!;

        // The first F1: the video, its Close showing its key, the clock standing still behind it.
        var button = tips.GetComponent<Button>()!;
        // Waits until the button is also what a press at its centre would hit, because another
        // panel may cover it while it is already active.
        Assert.True(runner.StepUntil(() => button.IsActiveAndEnabled && runner.Runtime.Ui.SelectableAt(button.RectTransform.ScreenRect.Center) == button), "no Tips button in play");
        runner.Tap(KeyCode.F1);
        var ad = host.Showing!;
        Assert.NotNull(ad);
        Assert.Equal("[Esc]", ad.CloseButton!.SceneObject.Transform.Find("KeyCaption")!.SceneObject.GetComponent<Text>()!.Content);
        var before = timer.TimerVal;
        runner.StepSeconds(host.RewardedSeconds + 0.5f);
        Assert.True(ad.IsDestroyed);
        Assert.True(panel.ActiveInHierarchy);
        // The video runs for seconds, yet the clock may lose at most one, which allows for a tick
        // due just as it opened.
        Assert.InRange(timer.TimerVal, before - 1f, before);

        // Read and closed, the tips come back at once on every later press: no second video.
        for (var round = 0; round < 2; round++)
        {
            runner.Tap(KeyCode.Return, 2);
            Assert.False(panel.ActiveInHierarchy);
            Assert.True(tips.SceneObject.ActiveInHierarchy);
            runner.Tap(KeyCode.F1, 2);
            Assert.True(panel.ActiveInHierarchy);
            // Checked while the panel is open, so the tips came up directly and not behind another
            // video.
            Assert.Null(runner.Runtime.FindAll<DemoAdOverlay>().FirstOrDefault());
        }
    }
}
