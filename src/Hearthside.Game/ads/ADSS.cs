namespace Hearthside.Game.Ads;

/// <summary>
/// The bridge to the host application's ads and store pages. One object named "ADSS" for the whole
/// run, made on first use; the host sends "RVCallBack" to it when a rewarded video has been earned.
/// </summary>
public sealed class ADSS : ScriptComponent
{
    public const string ObjectName = "ADSS";

    /// <summary>What a finished rewarded video grants; set by the requester before each request, kept afterwards.</summary>
    public Action? rewardCallback;

    /// <summary>The one bridge: the loaded one, or a new surviving object named "ADSS".</summary>
    public static ADSS Ins
    {
        get
        {
            var rt = GameRuntime.Current;
            foreach (var existing in rt.FindAll<ADSS>(includeInactive: true))
            {
                if (!existing.IsDestroyed)
                {
                    return existing;
                }
            }

            var obj = new SceneObject(ObjectName);
            var bridge = obj.AddComponent<ADSS>();
            rt.DontDestroyOnLoad(obj);
            return bridge;
        }
    }

    public void ShowCustomAd() => ShowAD(HostCalls.ShowCustomAd);

    public void ShowAD_JL() => ShowAD(HostCalls.ShowRewardedVideo);

    public void ShowRewardVideoAd() => ShowAD(HostCalls.ShowRewardedVideo);

    public void ShowJLVideo() => ShowAD(HostCalls.ShowJLVideo);

    public void StartGame() => ShowAD(HostCalls.StartGame);

    public void CleanPackageData() => ShowAD(HostCalls.CleanPackageData);

    public void GameExit() => ShowAD(HostCalls.GameExit);

    public void ShowAD_Panel() => ShowAD(HostCalls.ShowAdPanel);

    /// <summary>The host's message: the player earned the reward. Runs the last reward set, every time.</summary>
    public void RVCallBack()
    {
        var reward = rewardCallback;
        if (reward == null)
        {
            return;
        }

        // A reward whose owner has gone with its scene is dropped.
        if (reward.Target is Component { IsDestroyed: true } || reward.Target is Component { SceneObject.IsDestroyed: true })
        {
            DebugLog.Log("ADSS: reward dropped, its owner no longer exists");
            return;
        }

        reward();
    }

    /// <summary>Host messages carry one string; the argument of "RVCallBack" is ignored.</summary>
    public void RVCallBack(string argument) => RVCallBack();

    // Fire-and-forget: without a host the call is dropped, a failing host is logged by the bridge.
    private static void ShowAD(string ADName) => HostBridge.CallHost(ADName);
}
