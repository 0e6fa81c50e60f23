using Hearthside.Game.Frontend;

namespace Hearthside.Game.Scenes.Activities;

/// <summary>Small builders for the mini-game screens: cards, labels, big buttons, in the game's palette.</summary>
public static class ActivityUi
{
    public static readonly Color Backdrop = new(0.05f, 0.07f, 0.12f, 0.6f);
    public static readonly Color CardColor = new(0.99f, 0.97f, 0.92f);
    public static readonly Color Ink = new(0.13f, 0.15f, 0.2f);
    public static readonly Color SoftInk = new(0.35f, 0.38f, 0.45f);
    public static readonly Color Sky = new(0.45f, 0.7f, 0.95f);
    public static readonly Color Mint = new(0.5f, 0.85f, 0.68f);
    public static readonly Color Coral = new(0.97f, 0.55f, 0.5f);
    public static readonly Color Sun = new(1f, 0.83f, 0.3f);
    public static readonly Color Go = new(0.2f, 0.68f, 0.35f);
    public static readonly Color Danger = new(0.86f, 0.22f, 0.2f);
    public static readonly Color Key = new(0.9f, 0.92f, 0.96f);

    /// <summary>
    /// A screen of its own, drawn above the HUD. A mini-game screen (the default) puts the HUD in its
    /// mini-game mode while it is open.
    /// </summary>
    public static SceneObject Screen(string name, SceneObject? parent, int sortOrder = 20, bool miniGame = true)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        o.AddComponent<RectTransform>().Fill();
        if (miniGame)
        {
            o.AddComponent<Hearthside.Game.Scenes.Ui.MiniGameScreen>();
        }

        return o;
    }

    public static SceneObject Node(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>().Place(anchor, position, size, new Vector2(0.5f, 0.5f));
        return o;
    }

    public static SceneObject Dim(SceneObject parent)
    {
        var o = new SceneObject("Backdrop", parent);
        o.AddComponent<RectTransform>().Fill();
        o.AddComponent<Image>().Color = Backdrop;
        return o;
    }

    /// <summary>
    /// How far a card sits below the screen's centre by default: centred in the room under the HUD's
    /// top strip (countdown, pause, Tips, +2:00 stay above the screens), so cards up to 600 px high fit.
    /// </summary>
    public static readonly Vector2 BelowHudStrip = new(0, Hearthside.Game.Scenes.Ui.GameplayHud.TopStripHeight / 2f);

    /// <summary>A rounded card, centred below the HUD's top strip unless given an offset from the centre.</summary>
    public static SceneObject Card(string name, SceneObject parent, Vector2 size, Vector2? offset = null, Color? color = null)
    {
        var o = Node(name, parent, new Vector2(0.5f, 0.5f), offset ?? BelowHudStrip, size);
        var img = o.AddComponent<Image>();
        img.Color = color ?? CardColor;
        img.CornerRadius = 22;
        return o;
    }

    public static Image Box(string name, SceneObject parent, Vector2 position, Vector2 size, Color color, float radius = 12, Vector2? anchor = null)
    {
        var o = Node(name, parent, anchor ?? new Vector2(0.5f, 0.5f), position, size);
        var img = o.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        return img;
    }

    public static Text Label(string name, SceneObject parent, string content, Vector2 position, Vector2 size, float fontSize = 26, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var o = Node(name, parent, anchor ?? new Vector2(0.5f, 0.5f), position, size);
        var t = o.AddComponent<Text>();
        t.LocalizeOrShow(content);
        t.FontSize = fontSize;
        t.Color = color ?? Ink;
        t.Alignment = align;
        return t;
    }

    /// <summary>A big rounded button with a caption (its first child carries the label).</summary>
    public static Button MakeButton(string name, SceneObject parent, string caption, Vector2 position, Vector2 size, Color color, float fontSize = 28, Color? textColor = null, Vector2? anchor = null, bool click = true)
    {
        var o = Node(name, parent, anchor ?? new Vector2(0.5f, 0.5f), position, size);
        var img = o.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = MathF.Min(18, size.Y / 3);
        var b = o.AddComponent<Button>();
        b.TargetGraphic = img;
        var label = new SceneObject("Label", o);
        label.AddComponent<RectTransform>().Fill(4);
        var t = label.AddComponent<Text>();
        t.LocalizeOrShow(caption);
        t.FontSize = fontSize;
        t.Color = textColor ?? Ink;
        if (click)
        {
            b.OnClick.AddListener(ClickSound);
        }

        return b;
    }

    /// <summary>
    /// The key line under a screen button's label ("[1]", "[Enter]"), drawn in the label's own colour so it
    /// reads on the light buttons of the mini-game screens too.
    /// </summary>
    public static Text KeyLine(Button button, string key)
    {
        var line = Hearthside.Game.Scenes.Ui.KeyCaptions.Add(button, key);
        if (button.SceneObject.Transform.Find("Label")?.SceneObject.GetComponent<Text>() is { } label)
        {
            line.Color = label.Color;
            line.Shadow = false;
        }

        return line;
    }

    /// <summary>The button click, when the sound manager is there.</summary>
    public static void ClickSound()
    {
        if (SoundManager_Script._instance is { IsDestroyed: false } sound)
        {
            sound.buttonClickSound();
        }
    }

    public static Image Picture(string name, SceneObject parent, Sprite sprite, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var o = Node(name, parent, anchor ?? new Vector2(0.5f, 0.5f), position, size);
        var img = o.AddComponent<Image>();
        img.Sprite = sprite;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return img;
    }
}
