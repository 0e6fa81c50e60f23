/*
 * Moves vertex data between managed arrays and the unmanaged buffers of a raylib mesh. Upload
 * fills buffers from raylib's allocator and sends them to the GPU, so its caller owns a mesh to
 * release with UnloadMesh. Read goes the other way, from a mesh whose CPU arrays are still there,
 * and leaves that mesh for its caller to unload. MeshLibrary chains the two, with MeshWelder
 * between them.
 */
using System.Numerics;
using Raylib_cs;

namespace Hearthside.Desktop.Rendering;

/// <summary>Turns CPU vertex arrays into a raylib mesh on the GPU, and reads raylib's generated meshes back.</summary>
internal static unsafe class MeshUpload
{
    /// <summary>Uploads a mesh; the arrays are copied into raylib's allocator so UnloadMesh can free them.</summary>
    public static Mesh Upload(MeshData d, byte[]? rgba = null)
    {
        // Positions sets the vertex count; Normals and Uvs are read up to it, so shorter ones
        // throw.
        var n = d.Positions.Length;
        var mesh = new Mesh { VertexCount = n, TriangleCount = d.TriangleCount };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        for (var i = 0; i < n; i++)
        {
            mesh.Vertices[(i * 3) + 0] = d.Positions[i].X;
            mesh.Vertices[(i * 3) + 1] = d.Positions[i].Y;
            mesh.Vertices[(i * 3) + 2] = d.Positions[i].Z;
            mesh.Normals[(i * 3) + 0] = d.Normals[i].X;
            mesh.Normals[(i * 3) + 1] = d.Normals[i].Y;
            mesh.Normals[(i * 3) + 2] = d.Normals[i].Z;
            mesh.TexCoords[(i * 2) + 0] = d.Uvs[i].X;
            mesh.TexCoords[(i * 2) + 1] = d.Uvs[i].Y;
        }

        // Four bytes a vertex in vertex order, as StaticBatcher bakes them; without them Colors
        // stays null.
        if (rgba != null)
        {
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)rgba.Length);
            for (var i = 0; i < rgba.Length; i++)
            {
                mesh.Colors[i] = rgba[i];
            }
        }

        if (d.Indices != null)
        {
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(d.Indices.Length * sizeof(ushort)));
            for (var i = 0; i < d.Indices.Length; i++)
            {
                mesh.Indices[i] = d.Indices[i];
            }
        }

        // Passed by ref because raylib writes the GPU ids into the struct, and the returned copy
        // must carry them.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Copies a generated mesh's arrays, moved by an offset (raylib's cylinder and cone stand on y = 0).</summary>
    public static MeshData Read(Mesh mesh, Vector3 offset)
    {
        var n = mesh.VertexCount;
        var pos = new Vector3[n];
        var nor = new Vector3[n];
        var uv = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            pos[i] = new Vector3(mesh.Vertices[i * 3], mesh.Vertices[(i * 3) + 1], mesh.Vertices[(i * 3) + 2]) + offset;
            // The offset moves positions only; missing normals point up.
            nor[i] = mesh.Normals != null ? new Vector3(mesh.Normals[i * 3], mesh.Normals[(i * 3) + 1], mesh.Normals[(i * 3) + 2]) : Vector3.UnitY;
            uv[i] = mesh.TexCoords != null ? new Vector2(mesh.TexCoords[i * 2], mesh.TexCoords[(i * 2) + 1]) : Vector2.Zero;
        }

        ushort[]? idx = null;
        // An unindexed mesh keeps null here, since MeshWelder only welds data without indices.
        if (mesh.Indices != null)
        {
            idx = new ushort[mesh.TriangleCount * 3];
            for (var i = 0; i < idx.Length; i++)
            {
                idx[i] = mesh.Indices[i];
            }
        }

        return new MeshData(pos, nor, uv, idx);
    }
}
