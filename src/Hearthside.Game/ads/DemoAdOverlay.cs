using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Ads;

/// <summary>
/// The placeholder "Advertisement" card the desktop host shows over the game. A custom ad can be
/// closed at once and closes itself after its time; a rewarded video counts down and then grants
/// the reward through the host message "RVCallBack" to "ADSS".
/// </summary>
public sealed class DemoAdOverlay : ScriptComponent
{
    public const int SortOrder = 1000;

    public bool Rewarded { get; private set; }

    public float SecondsLeft { get; private set; }

    public Text? Countdown { get; private set; }

    public Button? CloseButton { get; private set; }

    public static DemoAdOverlay Create(bool rewarded, float seconds)
    {
        var canvas = UiKit.Canvas("DemoAdOverlay", SortOrder);
        canvas.SetActive(false);
        UiKit.Backdrop(canvas, "Backdrop", new Color(0.05f, 0.06f, 0.1f, 0.85f));
        var size = new Vector2(640, 380);
        var card = UiKit.Panel(canvas, "Card", UiKit.Centre, Vector2.Zero, size, UiPalette.Card);
        UiKit.Label(card, "Title", "ad.title", 40f, UiKit.TopCentre, new Vector2(0, 28), new Vector2(560, 60), UiPalette.Title);
        UiKit.Label(card, "Kind", rewarded ? "ad.rewarded" : "ad.custom", 24f, UiKit.TopCentre, new Vector2(0, 100), new Vector2(560, 40), UiPalette.Ink);
        var countdown = UiKit.Label(card, "Countdown", string.Empty, 30f, UiKit.TopCentre, new Vector2(0, 160), new Vector2(560, 50), UiPalette.Ink);
        var close = UiKit.ButtonRow(card, size, ("CloseButton", "ad.close", UiPalette.Neutral))[0];

        var overlay = canvas.AddComponent<DemoAdOverlay>();
        overlay.Rewarded = rewarded;
        overlay.SecondsLeft = MathF.Max(0f, seconds);
        overlay.Countdown = countdown;
        overlay.CloseButton = close;
        close.OnClick.AddListener(overlay.Close);
        // Over every other screen, the back key closes the placeholder rather than what lies under it.
        canvas.AddComponent<Hearthside.Game.Frontend.EscapeClicks>().button = close;
        KeyCaptions.Add(close, "Esc");
        // While it shows (the tips' and the +2:00 videos), the level countdown waits.
        Hearthside.Game.Level.CountdownHold.Mark(canvas);
        GameRuntime.Current.DontDestroyOnLoad(canvas);
        overlay.ShowCount();
        canvas.SetActive(true);
        return overlay;
    }

    /// <summary>Closes the placeholder; a rewarded video closed before its end grants nothing.</summary>
    public void Close()
    {
        if (!SceneObject.IsDestroyed)
        {
            Destroy(SceneObject);
        }
    }

    protected override void Update()
    {
        // Real seconds: the placeholder runs on whatever the game's time scale is.
        SecondsLeft -= GameTime.UnscaledDeltaTime;
        if (SecondsLeft <= 0f)
        {
            if (Rewarded)
            {
                HostBridge.PostMessage(ADSS.ObjectName, HostCalls.RewardMessage, string.Empty);
            }

            Close();
            return;
        }

        ShowCount();
    }

    private void ShowCount()
    {
        if (Countdown != null)
        {
            var s = (int)MathF.Ceiling(SecondsLeft);
            Countdown.Content = TextCatalog.Format(Rewarded ? "ad.rewardIn" : "ad.closesIn", s);
        }
    }
}
