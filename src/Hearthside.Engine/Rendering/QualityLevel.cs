namespace Hearthside.Engine.Rendering;

/// <summary>
/// One graphics preset: what the renderer changes at run time. <paramref name="DetailRatio"/> is how many of
/// its own radii away a small shape is still drawn (a shape smaller than a few pixels is left out).
/// <paramref name="PixelLighting"/> works the light out for every pixel instead of at the corners of the
/// faces (the shapes are flat-faced or finely divided, so the difference hardly shows, the cost on a
/// software renderer does).
/// </summary>
public sealed record QualityLevel(string Name, float RenderScale, int AntiAliasing, bool Shadows, float DrawDistance, float ParticleAmount, bool VSync, float DetailRatio = 250f, bool PixelLighting = false);
