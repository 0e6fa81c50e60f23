using System.Numerics;

namespace Hearthside.Desktop.Rendering;

/// <summary>A mesh's vertices on the CPU side, kept so static shapes can be merged into batches.</summary>
internal sealed class MeshData
{
    public MeshData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[]? indices)
    {
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    /// <summary>Triangle corners; null when every three vertices make a triangle.</summary>
    public ushort[]? Indices { get; }

    public int TriangleCount => (Indices?.Length ?? Positions.Length) / 3;
}
