using System.Numerics;
using Raylib_cs;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// Static shapes of one patch of ground merged into one mesh in render space, with their colours baked
/// into the vertices; <see cref="Min"/> and <see cref="Max"/> bound it (render space) for culling.
/// A surface with a repeating texture (grass, brick, paving) keeps it, laid in world metres.
/// </summary>
internal readonly record struct StaticBatch(Mesh Mesh, Vector3 Emission, bool Unlit, Vector3 Min, Vector3 Max, Hearthside.Engine.Rendering.Texture2D? Texture = null);
