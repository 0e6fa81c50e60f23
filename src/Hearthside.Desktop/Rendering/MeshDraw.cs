using System.Numerics;
using Raylib_cs;

namespace Hearthside.Desktop.Rendering;

/// <summary>One mesh drawn this frame: model matrix in raylib's layout, colour, texture and surface flags.</summary>
internal struct MeshDraw
{
    public Mesh Mesh;
    public Matrix4x4 Model;
    public Raylib_cs.Color Color;
    public Texture2D Texture;
    public Vector3 Emission;
    public bool Unlit;
    public float Distance;
}
