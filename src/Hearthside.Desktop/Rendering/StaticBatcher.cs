using System.Numerics;
using System.Runtime.CompilerServices;
using Hearthside.Engine.Rendering;
using Raylib_cs;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// Merges the static renderers into big meshes in render space, one set per patch of ground (so the
/// renderer can leave out the patches the camera does not see) and per surface (emission, unlit),
/// rebuilt only when the set of static renderers changes. A static shape is assumed never to move or
/// change colour; switching one on or off, adding or destroying one triggers a rebuild.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    /// <summary>Side of a patch of ground in metres.</summary>
    public const float ChunkSize = 40f;

    private const int MaxVertices = 60000;
    private readonly MeshLibrary _meshes;
    private readonly List<StaticBatch> _batches = new();
    private readonly List<Raylib_cs.Mesh> _retired = new();
    private int _signature;
    private int _count = -1;
    private int _holds;

    public StaticBatcher(MeshLibrary meshes)
    {
        _meshes = meshes;
    }

    public int Rebuilds { get; private set; }

    public static int Signature(List<MeshRenderer> renderers)
    {
        var h = new HashCode();
        foreach (var r in renderers)
        {
            h.Add(RuntimeHelpers.GetHashCode(r));
        }

        return h.ToHashCode();
    }

    public IReadOnlyList<StaticBatch> Update(List<MeshRenderer> renderers)
    {
        var sig = Signature(renderers);
        if (sig == _signature && renderers.Count == _count)
        {
            return _batches;
        }

        _signature = sig;
        _count = renderers.Count;
        Rebuild(renderers);
        return _batches;
    }

    /// <summary>
    /// Keeps the meshes of replaced batches on the GPU until the returned handle is disposed, for a
    /// caller that replays a frozen frame holding them (the bare benchmark).
    /// </summary>
    public IDisposable Hold()
    {
        _holds++;
        return new HoldHandle(this);
    }

    public void Dispose()
    {
        Release();
        _holds = 0;
        UnloadRetired();
    }

    private void Release()
    {
        foreach (var b in _batches)
        {
            _retired.Add(b.Mesh);
        }

        _batches.Clear();
        if (_holds == 0)
        {
            UnloadRetired();
        }
    }

    private void Unhold()
    {
        _holds = Math.Max(0, _holds - 1);
        if (_holds == 0)
        {
            UnloadRetired();
        }
    }

    private void UnloadRetired()
    {
        foreach (var m in _retired)
        {
            Raylib.UnloadMesh(m);
        }

        _retired.Clear();
    }

    private static (int X, int Z) ChunkOf(MeshRenderer r)
    {
        var p = r.Transform.Position;
        return ((int)MathF.Floor(p.X / ChunkSize), (int)MathF.Floor(p.Z / ChunkSize));
    }

    private void Rebuild(List<MeshRenderer> renderers)
    {
        Release();
        Rebuilds++;
        foreach (var group in renderers.GroupBy(r => (r.Material.Emission, r.Material.Unlit, ChunkOf(r))))
        {
            var b = new Builder();
            foreach (var r in group)
            {
                var data = _meshes.Data(r.Mesh);
                if (b.Positions.Count + data.Positions.Length > MaxVertices)
                {
                    Flush(b, group.Key.Emission, group.Key.Unlit);
                    b = new Builder();
                }

                b.Append(data, RenderSpace.BakeMatrix(r.Transform.LocalToWorld), RenderSpace.ToColor(r.Material.Color));
            }

            Flush(b, group.Key.Emission, group.Key.Unlit);
        }
    }

    private void Flush(Builder b, Hearthside.Engine.Rendering.Color emission, bool unlit)
    {
        if (b.Positions.Count == 0)
        {
            return;
        }

        var data = new MeshData(b.Positions.ToArray(), b.Normals.ToArray(), b.Uvs.ToArray(), b.Indices.ToArray());
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var p in data.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        _batches.Add(new StaticBatch(MeshUpload.Upload(data, b.Colors.ToArray()), RenderSpace.Rgb(emission), unlit, min, max));
    }

    private sealed class HoldHandle(StaticBatcher owner) : IDisposable
    {
        private StaticBatcher? _owner = owner;

        public void Dispose()
        {
            _owner?.Unhold();
            _owner = null;
        }
    }

    private sealed class Builder
    {
        public List<Vector3> Positions { get; } = new();

        public List<Vector3> Normals { get; } = new();

        public List<Vector2> Uvs { get; } = new();

        public List<byte> Colors { get; } = new();

        public List<ushort> Indices { get; } = new();

        public void Append(MeshData d, Matrix4x4 m, Raylib_cs.Color c)
        {
            var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
            var start = Positions.Count;
            for (var i = 0; i < d.Positions.Length; i++)
            {
                Positions.Add(Vector3.Transform(d.Positions[i], m));
                var n = Vector3.TransformNormal(d.Normals[i], normalMatrix);
                Normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
                Uvs.Add(d.Uvs[i]);
                Colors.Add(c.R);
                Colors.Add(c.G);
                Colors.Add(c.B);
                Colors.Add(c.A);
            }

            if (d.Indices != null)
            {
                foreach (var i in d.Indices)
                {
                    Indices.Add((ushort)(start + i));
                }
            }
            else
            {
                for (var i = 0; i < d.Positions.Length; i++)
                {
                    Indices.Add((ushort)(start + i));
                }
            }
        }
    }
}
