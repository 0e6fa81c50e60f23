namespace Hearthside.Game.Scenes.Ui;

/// <summary>A drawn key cap: a light rounded key with its name on it, as on a keyboard.</summary>
public static class KeyCap
{
    public const float Height = 30f;
    public const float FontSize = 18f;
    public const float Gap = 6f;

    private static readonly Color Face = new(0.97f, 0.97f, 0.99f);
    private static readonly Color Edge = new(0.55f, 0.6f, 0.68f);

    /// <summary>
    /// Builds the cap of <paramref name="key"/> (a key of the text tables such as "keys.space", or the
    /// key's own name) with its left edge at <paramref name="x"/>; returns its width.
    /// </summary>
    public static float Build(SceneObject parent, string key, float x, float centreY)
    {
        var shown = TextCatalog.Has(key) ? TextCatalog.Get(key) : key;
        var width = WidthOf(shown);
        var edge = UiKit.Panel(parent, "Key_" + key, UiKit.TopLeft, new Vector2(x, centreY - (Height / 2f)), new Vector2(width, Height), Edge, 7f);
        edge.GetComponent<Image>()!.RaycastTarget = false;
        var face = UiKit.Panel(edge, "Face", UiKit.TopLeft, new Vector2(1.5f, 1.5f), new Vector2(width - 3f, Height - 5f), Face, 6f);
        face.GetComponent<Image>()!.RaycastTarget = false;
        var label = UiKit.Label(face, "Name", key, FontSize, UiKit.Centre, Vector2.Zero, new Vector2(width - 4f, Height - 5f), UiPalette.Ink);
        label.BestFit = false;
        label.WordWrap = false;
        return width;
    }

    /// <summary>A row of caps from <paramref name="x"/>; returns where the row ends.</summary>
    public static float Row(SceneObject parent, IReadOnlyList<string> keys, float x, float centreY)
    {
        foreach (var key in keys)
        {
            x += Build(parent, key, x, centreY) + Gap;
        }

        return x - Gap;
    }

    /// <summary>
    /// A cap wide enough for its name: the game draws no text itself, so the width is reckoned from the
    /// characters (a Chinese character as a full em, others as a little over half), with room to spare.
    /// </summary>
    public static float WidthOf(string shown)
    {
        var units = 0f;
        foreach (var ch in shown)
        {
            units += ch >= 0x2E80 ? 1f : char.IsUpper(ch) || char.IsDigit(ch) ? 0.66f : 0.56f;
        }

        return MathF.Max(Height, (units * FontSize) + 16f);
    }
}
