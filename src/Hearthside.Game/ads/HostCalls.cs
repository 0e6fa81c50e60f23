/*
 * Holds the strings that callers pass to the host bridge and that DemoAdHost switches on, so both
 * sides must use the same constant.
 */
namespace Hearthside.Game.Ads;

/// <summary>The names of the host methods the game calls and of the messages it answers.</summary>
public static class HostCalls
{
    public const string ShowCustomAd = "ShowAD_YS";
    public const string ShowRewardedVideo = "ShowAD_JL";
    /// <summary>
    /// DemoAdHost answers this with the unrewarded placeholder, unlike ShowRewardedVideo.
    /// </summary>
    public const string ShowJLVideo = "ShowJLVideo";
    public const string StartGame = "StartGame";
    public const string CleanPackageData = "CleanPackageData";
    public const string GameExit = "GameExit";
    public const string ShowAdPanel = "ShowAD_Panel";
    public const string MoreGame = "MoreGame";
    public const string Policy = "Policy";
    /// <summary>
    /// The widget's object name and callback name go first, because the host posts its answer to
    /// them.
    /// </summary>
    public const string SetEmail = "SetEmail";
    public const string SetZhuXiao = "SetZhuXiao";
    public const string SetMoreGame = "SetMoreGame";
    public const string SetPolicy = "SetPolicy";
    public const string RewardMessage = "RVCallBack";
}
