namespace Hearthside.Game.Scenes.Ui;

/// <summary>Small builders for screen widgets, so every screen of the game has the same look.</summary>
public static class UiKit
{
    public const float CornerRadius = 18f;

    public static Vector2 TopLeft => new(0, 0);

    public static Vector2 TopCentre => new(0.5f, 0);

    public static Vector2 TopRight => new(1, 0);

    public static Vector2 Centre => new(0.5f, 0.5f);

    public static Vector2 BottomLeft => new(0, 1);

    public static Vector2 BottomCentre => new(0.5f, 1);

    public static Vector2 BottomRight => new(1, 1);

    /// <summary>A screen canvas filling the window.</summary>
    public static SceneObject Canvas(string name, int sortOrder, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        o.AddComponent<RectTransform>().Fill();
        return o;
    }

    /// <summary>An empty rect that fills its parent (a group of widgets switched together).</summary>
    public static SceneObject Group(SceneObject parent, string name, bool active = true)
    {
        var o = new SceneObject(name, parent, active);
        o.AddComponent<RectTransform>().Fill();
        return o;
    }

    public static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius = CornerRadius, bool active = true)
    {
        var o = new SceneObject(name, parent, active);
        o.AddComponent<RectTransform>().Place(anchor, position, size);
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return o;
    }

    /// <summary>A full-screen dimmed layer that also catches clicks meant for the game behind a dialog.</summary>
    public static SceneObject Backdrop(SceneObject parent, string name = "Backdrop", Color? color = null)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>().Fill();
        o.AddComponent<Image>().Color = color ?? UiPalette.Backdrop;
        return o;
    }

    public static Text Label(SceneObject parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>().Place(anchor, position, size);
        var label = o.AddComponent<Text>();
        label.LocalizeOrShow(text);
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A large rounded button with a centred caption (its child 0).</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color, float fontSize = 28f, bool active = true)
    {
        var o = Panel(parent, name, anchor, position, size, color, MathF.Min(CornerRadius, size.Y * 0.5f), active);
        var button = o.AddComponent<Button>();
        var label = Label(o, "Caption", caption, fontSize, Centre, Vector2.Zero, size, Color.White);
        label.Shadow = true;
        return button;
    }

    /// <summary>
    /// A dialog: child 0 the dimmed backdrop, child 1 the centred card whose child 0 is the body text
    /// and child 1 the title. Buttons go on the card below the text.
    /// </summary>
    public static SceneObject Dialog(SceneObject parent, string name, string title, string body, Vector2 cardSize, bool active = false)
    {
        var dialog = new SceneObject(name, parent, active);
        dialog.AddComponent<RectTransform>().Fill();
        Backdrop(dialog);
        var card = Panel(dialog, "Card", Centre, Vector2.Zero, cardSize, UiPalette.Card);
        var textHeight = cardSize.Y - 216f;
        Label(card, "Text", body, 26f, TopCentre, new Vector2(0, 96), new Vector2(cardSize.X - 80, MathF.Max(60f, textHeight)), UiPalette.Ink);
        Label(card, "Title", title, 40f, TopCentre, new Vector2(0, 24), new Vector2(cardSize.X - 60, 60), UiPalette.Title);
        return dialog;
    }

    /// <summary>The card of a dialog (its child 1).</summary>
    public static SceneObject CardOf(SceneObject dialog) => dialog.GetChild(1);

    /// <summary>Puts <paramref name="count"/> buttons side by side along the bottom of a card; returns the buttons in order.</summary>
    public static Button[] ButtonRow(SceneObject card, Vector2 cardSize, params (string Name, string Caption, Color Color)[] buttons)
    {
        const float width = 200f;
        const float height = 72f;
        const float gap = 24f;
        var total = (buttons.Length * width) + ((buttons.Length - 1) * gap);
        var result = new Button[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var x = (-total / 2) + (width / 2) + (i * (width + gap));
            result[i] = Button(card, buttons[i].Name, buttons[i].Caption, BottomCentre, new Vector2(x, -28), new Vector2(width, height), buttons[i].Color);
            result[i].RectTransform.Pivot = new Vector2(0.5f, 1f);
        }

        return result;
    }
}
