using System.Numerics;
using Raylib_cs;

namespace Hearthside.Desktop.Rendering;

/// <summary>Static shapes merged into one mesh in render space, with their colours baked into the vertices.</summary>
internal readonly record struct StaticBatch(Mesh Mesh, Vector3 Emission, bool Unlit);
