using Hearthside.Game.Core;

namespace Hearthside.Game.Ads;

/// <summary>Sends bridge calls when it is enabled (as its flags say) or when one of its buttons is pressed.</summary>
public sealed class ShowAD : ScriptComponent
{
    public const int CashReward = 500;

    /// <summary>Turn counter of all ShowAD components in the run; only its parity matters.</summary>
    public static int ADtpeyNum;

    private static Action? _sharedReward;

    public bool isEnableShow;
    public bool isAddTodesk;
    public bool isJLShow;
    public bool isDiffrentAD;

    /// <summary>The one reward action of all ShowAD components: 500 more "Total_Cash".</summary>
    public static Action SharedReward => _sharedReward ??= () =>
        PrefStore.SetInt(SaveKeys.TotalCash, PrefStore.GetInt(SaveKeys.TotalCash, 0) + CashReward);

    internal static void ResetForRun()
    {
        ADtpeyNum = 0;
        _sharedReward = null;
    }

    protected override void OnEnable()
    {
        if (isEnableShow)
        {
            ADSS.Ins.ShowCustomAd();
        }

        if (isAddTodesk)
        {
            AddToDesk();
        }

        if (isJLShow)
        {
            ADSS.Ins.ShowJLVideo();
        }

        if (isDiffrentAD)
        {
            ShowDiffrentTypeAD();
        }
    }

    public void ShowYS() => ADSS.Ins.ShowCustomAd();

    public void ShowCustomAd() => ADSS.Ins.ShowCustomAd();

    public void ShowStartGameAd() => ADSS.Ins.StartGame();

    public void Show_JL()
    {
        var bridge = ADSS.Ins;
        bridge.rewardCallback = SharedReward;
        bridge.ShowRewardVideoAd();
    }

    public void AddToDesk() => DebugLog.Log("1");

    public void ShowDiffrentTypeAD()
    {
        if (ADtpeyNum % 2 != 0)
        {
            ADSS.Ins.ShowJLVideo();
        }
        else
        {
            ADSS.Ins.ShowCustomAd();
        }

        ADtpeyNum = (ADtpeyNum + 1) % 2;
    }

    public void CleanPackageData() => ADSS.Ins.CleanPackageData();

    public void 首页() => SceneLoader.LoadScene("Home");
}
