using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Rendering;

/// <summary>
/// A soft round shadow on the ground under its object (characters, cars, bicycles). The renderer
/// finds the ground by a ray cast straight down and skips it when the quality preset turns shadows off.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>Radius of the disc in world units.</summary>
    public float Radius { get; set; } = 0.6f;

    /// <summary>Darkness at the centre, 0–1.</summary>
    public float Opacity { get; set; } = 0.35f;

    /// <summary>Longest drop to the ground; beyond it no shadow is drawn.</summary>
    public float MaxDistance { get; set; } = 20f;
}
