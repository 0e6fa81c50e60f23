namespace Hearthside.Game.Ads;

/// <summary>
/// The desktop's stand-in for the phone's host activity. A custom ad shows a short placeholder with a
/// close button; a rewarded video shows a countdown and then reports "RVCallBack" to "ADSS" as the phone
/// would (closing it early earns nothing). The store widgets' questions get <see cref="WidgetAnswer"/>;
/// every other call is logged, and "GameExit" runs <see cref="ExitGame"/>.
/// </summary>
public sealed class DemoAdHost : IHostActivity
{
    public DemoAdHost(string widgetAnswer = HostConfiguredWidget.HiddenAnswer, Action? exitGame = null)
    {
        WidgetAnswer = widgetAnswer;
        ExitGame = exitGame;
    }

    /// <summary>The value sent back to the four store widgets ("-1" hides them: there is no store on the desktop).</summary>
    public string WidgetAnswer { get; set; }

    /// <summary>Set by the desktop program to close the window; null in tests.</summary>
    public Action? ExitGame { get; set; }

    public float InterstitialSeconds { get; set; } = 3f;

    public float RewardedSeconds { get; set; } = 5f;

    /// <summary>The placeholder on screen, if any.</summary>
    public DemoAdOverlay? Showing { get; private set; }

    public void Call(string method, string[] args)
    {
        switch (method)
        {
            case HostCalls.ShowCustomAd:
                Show(rewarded: false);
                break;
            case HostCalls.ShowRewardedVideo:
            case HostCalls.ShowJLVideo:
                Show(rewarded: method == HostCalls.ShowRewardedVideo);
                break;
            case HostCalls.SetEmail:
            case HostCalls.SetZhuXiao:
            case HostCalls.SetMoreGame:
            case HostCalls.SetPolicy:
                if (args.Length >= 2)
                {
                    HostBridge.PostMessage(args[0], args[1], WidgetAnswer);
                }

                break;
            case HostCalls.GameExit:
                DebugLog.Log("Demo host: GameExit");
                ExitGame?.Invoke();
                break;
            default:
                DebugLog.Log($"Demo host: {method}({string.Join(", ", args)})");
                break;
        }
    }

    private void Show(bool rewarded)
    {
        if (!GameRuntime.HasCurrent)
        {
            return;
        }

        // One placeholder at a time, like the phone's ad view.
        if (Showing is { IsDestroyed: false })
        {
            DebugLog.Log("Demo host: an ad is already showing");
            return;
        }

        Showing = DemoAdOverlay.Create(rewarded, rewarded ? RewardedSeconds : InterstitialSeconds);
    }
}
