using Hearthside.Engine.Scene;

namespace Hearthside.Engine.UI;

/// <summary>
/// Fades every graphic under its object together. At alpha 0 nothing of it is drawn, yet its widgets
/// still take the pointer where they lie (so a hidden control still answers a touch).
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }
}
