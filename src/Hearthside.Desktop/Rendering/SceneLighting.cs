using System.Numerics;

namespace Hearthside.Desktop.Rendering;

/// <summary>The frame-wide shader inputs, already in render space.</summary>
internal readonly record struct SceneLighting(
    Vector3 SunDirection,
    Vector3 SunColor,
    Vector3 Ambient,
    Vector3 Eye,
    Vector3 FogColor,
    float FogStart,
    float FogEnd,
    bool FogOn);
