using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Rendering;

/// <summary>Draws a primitive shape with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;

    /// <summary>A custom mesh drawn instead of the primitive when set.</summary>
    public Mesh? CustomMesh { get; set; }

    public Material Material { get; set; } = new(Color.White);

    public bool CastShadows { get; set; } = true;

    /// <summary>Never moves: the renderer may merge it with other static shapes.</summary>
    public bool IsStatic { get; set; }
}
