namespace Hearthside.Engine.UI;

public enum FillMethod
{
    /// <summary>The whole picture.</summary>
    None,

    /// <summary>From the left edge to the right by the fill amount.</summary>
    Horizontal,

    /// <summary>From the bottom edge up by the fill amount.</summary>
    Vertical,

    /// <summary>A clockwise sweep from the top.</summary>
    Radial360,
}
