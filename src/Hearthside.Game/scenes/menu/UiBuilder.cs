/*
 * Composes the menu's widgets from plain scene objects. Rect and Filled create and place an
 * object, Paint gives it a picture and Caption a text; the larger helpers combine these into
 * backdrops, cards, buttons and sliders. Children made later are drawn over earlier ones, so the
 * order of calls inside a helper matters. Anchors run from (0, 0) at the top left, with y growing
 * downwards.
 */
using Hearthside.Game.Scenes.Art;

namespace Hearthside.Game.Scenes.Menu;

/// <summary>Small helpers that compose the menu's widgets: canvases, cards, labels, buttons, sliders.</summary>
public static class UiBuilder
{
    public static SceneObject Canvas(string name, int sortOrder, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    /// <summary>
    /// Size and position are relative to the anchor point on the parent: (0.5, 0) means the middle
    /// of its top edge.
    /// </summary>
    public static SceneObject Rect(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, bool active = true)
    {
        var o = new SceneObject(name, parent, active);
        o.AddComponent<RectTransform>().Place(anchor, position, size);
        return o;
    }

    /// <summary>
    /// Stretches with the parent, less the inset on each side, so it needs no size of its own.
    /// </summary>
    public static SceneObject Filled(string name, SceneObject parent, float inset = 0f, bool active = true)
    {
        var o = new SceneObject(name, parent, active);
        o.AddComponent<RectTransform>().Fill(inset);
        return o;
    }

    /// <summary>
    /// Adds a new Image on each call, so use it once per object and keep the result to change the
    /// look later.
    /// </summary>
    public static Image Paint(SceneObject o, Color color, float radius = 0f, Sprite? sprite = null)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A full-screen dimmed backdrop that also keeps clicks from reaching what lies behind.</summary>
    public static SceneObject Dim(string name, SceneObject parent, bool active = true, float alpha = 0.55f)
    {
        var o = Filled(name, parent, 0f, active);
        Paint(o, new Color(0.08f, 0.1f, 0.16f, alpha));
        return o;
    }

    /// <summary>A centred card with rounded corners and a soft shadow.</summary>
    public static SceneObject Card(string name, SceneObject parent, Vector2 size, Color? color = null)
    {
        // A sibling made before the card, so it lies under it and shows 6 below. Hiding the card
        // alone would leave the shadow; hide their parent instead.
        var shadow = Rect(name + "Shadow", parent, new Vector2(0.5f, 0.5f), new Vector2(0, 6), size);
        Paint(shadow, new Color(0, 0, 0, 0.22f), 26);
        var card = Rect(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        Paint(card, color ?? MenuArt.Cream, 24);
        return card;
    }

    public static Text Label(SceneObject parent, string text, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter, string name = "Label")
    {
        return Caption(Filled(name, parent), text, size, color, align);
    }

    public static Text LabelAt(SceneObject parent, string text, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box, TextAnchor align = TextAnchor.MiddleCenter, string name = "Label")
    {
        return Caption(Rect(name, parent, anchor, position, box), text, size, color, align);
    }

    private static Text Caption(SceneObject o, string text, float size, Color color, TextAnchor align)
    {
        var t = o.AddComponent<Text>();
        // Takes either a text key such as "settings.title" or plain text such as "X".
        t.LocalizeOrShow(text);
        t.FontSize = size;
        t.Color = color;
        t.Alignment = align;
        return t;
    }

    /// <summary>
    /// A rounded button with a caption and a darker edge below it; the listeners run on a click.
    /// The button sits on the returned object, its face (the tinted picture) on child 1.
    /// </summary>
    public static Button Button(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color color, float fontSize = 26f, Color? textColor = null)
    {
        var o = Rect(name, parent, anchor, position, size);
        // Half the height gives round ends up to 44 high; above that the corner stays at 22. A
        // height of 26 gives 13, one of 56 gives 22.
        var radius = MathF.Min(size.Y / 2, 22);
        var edge = Filled(name + "Edge", o);
        // Moved 4 down after filling, so a strip of it shows under the face, which is made next
        // and covers the rest.
        edge.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 4);
        Paint(edge, color * 0.72f, radius).RaycastTarget = false;
        var face = Filled("Face", o);
        var faceImage = Paint(face, color, radius);
        var button = o.AddComponent<Button>();
        // Callers rely on this being the face's Image: they cast it to recolour the button and
        // hang ticks from its object.
        button.TargetGraphic = faceImage;
        // An empty caption creates no label, which lets a caller add its own.
        if (caption.Length > 0)
        {
            // Only the default white text gets a shadow; a colour given by the caller goes
            // without.
            Label(face, caption, fontSize, textColor ?? Color.White).Shadow = textColor == null;
        }

        return button;
    }

    /// <summary>A slider from 0 to 1 with a track, a fill and a round knob.</summary>
    public static Slider Slider(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        var o = Rect(name, parent, anchor, position, size);
        Paint(o, Color.FromHex("#DCE3EA"), size.Y / 2);
        var fillObj = Filled("Fill", o);
        var fillImage = Paint(fillObj, fill, size.Y / 2);
        // Fill, knob and dot ignore the pointer, so a press anywhere lands on the track, where the
        // Slider component sits.
        fillImage.RaycastTarget = false;
        // The knob is 14 larger than the track: a track 22 high gets a knob of 36, with a dot of
        // 24 inside the inset of 6.
        var handle = Rect("Handle", o, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(size.Y + 14, size.Y + 14));
        Paint(handle, Color.White, (size.Y + 14) / 2).RaycastTarget = false;
        var dot = Filled("Dot", handle, 6);
        Paint(dot, fill, size.Y / 2).RaycastTarget = false;
        var slider = o.AddComponent<Slider>();
        slider.Fill = fillImage;
        slider.Handle = handle.GetComponent<RectTransform>();
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        // Starts full without running listeners; the owner sets the real value later if it
        // differs.
        slider.SetValueWithoutNotify(1f);
        return slider;
    }

    /// <summary>A round close button with a cross, inside the top right corner of a card.</summary>
    public static Button CloseButton(SceneObject card)
    {
        var o = Rect("Close", card, new Vector2(1, 0), new Vector2(-16, 16), new Vector2(52, 52));
        Paint(o, MenuArt.Coral, 28);
        Label(o, "X", 28, Color.White).Shadow = true;
        return o.AddComponent<Button>();
    }
}
