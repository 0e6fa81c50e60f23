using Hearthside.Game.Controls;
using Hearthside.Game.Frontend;
using Hearthside.Game.Level;

namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// The "How to play" card: every control the HUD can show, by mode (walking, the dog, driving, the
/// bicycle, any time in play, the screens and menus), each row an action beside its drawn key caps and
/// the pad's button. Opened from the main menu, from the pause dialog (which it stands in for until
/// closed) and once at the first start of level 1 (play waits while it is up).
/// </summary>
public sealed class ControlsCard : ScriptComponent
{
    /// <summary>Set once the card has been shown at the first start of level 1.</summary>
    public const string ShownKey = "controlsCardShown";

    /// <summary>Above the pause dialog's canvas, below the demo ads.</summary>
    public const int SortOrder = 70;

    public static readonly Vector2 CardSize = new(1240, 690);

    private const float ColumnWidth = 394f;
    private const float RowHeight = 33f;
    private const float TitleHeight = 38f;
    private const float KeysWidth = 150f;

    /// <summary>
    /// The blocks of the card in its three columns: the key of each block's title ("controls.X.title")
    /// and its rows (the action's text key, the keys: an action of the key table, shown by the key the player
    /// chose, or a fixed key's name or text key; the pad's button: its name or a text key, or null).
    /// </summary>
    public static readonly (int Column, string Mode, (string Action, string[] Keys, string? Pad)[] Rows)[] Blocks =
    [
        (0, "walking", [
            ("controls.row.move", [GameAction.MoveForward, GameAction.MoveLeft, GameAction.MoveBack, GameAction.MoveRight], "pad.leftStick"),
            ("controls.row.run", [GameAction.Run], "LB"),
            ("controls.row.jump", [GameAction.Jump], "X"),
            ("controls.row.look", ["keys.mouse"], "pad.rightStick"),
            ("controls.row.action", [GameAction.Action, "keys.enter"], "A"),
            ("controls.row.throw", [GameAction.Throw], null),
            ("controls.row.squirt", [GameAction.Squirt], null),
        ]),
        (0, "play", [
            ("controls.row.pause", ["Esc"], "Start"),
            ("controls.row.tips", [GameAction.Tips], null),
            ("controls.row.moreTime", [GameAction.MoreTime], null),
            ("controls.row.freeMouse", [GameAction.FreeMouse], null),
        ]),
        (1, "dog", [
            ("controls.row.move", [GameAction.MoveForward, GameAction.MoveLeft, GameAction.MoveBack, GameAction.MoveRight], "pad.leftStick"),
            ("controls.row.jump", [GameAction.Jump], "X"),
            ("controls.row.sniff", [GameAction.Action, "keys.enter"], "A"),
            ("controls.row.look", ["keys.mouse"], "pad.rightStick"),
        ]),
        (1, "driving", [
            ("controls.row.gas", [GameAction.MoveForward], "pad.leftStick"),
            ("controls.row.reverse", [GameAction.MoveBack], "pad.leftStick"),
            ("controls.row.steer", [GameAction.MoveLeft, GameAction.MoveRight], "pad.leftStick"),
            ("controls.row.handBrake", [GameAction.Brake], "X"),
            ("controls.row.horn", [GameAction.Horn], null),
        ]),
        (0, "games", [
            ("controls.row.choose", ["1", "2", "3"], null),
            ("controls.row.chooseMore", ["4", "5", "6"], null),
        ]),
        (1, "safe", [
            ("controls.row.clearCode", ["keys.backspace"], null),
        ]),
        (2, "bicycle", [
            ("controls.row.pedal", [GameAction.MoveForward], "pad.leftStick"),
            ("controls.row.back", [GameAction.MoveBack], "pad.leftStick"),
            ("controls.row.steer", [GameAction.MoveLeft, GameAction.MoveRight], "pad.leftStick"),
            ("controls.row.brake", [GameAction.Brake], "X"),
            ("controls.row.stunts", [GameAction.Stunt360, GameAction.Stunt180, GameAction.Hop], "LB  RB  Y"),
        ]),
        (2, "screens", [
            ("controls.row.press", ["keys.enter", "keys.click"], "A"),
            ("controls.row.frame", ["keys.arrows", "Tab"], "pad.dpad"),
            ("controls.row.close", ["Esc"], "B"),
            ("controls.row.restart", [GameAction.Restart], null),
            ("controls.row.home", [GameAction.Home], null),
            ("controls.row.howTo", [GameAction.HowToPlay], null),
            ("controls.row.fullScreen", ["F11"], null),
        ]),
    ];

    private readonly List<(SceneObject Row, string[] Keys, float Y)> _capRows = new();
    private SceneObject? _returnTo;
    private bool _resumeTime;
    private KeyBindings? _capsFor;
    private int _capsVersion;

    public Button? CloseButton { get; private set; }

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    /// <summary>Builds the card, closed, on a canvas of its own under <paramref name="parent"/>.</summary>
    public static ControlsCard Build(SceneObject? parent)
    {
        var canvas = UiKit.Canvas("ControlsCanvas", SortOrder, parent);
        var dialog = CountdownHold.Mark(UiKit.Dialog(canvas, "ControlsCard", "controls.title", string.Empty, CardSize));
        var card = UiKit.CardOf(dialog);
        var component = dialog.AddComponent<ControlsCard>();
        var tops = new float[3] { 88f, 88f, 88f };
        foreach (var (column, mode, rows) in Blocks)
        {
            var x = (column - 1) * (ColumnWidth + 12f);
            var height = TitleHeight + (rows.Length * RowHeight) + 10f;
            var block = UiKit.Panel(card, "Mode_" + mode, UiKit.TopCentre, new Vector2(x, tops[column]), new Vector2(ColumnWidth, height), new Color(1, 1, 1, 0.7f), 14f);
            block.GetComponent<Image>()!.RaycastTarget = false;
            tops[column] += height + 10f;
            UiKit.Label(block, "Title", "controls." + mode + ".title", 23f, UiKit.TopLeft, new Vector2(14, 5), new Vector2(ColumnWidth - 28, 30), UiPalette.Title, TextAnchor.MiddleLeft);
            for (var i = 0; i < rows.Length; i++)
            {
                var (action, keys, pad) = rows[i];
                var y = TitleHeight + (i * RowHeight) + (RowHeight / 2f);
                var row = UiKit.Group(block, "Row_" + action[(action.LastIndexOf('.') + 1)..]);
                component._capRows.Add((row, keys, y));
                var actionLabel = UiKit.Label(row, "Action", action, 19f, UiKit.TopLeft, new Vector2(14 + KeysWidth, y - 14), new Vector2(ColumnWidth - KeysWidth - 100, 28), UiPalette.Ink, TextAnchor.MiddleLeft);
                actionLabel.WordWrap = false;
                if (pad != null)
                {
                    var padLabel = UiKit.Label(row, "Pad", pad, 16f, UiKit.TopRight, new Vector2(-10, y - 13), new Vector2(80, 26), new Color(0.38f, 0.43f, 0.5f), TextAnchor.MiddleRight);
                    padLabel.WordWrap = false;
                }
            }
        }

        var close = DefaultButton.Mark(UiKit.ButtonRow(card, CardSize, ("CloseButton", "controls.close", UiPalette.Go))[0]);
        // Its key on the key line, as on every other button.
        KeyCaptions.Add(close, "Esc");
        component.ShowKeys();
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

        if (_capsFor != KeyBindings.Current || _capsVersion != KeyBindings.Current.Version)
        {
            ShowKeys();
        }

        SceneObject.SetActive(true);
    }

    /// <summary>What a row's key stands for on its cap: an action's chosen key, or the fixed key itself.</summary>
    public static string CapOf(string key) => KeyBindings.Current.Find(key) != null ? GameKeys.CaptionOf(key) : key;

    // The caps of the keys as the table has them now (the player may have chosen others since the card was built).
    private void ShowKeys()
    {
        foreach (var (row, keys, y) in _capRows)
        {
            for (var i = row.Transform.ChildCount - 1; i >= 0; i--)
            {
                var child = row.Transform.GetChild(i).SceneObject;
                if (child.Name.StartsWith("Key_", StringComparison.Ordinal))
                {
                    child.Name = "Replaced";
                    child.SetActive(false);
                    Destroy(child);
                }
            }

            KeyCap.Row(row, keys.Select(CapOf).ToList(), 14f, y);
        }

        _capsFor = KeyBindings.Current;
        _capsVersion = KeyBindings.Current.Version;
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
