using System.Numerics;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.UI;

/// <summary>
/// A viewport over taller or wider content (anchored at its top left), moved by dragging or the wheel. The normalised positions
/// run from 0 to 1; vertically 1 is the top, as the usual widgets have it.
/// </summary>
public sealed class ScrollView : Component
{
    private Vector2 _dragStart;
    private Vector2 _contentStart;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; defaults to this object's rectangle.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Canvas units per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;

    public UiValueEvent<Vector2> OnValueChanged { get; private set; } = new();

    private RectTransform View => Viewport ?? SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>How far the content can move each way, in canvas units.</summary>
    public Vector2 ScrollRange
    {
        get
        {
            if (Content == null)
            {
                return Vector2.Zero;
            }

            var c = Content.Rect;
            var v = View.Rect;
            return new Vector2(MathF.Max(0, c.Width - v.Width), MathF.Max(0, c.Height - v.Height));
        }
    }

    /// <summary>1 shows the top of the content, 0 the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var range = ScrollRange.Y;
            return Content == null || range <= 0 ? 1f : 1f - Math.Clamp(-Content.AnchoredPosition.Y / range, 0f, 1f);
        }
        set
        {
            if (Content == null)
            {
                return;
            }

            var range = ScrollRange.Y;
            var y = -(1f - Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 1f)) * range;
            Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, y);
            OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
        }
    }

    /// <summary>0 shows the left edge of the content, 1 the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            var range = ScrollRange.X;
            return Content == null || range <= 0 ? 0f : Math.Clamp(-Content.AnchoredPosition.X / range, 0f, 1f);
        }
        set
        {
            if (Content == null)
            {
                return;
            }

            var range = ScrollRange.X;
            var x = -Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f) * range;
            Content.AnchoredPosition = new Vector2(x, Content.AnchoredPosition.Y);
            OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
        }
    }

    internal void BeginDrag(Vector2 screen)
    {
        _dragStart = screen;
        _contentStart = Content?.AnchoredPosition ?? Vector2.Zero;
    }

    internal void Drag(Vector2 screen, float scale)
    {
        if (Content == null)
        {
            return;
        }

        var d = (screen - _dragStart) / MathF.Max(scale, 1e-4f);
        var range = ScrollRange;

        // The content follows the pointer; a negative offset shows what lies further down.
        var y = Vertical ? Math.Clamp(_contentStart.Y + d.Y, -range.Y, 0f) : Content.AnchoredPosition.Y;
        var x = Horizontal ? Math.Clamp(_contentStart.X + d.X, -range.X, 0f) : Content.AnchoredPosition.X;
        Content.AnchoredPosition = new Vector2(x, y);
        OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
    }

    internal void Wheel(float notches)
    {
        if (Content == null || !Vertical)
        {
            return;
        }

        var range = ScrollRange.Y;
        var y = Math.Clamp(Content.AnchoredPosition.Y + (notches * WheelStep), -range, 0f);
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, y);
        OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
    }
}
