namespace Hearthside.Engine.UI;

/// <summary>A graphic to draw: its rectangle and clip in screen pixels and its canvas's scale.</summary>
public readonly record struct DrawItem(Graphic Graphic, UiRect Rect, UiRect Clip, float Scale);
