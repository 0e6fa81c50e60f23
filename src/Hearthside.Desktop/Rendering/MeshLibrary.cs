using System.Numerics;
using Hearthside.Engine.Rendering;
using Raylib_cs;
using EngineMesh = Hearthside.Engine.Rendering.Mesh;
using Mesh = Raylib_cs.Mesh;

namespace Hearthside.Desktop.Rendering;

/// <summary>The unit primitives, made once on the GPU with their CPU copies, and uploaded custom meshes.</summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly Mesh[] _meshes = new Mesh[6];
    private readonly MeshData[] _data = new MeshData[6];
    private readonly List<Mesh> _custom = new();

    public MeshLibrary()
    {
        Add(PrimitiveMesh.Cube, Raylib.GenMeshCube(1f, 1f, 1f), Vector3.Zero);
        Add(PrimitiveMesh.Sphere, Raylib.GenMeshSphere(0.5f, 14, 22), Vector3.Zero);
        Add(PrimitiveMesh.Cylinder, Raylib.GenMeshCylinder(0.5f, 1f, 22), new Vector3(0, -0.5f, 0));
        Add(PrimitiveMesh.Cone, Raylib.GenMeshCone(0.5f, 1f, 22), new Vector3(0, -0.5f, 0));
        Add(PrimitiveMesh.Plane, Raylib.GenMeshPlane(1f, 1f, 1, 1), Vector3.Zero);
        var capsule = CapsuleBuilder.Build();
        _data[(int)PrimitiveMesh.Capsule] = capsule;
        _meshes[(int)PrimitiveMesh.Capsule] = MeshUpload.Upload(capsule);
    }

    public Mesh Get(PrimitiveMesh p) => _meshes[(int)p];

    public MeshData Data(PrimitiveMesh p) => _data[(int)p];

    /// <summary>A custom mesh uploaded on first use (kept in its backend handle).</summary>
    public (Mesh Mesh, MeshData Data)? Get(EngineMesh m)
    {
        if (m.BackendHandle is CustomEntry e)
        {
            return (e.Mesh, e.Data);
        }

        if (m.Vertices.Length == 0 || m.Vertices.Length > ushort.MaxValue || m.Normals.Length != m.Vertices.Length)
        {
            Hearthside.Engine.Diagnostics.DebugLog.System($"Custom mesh with {m.Vertices.Length} vertices and {m.Normals.Length} normals cannot be drawn");
            m.BackendHandle = new CustomEntry(default, new MeshData(Array.Empty<Vector3>(), Array.Empty<Vector3>(), Array.Empty<Vector2>(), null), false);
            return null;
        }

        // Clockwise from outside in the engine's left-handed space, as raylib's meshes read there: no reordering.
        var idx = new ushort[m.Indices.Length - (m.Indices.Length % 3)];
        for (var i = 0; i < idx.Length; i++)
        {
            idx[i] = (ushort)Math.Clamp(m.Indices[i], 0, m.Vertices.Length - 1);
        }

        var data = new MeshData(m.Vertices, m.Normals, new Vector2[m.Vertices.Length], idx);
        var mesh = MeshUpload.Upload(data);
        _custom.Add(mesh);
        m.BackendHandle = new CustomEntry(mesh, data, true);
        return (mesh, data);
    }

    public void Dispose()
    {
        foreach (var m in _meshes)
        {
            Raylib.UnloadMesh(m);
        }

        foreach (var m in _custom)
        {
            Raylib.UnloadMesh(m);
        }

        _custom.Clear();
    }

    private void Add(PrimitiveMesh p, Mesh generated, Vector3 offset)
    {
        var data = MeshUpload.Read(generated, offset);
        Raylib.UnloadMesh(generated);
        _data[(int)p] = data;
        _meshes[(int)p] = MeshUpload.Upload(data);
    }

    private sealed record CustomEntry(Mesh Mesh, MeshData Data, bool Valid);
}
