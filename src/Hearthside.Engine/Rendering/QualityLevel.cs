namespace Hearthside.Engine.Rendering;

/// <summary>One graphics preset: what the renderer changes at run time.</summary>
public sealed record QualityLevel(string Name, float RenderScale, int AntiAliasing, bool Shadows, float DrawDistance, float ParticleAmount, bool VSync);
