using System.Numerics;
using Hearthside.Engine.Rendering;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.UI;

/// <summary>A widget the pointer and keyboard can use: it lights up under the pointer, darkens when pressed and greys out when not interactable.</summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state; defaults to the image on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color HighlightedTint { get; set; } = new(1.12f, 1.12f, 1.12f);

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.55f);

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    public Color CurrentTint =>
        !Interactable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HighlightedTint : NormalTint;

    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    internal virtual void PointerDown(Vector2 screen)
    {
    }

    internal virtual void PointerDrag(Vector2 screen)
    {
    }

    internal virtual void PointerUp(Vector2 screen, bool inside)
    {
    }

    /// <summary>Enter or Space while selected.</summary>
    internal virtual void Submit()
    {
    }

    internal override void OnBecameLive()
    {
        TargetGraphic ??= SceneObject.GetComponent<Image>();
    }

    internal override void OnStoppedLive()
    {
        IsHovered = false;
        IsPressed = false;
    }
}
