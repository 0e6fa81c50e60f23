/*
 * Repositions the active children every frame in child order, so hiding one moves the later ones
 * up a row.
 */
namespace Hearthside.Game.Activities;

/// <summary>Stacks the shown children of its object from the top, so a list closes up as entries go.</summary>
public sealed class ListStack : ScriptComponent
{
    public float spacing = 6f;
    public float rowHeight = 56f;

    protected override void LateUpdate()
    {
        var y = 0f;
        for (var k = 0; k < SceneObject.ChildCount; k++)
        {
            var child = SceneObject.GetChild(k);
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rt)
            {
                continue;
            }

            // Anchored across the parent's full width, so a zero width delta means exactly as wide
            // as the parent.
            rt.AnchorMin = new Vector2(0, 0);
            rt.AnchorMax = new Vector2(1, 0);
            rt.Pivot = new Vector2(0.5f, 0);
            rt.AnchoredPosition = new Vector2(0, y);
            rt.SizeDelta = new Vector2(0, rowHeight);
            y += rowHeight + spacing;
        }

        // Three rows give 3 * (56 + 6) = 186, trailing gap included; an empty list keeps a height
        // of 1.
        if (GetComponent<RectTransform>() is { } own)
        {
            own.SizeDelta = new Vector2(own.SizeDelta.X, MathF.Max(y, 1));
        }
    }
}
