using System.Numerics;

namespace Hearthside.Desktop.Rendering;

/// <summary>A particle as a camera-facing square in render space.</summary>
internal readonly record struct ParticleQuad(Vector3 Position, float Size, Raylib_cs.Color Color);
