using System.Numerics;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.UI;

/// <summary>
/// Places a widget inside its parent's rectangle by anchors (fractions of the parent, origin top left),
/// a pivot, a position of the pivot from the anchors and a size added to the anchors' span.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point, canvas units, y down.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the span of the anchors (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Stretch to fill the parent, with an inset on every side.</summary>
    public RectTransform Fill(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    /// <summary>A fixed size at an anchor point of the parent (0,0 top left; 1,1 bottom right), offset by a position.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>The rectangle in canvas units.</summary>
    public UiRect Rect
    {
        get
        {
            var parent = ParentRect();
            var aMin = new Vector2(parent.X + (AnchorMin.X * parent.Width), parent.Y + (AnchorMin.Y * parent.Height));
            var aMax = new Vector2(parent.X + (AnchorMax.X * parent.Width), parent.Y + (AnchorMax.Y * parent.Height));
            var size = aMax - aMin + SizeDelta;
            var pivotPos = aMin + ((aMax - aMin) * Pivot) + AnchoredPosition;
            var min = pivotPos - (size * Pivot);
            return new UiRect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle in screen pixels.</summary>
    public UiRect ScreenRect
    {
        get
        {
            var canvas = SceneObject.GetComponentInParent<Canvas>();
            return canvas == null ? Rect : Rect.Scaled(canvas.ScaleFactor);
        }
    }

    private UiRect ParentRect()
    {
        if (SceneObject.GetComponent<Canvas>() is { } own)
        {
            return own.RootRect;
        }

        var p = SceneObject.Parent;
        while (p != null)
        {
            if (p.GetComponent<RectTransform>() is { } rt)
            {
                return rt.Rect;
            }

            if (p.GetComponent<Canvas>() is { } canvas)
            {
                return canvas.RootRect;
            }

            p = p.Parent;
        }

        return new UiRect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
    }
}
