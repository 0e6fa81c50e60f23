namespace Hearthside.Engine.UI;

/// <summary>A text label drawn with the game's font, wrapped to its rectangle.</summary>
public sealed class Text : Graphic
{
    public Text()
    {
        RaycastTarget = false;
    }

    public string Content { get; set; } = string.Empty;

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool WordWrap { get; set; } = true;

    /// <summary>Shrinks the size to fit the rectangle when the text is too long.</summary>
    public bool BestFit { get; set; } = true;

    /// <summary>A soft dark outline for text over the 3D world.</summary>
    public bool Shadow { get; set; }
}
