/*
 * Plays the placeholder ads of DemoAdHost through the calls the game makes on ADSS.Ins. The
 * constructor resets the run, starts a headless runner with two scenes and installs the host as
 * HostBridge.Activity, which Dispose clears again because it is static. The tests then step game
 * time and look at the overlay, the reward callback and the log.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Ads;
using Hearthside.Game.TestSupport;

namespace Hearthside.Frontend.Tests.Ads;

public sealed class DemoAdHostTests : IDisposable
{
    private readonly HeadlessRunner _runner;
    private readonly DemoAdHost _host = new();

    public DemoAdHostTests()
    {
        GameRun.Reset();
        _runner = HeadlessRunner.Start([new SceneDefinition("A", _ => { }), new SceneDefinition("B", _ => { })]);
        HostBridge.Activity = _host;
    }

    public void Dispose() => HostBridge.Reset();

    [Fact]
    public void ARewardedVideoCountsDownFiveSecondsThenRewards()
    {
        var runs = 0;
        ADSS.Ins.rewardCallback = () => runs++;
        ADSS.Ins.ShowRewardVideoAd();
        var overlay = _host.Showing!;
        Assert.True(overlay.Rewarded);
        Assert.Equal("Reward in 5 s", overlay.Countdown!.Content);

        // A scene load under the placeholder does not take it away.
        _runner.Runtime.LoadSceneNow(1);
        // 4.8 s and then 0.3 s put the two checks on either side of the five-second mark.
        _runner.StepSeconds(4.8f);
        Assert.Equal(0, runs);
        Assert.False(overlay.IsDestroyed);

        _runner.StepSeconds(0.3f);
        Assert.Equal(1, runs);
        Assert.True(overlay.SceneObject.IsDestroyed);
    }

    [Fact]
    public void ClosingARewardedVideoEarlyEarnsNothing()
    {
        var runs = 0;
        ADSS.Ins.rewardCallback = () => runs++;
        ADSS.Ins.ShowAD_JL();
        _runner.Step();
        _runner.Click(_host.Showing!.CloseButton!);
        // Six seconds outlast the whole countdown, so a timer that went on after the close would
        // still pay out here and fail the test.
        _runner.StepSeconds(6f);

        Assert.Equal(0, runs);
        Assert.Null(_runner.Find("DemoAdOverlay"));
    }

    [Fact]
    public void ACustomAdClosesItselfAndOtherCallsAreLogged()
    {
        var exits = 0;
        _host.ExitGame = () => exits++;
        ADSS.Ins.ShowCustomAd();
        Assert.False(_host.Showing!.Rewarded);
        // No click is made: the overlay must go by itself after about three seconds.
        _runner.StepSeconds(3.1f);
        Assert.Null(_runner.Find("DemoAdOverlay"));

        ADSS.Ins.StartGame();
        ADSS.Ins.GameExit();
        Assert.Contains("Demo host: StartGame()", DebugLog.Lines);
        Assert.Equal(1, exits);
    }

    [Theory]
    [InlineData("-1", false)]
    [InlineData("1", true)]
    public void StoreWidgetsGetTheConfiguredAnswer(string answer, bool visible)
    {
        // Set before the object is activated, because PolicyManager acts on the answer once it
        // runs: "-1" hides the object and "1" leaves it visible.
        _host.WidgetAnswer = answer;
        var o = new SceneObject("Policy", null, false);
        o.AddComponent<PolicyManager>();
        o.SetActive(true);
        _runner.Step();

        Assert.Equal(visible, o.ActiveSelf);
    }
}
