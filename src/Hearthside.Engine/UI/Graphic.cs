using Hearthside.Engine.Rendering;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.UI;

/// <summary>A drawn widget: a colour, and whether the pointer can hit it.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Takes pointer hits (and so blocks widgets under it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The colour as drawn: tinted by a button or slider that uses this graphic.</summary>
    public Color DrawColor
    {
        get
        {
            var owner = SceneObject.GetComponent<Selectable>();
            if (owner == null || owner.TargetGraphic != this)
            {
                owner = SceneObject.Parent?.GetComponent<Selectable>();
                if (owner == null || owner.TargetGraphic != this)
                {
                    return Color;
                }
            }

            return Color * owner.CurrentTint;
        }
    }
}
