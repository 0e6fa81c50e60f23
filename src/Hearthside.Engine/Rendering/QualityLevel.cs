namespace Hearthside.Engine.Rendering;

/// <summary>
/// One graphics preset: what the renderer changes at run time. <paramref name="DetailRatio"/> is how many of
/// its own radii away a small shape is still drawn (a shape smaller than a few pixels is left out).
/// </summary>
public sealed record QualityLevel(string Name, float RenderScale, int AntiAliasing, bool Shadows, float DrawDistance, float ParticleAmount, bool VSync, float DetailRatio = 250f);
