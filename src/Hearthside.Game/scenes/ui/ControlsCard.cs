using Hearthside.Game.Frontend;
using Hearthside.Game.Level;

namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// The "How to play" card: the keys and pad buttons of each mode (walking, the dog, driving, the
/// bicycle, the mini-game screens). Opened from the main menu, from the pause dialog (which it stands
/// in for until closed) and once at the first start of level 1 (play waits while it is up).
/// </summary>
public sealed class ControlsCard : ScriptComponent
{
    /// <summary>Set once the card has been shown at the first start of level 1.</summary>
    public const string ShownKey = "controlsCardShown";

    /// <summary>Above the pause dialog's canvas, below the demo ads.</summary>
    public const int SortOrder = 70;

    public static readonly Vector2 CardSize = new(1180, 640);

    /// <summary>The modes on the card, in order: the key of each block's title and text.</summary>
    public static readonly string[] Modes = ["walking", "dog", "driving", "bicycle", "screens"];

    private SceneObject? _returnTo;
    private bool _resumeTime;

    public Button? CloseButton { get; private set; }

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    /// <summary>Builds the card, closed, on a canvas of its own under <paramref name="parent"/>.</summary>
    public static ControlsCard Build(SceneObject? parent)
    {
        var canvas = UiKit.Canvas("ControlsCanvas", SortOrder, parent);
        var dialog = CountdownHold.Mark(UiKit.Dialog(canvas, "ControlsCard", "controls.title", string.Empty, CardSize));
        var card = UiKit.CardOf(dialog);
        const float blockWidth = 360f;
        const float blockHeight = 200f;
        for (var i = 0; i < Modes.Length; i++)
        {
            var row = i / 3;
            var inRow = row == 0 ? 3 : Modes.Length - 3;
            var col = i % 3;
            var x = (col - ((inRow - 1) / 2f)) * (blockWidth + 24f);
            var y = 92f + (row * (blockHeight + 12f));
            var block = UiKit.Panel(card, "Mode_" + Modes[i], UiKit.TopCentre, new Vector2(x, y), new Vector2(blockWidth, blockHeight), new Color(1, 1, 1, 0.7f), 16f);
            UiKit.Label(block, "Title", "controls." + Modes[i] + ".title", 24f, UiKit.TopCentre, new Vector2(0, 12), new Vector2(blockWidth - 20, 34), UiPalette.Title);
            var text = UiKit.Label(block, "Text", "controls." + Modes[i] + ".text", 19f, UiKit.TopCentre, new Vector2(0, 52), new Vector2(blockWidth - 28, 160), UiPalette.Ink, TextAnchor.UpperLeft);
            text.BestFit = false;
        }

        var close = DefaultButton.Mark(UiKit.ButtonRow(card, CardSize, ("CloseButton", "controls.close", UiPalette.Go))[0]);
        var component = dialog.AddComponent<ControlsCard>();
        component.CloseButton = close;
        close.OnClick.AddListener(component.Close);
        dialog.AddComponent<EscapeClicks>().button = close;
        return component;
    }

    /// <summary>
    /// Opens the card. <paramref name="returnTo"/> (the pause dialog) is hidden until the card closes;
    /// with <paramref name="holdPlay"/> play stands still until then.
    /// </summary>
    public void Open(SceneObject? returnTo = null, bool holdPlay = false)
    {
        _returnTo = returnTo;
        returnTo?.SetActive(false);
        _resumeTime = holdPlay && GameTime.TimeScale > 0f;
        if (holdPlay)
        {
            GameTime.TimeScale = 0f;
        }

        SceneObject.SetActive(true);
    }

    public void Close()
    {
        SceneObject.SetActive(false);
        _returnTo?.SetActive(true);
        _returnTo = null;
        if (_resumeTime)
        {
            _resumeTime = false;
            GameTime.TimeScale = 1f;
        }
    }
}
