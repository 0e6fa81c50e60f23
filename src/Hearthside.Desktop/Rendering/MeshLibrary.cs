using System.Numerics;
using Hearthside.Engine.Rendering;
using Raylib_cs;
using EngineMesh = Hearthside.Engine.Rendering.Mesh;
using Mesh = Raylib_cs.Mesh;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// The unit primitives, made once on the GPU with their CPU copies, each in a full and a light version
/// (the light one for shapes a few pixels across, where the facets cannot show), and uploaded custom meshes.
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    /// <summary>Radius of the sphere round a unit primitive (they all fit the unit box).</summary>
    public const float PrimitiveRadius = 0.8661f;

    private const int Count = 6;
    private readonly Mesh[] _meshes = new Mesh[Count];
    private readonly MeshData[] _data = new MeshData[Count];
    private readonly Mesh[] _light = new Mesh[Count];
    private readonly MeshData[] _lightData = new MeshData[Count];
    private readonly List<Mesh> _custom = new();

    public MeshLibrary()
    {
        Add(PrimitiveMesh.Cube, Raylib.GenMeshCube(1f, 1f, 1f), null, Vector3.Zero);
        Add(PrimitiveMesh.Sphere, Raylib.GenMeshSphere(0.5f, 12, 18), Raylib.GenMeshSphere(0.5f, 8, 12), Vector3.Zero);
        Add(PrimitiveMesh.Plane, Raylib.GenMeshPlane(1f, 1f, 1, 1), null, Vector3.Zero);
        Add(PrimitiveMesh.Cylinder, CylinderBuilder.Cylinder(18), CylinderBuilder.Cylinder(12));
        Add(PrimitiveMesh.Cone, CylinderBuilder.Cone(18), CylinderBuilder.Cone(12));
        Add(PrimitiveMesh.Capsule, CapsuleBuilder.Build(16, 6), CapsuleBuilder.Build(12, 4));
    }

    public Mesh Get(PrimitiveMesh p) => _meshes[(int)p];

    /// <summary>The light version of a primitive (the full one where there is no lighter).</summary>
    public Mesh GetLight(PrimitiveMesh p) => _light[(int)p];

    public MeshData Data(PrimitiveMesh p) => _data[(int)p];

    public MeshData LightData(PrimitiveMesh p) => _lightData[(int)p];

    /// <summary>A custom mesh uploaded on first use (kept in its backend handle), with its bounding sphere in its own space.</summary>
    public (Mesh Mesh, MeshData Data, Vector3 Center, float Radius)? Get(EngineMesh m)
    {
        if (m.BackendHandle is CustomEntry e)
        {
            return e.Valid ? (e.Mesh, e.Data, e.Center, e.Radius) : null;
        }

        if (m.Vertices.Length == 0 || m.Vertices.Length > ushort.MaxValue || m.Normals.Length != m.Vertices.Length)
        {
            Hearthside.Engine.Diagnostics.DebugLog.System($"Custom mesh with {m.Vertices.Length} vertices and {m.Normals.Length} normals cannot be drawn");
            m.BackendHandle = new CustomEntry(default, new MeshData(Array.Empty<Vector3>(), Array.Empty<Vector3>(), Array.Empty<Vector2>(), null), Vector3.Zero, 0f, false);
            return null;
        }

        // Clockwise from outside in the engine's left-handed space, as raylib's meshes read there: no reordering.
        var idx = new ushort[m.Indices.Length - (m.Indices.Length % 3)];
        for (var i = 0; i < idx.Length; i++)
        {
            idx[i] = (ushort)Math.Clamp(m.Indices[i], 0, m.Vertices.Length - 1);
        }

        var data = new MeshData(m.Vertices, m.Normals, new Vector2[m.Vertices.Length], idx);
        var mesh = MeshUpload.Upload(data, VertexColours(m));
        _custom.Add(mesh);
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var v in m.Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        var center = (min + max) * 0.5f;
        var radius = (max - min).Length() * 0.5f;
        m.BackendHandle = new CustomEntry(mesh, data, center, radius, true);
        return (mesh, data, center, radius);
    }

    /// <summary>A mesh's own vertex colours as bytes (they multiply the material colour); null when it has none or too few.</summary>
    internal static byte[]? VertexColours(EngineMesh m)
    {
        if (m.Colors is not { } colours || colours.Length != m.Vertices.Length)
        {
            return null;
        }

        var rgba = new byte[colours.Length * 4];
        for (var i = 0; i < colours.Length; i++)
        {
            var c = RenderSpace.ToColor(colours[i]);
            rgba[(i * 4) + 0] = c.R;
            rgba[(i * 4) + 1] = c.G;
            rgba[(i * 4) + 2] = c.B;
            rgba[(i * 4) + 3] = c.A;
        }

        return rgba;
    }

    public void Dispose()
    {
        for (var i = 0; i < Count; i++)
        {
            if (_light[i].VaoId != _meshes[i].VaoId)
            {
                Raylib.UnloadMesh(_light[i]);
            }

            Raylib.UnloadMesh(_meshes[i]);
        }

        foreach (var m in _custom)
        {
            Raylib.UnloadMesh(m);
        }

        _custom.Clear();
    }

    // raylib's generated meshes give every triangle its own corners: welded, they share them.
    private void Add(PrimitiveMesh p, Mesh generated, Mesh? light, Vector3 offset)
    {
        var data = MeshWelder.Weld(MeshUpload.Read(generated, offset));
        Raylib.UnloadMesh(generated);
        MeshData? lightData = null;
        if (light is { } l)
        {
            lightData = MeshWelder.Weld(MeshUpload.Read(l, offset));
            Raylib.UnloadMesh(l);
        }

        Add(p, data, lightData);
    }

    private void Add(PrimitiveMesh p, MeshData data, MeshData? light)
    {
        _data[(int)p] = data;
        _meshes[(int)p] = MeshUpload.Upload(data);
        _lightData[(int)p] = light ?? data;
        _light[(int)p] = light != null ? MeshUpload.Upload(light) : _meshes[(int)p];
    }

    private sealed record CustomEntry(Mesh Mesh, MeshData Data, Vector3 Center, float Radius, bool Valid);
}
