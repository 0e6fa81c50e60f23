using System.Numerics;

namespace Hearthside.Engine.UI;

/// <summary>A clickable widget: a press and release over it, while interactable, runs its click listeners.</summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; private set; } = new();

    /// <summary>Runs the click as the pointer would (when interactable and shown).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            OnClick.Invoke();
        }
    }

    internal override void PointerUp(Vector2 screen, bool inside)
    {
        if (inside)
        {
            Click();
        }
    }

    internal override void Submit() => Click();
}
