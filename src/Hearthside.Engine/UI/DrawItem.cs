namespace Hearthside.Engine.UI;

/// <summary>
/// A graphic to draw: its rectangle and clip in screen pixels, its canvas's scale, and the alpha of the
/// groups around it (0: not drawn, though it still takes the pointer).
/// </summary>
public readonly record struct DrawItem(Graphic Graphic, UiRect Rect, UiRect Clip, float Scale, float Alpha = 1f);
