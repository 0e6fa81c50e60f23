using System.Numerics;
using System.Runtime.CompilerServices;
using Hearthside.Engine.Rendering;
using Raylib_cs;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// Merges the static renderers into big meshes in render space, one set per patch of ground (so the
/// renderer can leave out the patches the camera does not see) and per surface (emission, unlit),
/// rebuilt only when the set of static renderers changes. A static shape is assumed never to move or
/// change colour; switching one on or off, adding or destroying one triggers a rebuild. A rebuild keeps
/// the merged meshes of every patch whose shapes are the same as before (by content, so a level loaded
/// again, or the town around another level, costs no baking), and lets go of patches unused for a while.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    /// <summary>Side of a patch of ground in metres.</summary>
    public const float ChunkSize = 40f;

    /// <summary>Static shapes smaller than this (radius, metres) are baked in the light version: knobs, fruit, flowers.</summary>
    public const float SmallShapeRadius = 0.5f;

    private const int MaxVertices = 60000;

    /// <summary>Patches not part of the last few static sets are let go.</summary>
    private const int KeepRebuilds = 6;
    private readonly Dictionary<(ulong Content, int Count), CachedPatch> _cache = new();
    private readonly MeshLibrary _meshes;
    private readonly List<StaticPatch> _patches = new();
    private readonly List<Raylib_cs.Mesh> _retired = new();
    private int _signature;
    private int _count = -1;
    private int _holds;

    public StaticBatcher(MeshLibrary meshes)
    {
        _meshes = meshes;
    }

    public int Rebuilds { get; private set; }

    /// <summary>How long the last rebuild took (for the level benchmark's load figures).</summary>
    public double LastRebuildMs { get; private set; }

    public static int Signature(List<MeshRenderer> renderers)
    {
        var h = new HashCode();
        foreach (var r in renderers)
        {
            h.Add(RuntimeHelpers.GetHashCode(r));
        }

        return h.ToHashCode();
    }

    /// <summary>
    /// Beyond this distance (metres from the eye to a patch's box) a patch is drawn in its far version:
    /// light meshes and without the smallest shapes, which are a pixel or two across there.
    /// </summary>
    public const float FarDistance = 60f;

    /// <summary>Static shapes smaller than this (radius, metres) are left out of a patch's far version.</summary>
    public const float FarSmallestRadius = 0.2f;

    public IReadOnlyList<StaticPatch> Update(List<MeshRenderer> renderers)
    {
        var sig = Signature(renderers);
        if (sig == _signature && renderers.Count == _count)
        {
            return _patches;
        }

        _signature = sig;
        _count = renderers.Count;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Rebuild(renderers);
        LastRebuildMs = clock.Elapsed.TotalMilliseconds;
        return _patches;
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
        foreach (var patch in _cache.Values)
        {
            Retire(patch);
        }

        _cache.Clear();
        _patches.Clear();
        _holds = 0;
        UnloadRetired();
    }

    /// <summary>Patches kept on the GPU now (the current set and recent ones).</summary>
    public int CachedPatches => _cache.Count;

    private void Retire(CachedPatch patch)
    {
        foreach (var b in patch.Patch.Near)
        {
            _retired.Add(b.Mesh);
        }

        foreach (var b in patch.Patch.Far)
        {
            _retired.Add(b.Mesh);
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

    /// <summary>The largest stretch of a world matrix along any of its axes.</summary>
    public static float MaxScale(in Matrix4x4 m)
    {
        var x = (m.M11 * m.M11) + (m.M12 * m.M12) + (m.M13 * m.M13);
        var y = (m.M21 * m.M21) + (m.M22 * m.M22) + (m.M23 * m.M23);
        var z = (m.M31 * m.M31) + (m.M32 * m.M32) + (m.M33 * m.M33);
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private static (int X, int Z) ChunkOf(MeshRenderer r)
    {
        var p = r.Transform.Position;
        return ((int)MathF.Floor(p.X / ChunkSize), (int)MathF.Floor(p.Z / ChunkSize));
    }

    private void Rebuild(List<MeshRenderer> renderers)
    {
        _patches.Clear();
        Rebuilds++;
        foreach (var group in renderers.GroupBy(r => (r.Material.Emission, r.Material.Unlit, Surface: SurfaceOf(r.Material), ChunkOf(r))))
        {
            var surface = group.Key.Surface;
            var key = (Content(group, group.Key.Emission, group.Key.Unlit, surface), group.Count());
            if (!_cache.TryGetValue(key, out var patch))
            {
                var near = Bake(group, group.Key.Emission, group.Key.Unlit, surface, far: false);
                var far = Bake(group, group.Key.Emission, group.Key.Unlit, surface, far: true);
                var min = new Vector3(float.PositiveInfinity);
                var max = new Vector3(float.NegativeInfinity);
                foreach (var b in near)
                {
                    min = Vector3.Min(min, b.Min);
                    max = Vector3.Max(max, b.Max);
                }

                patch = new CachedPatch(new StaticPatch(near, far, min, max));
                _cache[key] = patch;
            }

            patch.LastUsed = Rebuilds;
            _patches.Add(patch.Patch);
        }

        foreach (var (key, patch) in _cache.ToArray())
        {
            if (patch.LastUsed <= Rebuilds - KeepRebuilds)
            {
                Retire(patch);
                _cache.Remove(key);
            }
        }

        if (_holds == 0)
        {
            UnloadRetired();
        }
    }

    /// <summary>A material's repeating texture and the metres one repeat spans (none for a plain colour).</summary>
    private static (Hearthside.Engine.Rendering.Texture2D? Texture, float Scale) SurfaceOf(Hearthside.Engine.Rendering.Material m) =>
        m.MainTexture != null && m.TextureScale > 0f ? (m.MainTexture, m.TextureScale) : (null, 0f);

    /// <summary>What a patch shows: each shape's mesh, size and place, colour and detail, in order.</summary>
    private static ulong Content(IEnumerable<MeshRenderer> group, Hearthside.Engine.Rendering.Color emission, bool unlit, (Hearthside.Engine.Rendering.Texture2D? Texture, float Scale) surface)
    {
        var a = new HashCode();
        var b = new HashCode();
        b.Add(0x5bd1e995);
        a.Add(emission);
        a.Add(unlit);
        a.Add(surface.Texture != null ? RuntimeHelpers.GetHashCode(surface.Texture) : 0);
        a.Add(surface.Scale);
        foreach (var r in group)
        {
            var m = r.Transform.LocalToWorld;
            var c = r.Material.Color;
            a.Add(r.CustomMesh != null ? RuntimeHelpers.GetHashCode(r.CustomMesh) : (int)r.Mesh);
            a.Add(m.M11); a.Add(m.M12); a.Add(m.M13);
            a.Add(m.M21); a.Add(m.M22); a.Add(m.M23);
            b.Add(m.M31); b.Add(m.M32); b.Add(m.M33);
            b.Add(m.M41); b.Add(m.M42); b.Add(m.M43);
            b.Add(c.R); b.Add(c.G); b.Add(c.B); b.Add(c.A);
        }

        return ((ulong)(uint)a.ToHashCode() << 32) | (uint)b.ToHashCode();
    }

    private List<StaticBatch> Bake(IEnumerable<MeshRenderer> group, Hearthside.Engine.Rendering.Color emission, bool unlit, (Hearthside.Engine.Rendering.Texture2D? Texture, float Scale) surface, bool far)
    {
        var batches = new List<StaticBatch>();
        var b = new Builder();
        foreach (var r in group)
        {
            var world = r.Transform.LocalToWorld;
            MeshData data;
            Hearthside.Engine.Rendering.Color[]? shading = null;
            if (r.CustomMesh != null)
            {
                // A modelled shape brings its own vertex colours, which the material's colour tints.
                if (_meshes.Get(r.CustomMesh) is not { } custom || (far && custom.Radius * MaxScale(world) < FarSmallestRadius))
                {
                    continue;
                }

                data = custom.Data;
                shading = r.CustomMesh.Colors is { } cs && cs.Length == data.Positions.Length ? cs : null;
            }
            else
            {
                var radius = MaxScale(world) * MeshLibrary.PrimitiveRadius;
                if (far && radius < FarSmallestRadius)
                {
                    continue;
                }

                data = far || radius < SmallShapeRadius ? _meshes.LightData(r.Mesh) : _meshes.Data(r.Mesh);
            }

            if (b.Positions.Count + data.Positions.Length > MaxVertices)
            {
                Flush(b, emission, unlit, surface.Texture, batches);
                b = new Builder();
            }

            b.Append(data, RenderSpace.BakeMatrix(world), r.Material.Color, shading);
            if (r.CustomMesh == null && IsLaidFlat(world))
            {
                b.LightAsGround(data.Positions.Length);
            }

            if (surface.Texture != null)
            {
                b.LayTexture(data, world, surface.Scale);
            }
        }

        Flush(b, emission, unlit, surface.Texture, batches);
        return batches;
    }

    /// <summary>A level primitive a few centimetres thick: a lawn, a path or a road laid on the ground.</summary>
    private static bool IsLaidFlat(in Matrix4x4 world)
    {
        var up = new Vector3(world.M21, world.M22, world.M23);
        var thickness = up.Length();
        return thickness < LaidFlatThickness && thickness > 0f && up.Y / thickness > 0.99f && MathF.Abs(world.M42) < 0.1f;
    }

    /// <summary>Pieces laid on the ground thinner than this (metres) have their edges lit like their top.</summary>
    public const float LaidFlatThickness = 0.06f;

    private static void Flush(Builder b, Hearthside.Engine.Rendering.Color emission, bool unlit, Hearthside.Engine.Rendering.Texture2D? texture, List<StaticBatch> into)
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

        into.Add(new StaticBatch(MeshUpload.Upload(data, b.Colors.ToArray()), RenderSpace.Rgb(emission), unlit, min, max, texture));
    }

    private sealed class CachedPatch(StaticPatch patch)
    {
        public StaticPatch Patch { get; } = patch;

        public int LastUsed { get; set; }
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
        /// <summary>
        /// Replaces the texture coordinates of the shape just appended by its surface in metres over
        /// <paramref name="scale"/>: each face takes the two axes of its object that it lies along, measured
        /// from the world's origin, so neighbouring pieces of one kind (lawns, slabs, wall runs) meet without a jump.
        /// </summary>
        /// <summary>
        /// Lights the last <paramref name="count"/> corners as the ground: the edges of a thin piece laid on
        /// the lawn are a sliver a few pixels high, and lit as walls they drew a dark seam along it.
        /// </summary>
        public void LightAsGround(int count)
        {
            for (var i = Normals.Count - count; i < Normals.Count; i++)
            {
                Normals[i] = Vector3.UnitY;
            }
        }

        public void LayTexture(MeshData d, Matrix4x4 world, float scale)
        {
            var ax = Axis(world.M11, world.M12, world.M13);
            var ay = Axis(world.M21, world.M22, world.M23);
            var az = Axis(world.M31, world.M32, world.M33);
            var start = Uvs.Count - d.Positions.Length;
            for (var i = 0; i < d.Positions.Length; i++)
            {
                var w = Vector3.Transform(d.Positions[i], world);
                var q = new Vector3(Vector3.Dot(w, ax), Vector3.Dot(w, ay), Vector3.Dot(w, az));
                var n = Vector3.Abs(d.Normals[i]);
                var uv = n.Y >= n.X && n.Y >= n.Z ? new Vector2(q.X, q.Z) : n.X >= n.Z ? new Vector2(q.Z, -q.Y) : new Vector2(q.X, -q.Y);
                Uvs[start + i] = uv / scale;
            }
        }

        private static Vector3 Axis(float x, float y, float z)
        {
            var v = new Vector3(x, y, z);
            return v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
        }

        public List<Vector3> Positions { get; } = new();

        public List<Vector3> Normals { get; } = new();

        public List<Vector2> Uvs { get; } = new();

        public List<byte> Colors { get; } = new();

        public List<ushort> Indices { get; } = new();

        public void Append(MeshData d, Matrix4x4 m, Hearthside.Engine.Rendering.Color tint, Hearthside.Engine.Rendering.Color[]? shading = null)
        {
            var c = RenderSpace.ToColor(tint);
            var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
            var start = Positions.Count;
            for (var i = 0; i < d.Positions.Length; i++)
            {
                Positions.Add(Vector3.Transform(d.Positions[i], m));
                var n = Vector3.TransformNormal(d.Normals[i], normalMatrix);
                Normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
                Uvs.Add(d.Uvs[i]);
                if (shading != null)
                {
                    var v = shading[i];
                    c = RenderSpace.ToColor(new Hearthside.Engine.Rendering.Color(tint.R * v.R, tint.G * v.G, tint.B * v.B, tint.A * v.A));
                }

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
