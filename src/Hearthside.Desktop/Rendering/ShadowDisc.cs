using System.Numerics;

namespace Hearthside.Desktop.Rendering;

/// <summary>A blob shadow lying on the ground at a render-space point.</summary>
internal readonly record struct ShadowDisc(Vector3 Position, float Radius, float Opacity);
