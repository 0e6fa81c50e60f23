/*
 * Checks the traffic between the game and its host. Calls go out through HostBridge.Activity,
 * where a RecordingHost notes them, and answers come back through HostBridge.PostMessage,
 * addressed by object and method name. Tests that post a message step the runner before they look
 * at the result. The state involved is static, so the constructor resets the run and opens a
 * preference store in its own temporary folder, and Dispose puts the bridge and settings back.
 */
using Hearthside.Game.Ads;
using Hearthside.Game.Core;
using Hearthside.Game.Settings;
using Hearthside.Game.TestSupport;

namespace Hearthside.Frontend.Tests.Ads;

public sealed class AdBridgeTests : IDisposable
{
    private readonly TempFolder _prefs = new();
    private readonly HeadlessRunner _runner;

    public AdBridgeTests()
    {
        GameRun.Reset();
        PrefStore.Open(_prefs.Path);
        _runner = HeadlessRunner.Start([new SceneDefinition("A", _ => { }), new SceneDefinition("B", _ => { })]);
    }

    public void Dispose()
    {
        // A host left in place would record the calls of a later test, and the test without a host
        // depends on there being none.
        HostBridge.Reset();
        GameSettings.Current = new GameSettings();
        _prefs.Dispose();
    }

    [Fact]
    public void TwoEarlyRequestsMakeOneSurvivingBridgeNamedADSS()
    {
        // The first use of Ins creates the bridge and later uses must find the same one, even
        // after the scene load below.
        ADSS.Ins.ShowCustomAd();
        ADSS.Ins.ShowRewardVideoAd();
        _runner.Runtime.LoadSceneNow(1);
        var again = ADSS.Ins;

        Assert.Single(_runner.Runtime.FindAll<ADSS>(includeInactive: true));
        Assert.Equal("ADSS", again.SceneObject.Name);
        Assert.Same(again, _runner.Find("ADSS")!.GetComponent<ADSS>());
    }

    [Fact]
    public void EachRewardMessageRunsTheLastRewardAgain()
    {
        var runs = 0;
        ADSS.Ins.rewardCallback = () => runs++;
        ADSS.Ins.ShowRewardVideoAd();
        // The target is found by its object name, so the bridge object has to be called exactly
        // "ADSS" for rewards to arrive.
        HostBridge.PostMessage("ADSS", "RVCallBack", "");
        HostBridge.PostMessage("ADSS", "RVCallBack", "ignored");
        _runner.Step();

        // The callback stays set after it has run, so two messages pay out twice, whatever their
        // argument is.
        Assert.Equal(2, runs);
    }

    [Fact]
    public void TheShowAdRewardAddsFiveHundredCashOnly()
    {
        var showAd = new SceneObject("Shop").AddComponent<ShowAD>();
        // No host is set here, so the request itself goes nowhere and the reward message is posted
        // by hand.
        showAd.Show_JL();
        HostBridge.PostMessage("ADSS", "RVCallBack", "");
        _runner.Step();

        Assert.Equal(500, PrefStore.GetInt(SaveKeys.TotalCash, 0));
        // The reward goes to the cash balance without counting towards the coins earned.
        Assert.Equal(0, PrefStore.GetInt(SaveKeys.TotalCoinsEarned, 0));
    }

    [Fact]
    public void ARewardWhoseOwnerIsGoneIsDropped()
    {
        var owner = new SceneObject("Timer").AddComponent<RewardOwner>();
        ADSS.Ins.rewardCallback = owner.Reward;
        // The load removes the owner's object, but the callback still refers to its component. The
        // bridge has to notice this before calling it.
        _runner.Runtime.LoadSceneNow(1);
        ADSS.Ins.RVCallBack();

        Assert.Equal(0, owner.Runs);
        Assert.Contains("ADSS: reward dropped, its owner no longer exists", DebugLog.Lines);
    }

    [Fact]
    public void WithoutAHostEveryCallIsDroppedSilently()
    {
        var bridge = ADSS.Ins;
        bridge.ShowCustomAd();
        bridge.ShowAD_JL();
        bridge.ShowRewardVideoAd();
        bridge.ShowJLVideo();
        bridge.StartGame();
        bridge.CleanPackageData();
        bridge.GameExit();
        bridge.ShowAD_Panel();
        bridge.RVCallBack();
        // Made inactive and then activated, so that the widget is enabled without a host. With no
        // answer to tell it to hide, it stays active.
        var email = new SceneObject("Email", null, false).AddComponent<EmailManager>();
        email.SceneObject.SetActive(true);
        _runner.Step();

        Assert.Empty(DebugLog.Lines);
        Assert.True(email.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AShowAdWithEveryFlagSendsItsCallsInOrder()
    {
        var host = new RecordingHost();
        HostBridge.Activity = host;
        var o = new SceneObject("Ads", null, false);
        var showAd = o.AddComponent<ShowAD>();
        // The flags are set while the object is inactive, so they are in place when activation
        // runs the component's hooks.
        showAd.isEnableShow = showAd.isAddTodesk = showAd.isJLShow = showAd.isDiffrentAD = true;
        o.SetActive(true);
        showAd.ShowDiffrentTypeAD();

        // The whole list is compared, so repeated calls and their order both count.
        Assert.Equal(["ShowAD_YS", "ShowJLVideo", "ShowAD_YS", "ShowJLVideo"], host.Calls);
        Assert.Contains("1", DebugLog.Lines);
    }

    /// <summary>
    /// The answer "-1" hides the widget and leaves its label empty; any other number here is shown
    /// in front of the mail domain from the settings.
    /// </summary>
    [Theory]
    [InlineData("-1", false, "")]
    [InlineData("7", true, "客服邮箱：7@help.test")]
    public void AWidgetAsksTheHostOnEnableAndFollowsTheAnswer(string answer, bool visible, string label)
    {
        using var zh = ChineseTexts.Use();
        // The mail domain comes from the settings file, not from the code.
        var settings = new GameSettings();
        settings.ApplyJson("{\"mailDomain\": \"@help.test\"}");
        GameSettings.Current = settings;
        var host = new RecordingHost();
        HostBridge.Activity = host;
        var o = new SceneObject("EmailWidget", null, false);
        var email = o.AddComponent<EmailManager>();
        email.EmailNum = new SceneObject("Label", o).AddComponent<Text>();
        o.SetActive(true);

        Assert.Equal("SetEmail", host.Calls.Single());
        // The widget sends its own object name and the method to call back, which is how the
        // message posted below finds it.
        Assert.Equal(["EmailWidget", "setEmail", "-1"], host.Arguments.Single());

        HostBridge.PostMessage("EmailWidget", "setEmail", answer);
        _runner.Step();

        Assert.Equal(visible, o.ActiveSelf);
        Assert.Equal(label, email.EmailNum.Content);
        // The hiding is logged only in the row where the widget disappears.
        Assert.Equal(!visible, DebugLog.Contains("隐藏EmailWidget"));
    }

    [Fact]
    public void AStoreWidgetInstallsItsButtonOnce()
    {
        var host = new RecordingHost();
        HostBridge.Activity = host;
        var o = new SceneObject("More", null, false);
        var button = o.AddComponent<Button>();
        o.AddComponent<MoreGameManager>();
        o.SetActive(true);
        o.SetActive(false);
        // Being enabled twice asks the host twice, but the click handler must not be added twice:
        // one click gives a single "MoreGame".
        o.SetActive(true);
        button.Click();

        Assert.Equal(["SetMoreGame", "SetMoreGame", "MoreGame"], host.Calls);
    }

    private sealed class RewardOwner : ScriptComponent
    {
        public int Runs { get; private set; }

        public void Reward() => Runs++;
    }
}
