using System.Numerics;

namespace Hearthside.Engine.Rendering;

/// <summary>Triangles in the object's own space (for shapes the primitives do not cover).</summary>
public sealed class Mesh
{
    public Mesh(Vector3[] vertices, Vector3[] normals, int[] indices, Color[]? colors = null)
    {
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Colors = colors;
    }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public int[] Indices { get; }

    public Color[]? Colors { get; }

    /// <summary>Lets the renderer keep its uploaded copy.</summary>
    public object? BackendHandle { get; set; }
}
