namespace Hearthside.Game.Level;

/// <summary>Keeps the selected entry of a vertical scrolling list in view, easing the list toward it.</summary>
public sealed class AutoScrollVertical : ScriptComponent
{
    public ScrollView? sr;

    public RectTransform? contentRect;

    protected override void Awake()
    {
        sr = GetComponent<ScrollView>();
        if (sr != null)
        {
            contentRect = sr.Content;
        }
    }

    protected override void Update() => OnUpdateSelected();

    public void OnUpdateSelected()
    {
        var selected = EventSystem.CurrentSelected;
        if (sr == null || contentRect == null || selected == null || selected.Parent != contentRect.SceneObject)
        {
            return;
        }

        var entry = selected.GetComponent<RectTransform>();
        var view = sr.Viewport ?? GetComponent<RectTransform>();
        if (entry == null || view == null)
        {
            return;
        }

        var content = contentRect.Rect;
        var hc = content.Height;
        var hv = view.Rect.Height;
        if (hc - hv <= 0f)
        {
            return; // everything fits: nothing to scroll
        }

        // Heights measured upward from the content's centre, as the list is laid out top down.
        var entryRect = entry.Rect;
        var ys = (hc / 2f) - (entryRect.Center.Y - content.Y);
        var hs = entryRect.Height;
        var nx = sr.HorizontalNormalizedPosition;
        var ny = sr.VerticalNormalizedPosition;

        var viewBottom = ((hc - hv) * ny) - (hc / 2f);
        var viewTop = viewBottom + hv;
        var entryTop = ys + (hs / 2f);
        var entryBottom = ys - (hs / 2f);

        float target;
        if (entryTop > viewTop)
        {
            target = entryTop - hv + hs;
        }
        else if (entryBottom < viewBottom)
        {
            target = entryBottom - hs;
        }
        else
        {
            return;
        }

        // The view's bottom edge goes to the target, counted from the content's bottom.
        var goal = Math.Clamp((target + (hc / 2f)) / (hc - hv), 0f, 1f);
        // A fifth of the way per 1/60 s, the same glide at any frame rate.
        var t = 1f - MathF.Pow(1f - Math.Clamp(GameTime.FixedDeltaTime * 10f, 0f, 1f), GameTime.UnscaledDeltaTime * 60f);
        sr.HorizontalNormalizedPosition = nx + ((0f - nx) * t);
        sr.VerticalNormalizedPosition = ny + ((goal - ny) * t);
    }
}
