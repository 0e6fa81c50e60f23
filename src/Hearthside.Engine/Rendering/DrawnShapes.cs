using System.Numerics;
using System.Runtime.CompilerServices;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Rendering;

/// <summary>
/// The renderers of a runtime's live scene, for asking what is drawn along a segment or near a point
/// (cameras keeping their subject in view, the checks that watch them). Shapes on active objects are
/// listed whether their renderer is on or off, so a caller that hides one can still find it; the
/// caller decides what counts. Static shapes are filed once in a ground grid; moving ones are
/// measured when asked. The lists are gathered again only when the scene changes.
/// </summary>
public sealed class DrawnShapes
{
    private const float CellSize = 8f;

    /// <summary>Static shapes wider than this (radius) are not filed in cells but asked every time (ground, big walls).</summary>
    private const float LargeRadius = 24f;

    [ProcessWide("one index per runtime, which goes with its runtime")]
    private static readonly ConditionalWeakTable<GameRuntime, DrawnShapes> PerRuntime = new();

    private readonly GameRuntime _runtime;
    private readonly Dictionary<long, List<int>> _cells = new();
    private readonly List<Filed> _static = new();
    private readonly List<int> _large = new();
    private readonly List<Moving> _moving = new();
    private int[] _stamps = [];
    private int _stamp;
    private int _version = -1;

    private DrawnShapes(GameRuntime runtime) => _runtime = runtime;

    /// <summary>The shapes of the current runtime.</summary>
    public static DrawnShapes Current => Of(GameRuntime.Current);

    /// <summary>How many shapes the live scene has (static and moving).</summary>
    public int Count
    {
        get
        {
            Refresh();
            return _static.Count + _moving.Count;
        }
    }

    /// <summary>How many of the shapes may move (measured when asked rather than filed).</summary>
    public int MovingCount
    {
        get
        {
            Refresh();
            return _moving.Count;
        }
    }

    public static DrawnShapes Of(GameRuntime runtime) => PerRuntime.GetValue(runtime, r => new DrawnShapes(r));

    /// <summary>The shapes whose bounding sphere comes within <paramref name="pad"/> of the segment from a to b, added to <paramref name="into"/> (cleared first).</summary>
    public void Along(Vector3 a, Vector3 b, float pad, List<MeshRenderer> into)
    {
        into.Clear();
        Refresh();
        var lo = Vector3.Min(a, b) - new Vector3(pad);
        var hi = Vector3.Max(a, b) + new Vector3(pad);
        NextStamp();
        for (var i = 0; i < _large.Count; i++)
        {
            TakeStatic(_large[i], a, b, pad, into);
        }

        var x0 = Cell(lo.X);
        var x1 = Cell(hi.X);
        var z0 = Cell(lo.Z);
        var z1 = Cell(hi.Z);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                if (_cells.TryGetValue(Key(x, z), out var list))
                {
                    for (var i = 0; i < list.Count; i++)
                    {
                        TakeStatic(list[i], a, b, pad, into);
                    }
                }
            }
        }

        for (var i = 0; i < _moving.Count; i++)
        {
            var m = _moving[i];
            if (m.Renderer.IsDestroyed)
            {
                continue;
            }

            // Most shapes that may move stand still: their sphere is measured again only when they have.
            var version = m.Renderer.Transform.Version;
            if (version != m.Version)
            {
                var (c, radius) = DrawnShape.WorldSphere(m.Renderer);
                m = new Moving(m.Renderer, version, c, radius);
                _moving[i] = m;
            }

            if (SegmentDistance(m.Centre, a, b) <= m.Radius + pad)
            {
                into.Add(m.Renderer);
            }
        }
    }

    /// <summary>The shapes whose bounding sphere comes within <paramref name="radius"/> of a point.</summary>
    public void Near(Vector3 point, float radius, List<MeshRenderer> into) => Along(point, point, radius, into);

    private void TakeStatic(int index, Vector3 a, Vector3 b, float pad, List<MeshRenderer> into)
    {
        if (_stamps[index] == _stamp)
        {
            return;
        }

        _stamps[index] = _stamp;
        var f = _static[index];
        if (!f.Renderer.IsDestroyed && SegmentDistance(f.Centre, a, b) <= f.Radius + pad)
        {
            into.Add(f.Renderer);
        }
    }

    private void NextStamp()
    {
        _stamp++;
        if (_stamp == int.MaxValue)
        {
            Array.Clear(_stamps);
            _stamp = 1;
        }
    }

    private void Refresh()
    {
        if (_version == _runtime.SceneVersion)
        {
            return;
        }

        _version = _runtime.SceneVersion;
        _static.Clear();
        _moving.Clear();
        _large.Clear();
        foreach (var list in _cells.Values)
        {
            list.Clear();
        }

        var roots = _runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i]);
        }

        if (_stamps.Length < _static.Count)
        {
            _stamps = new int[_static.Count * 2];
            _stamp = 0;
        }
    }

    private void Visit(SceneObject o)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer r && !r.IsDestroyed)
            {
                if (r.IsStatic)
                {
                    File(r);
                }
                else
                {
                    _moving.Add(new Moving(r, long.MinValue, default, 0f));
                }
            }
        }

        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].SceneObject);
        }
    }

    private void File(MeshRenderer r)
    {
        var (c, radius) = DrawnShape.WorldSphere(r);
        var index = _static.Count;
        _static.Add(new Filed(r, c, radius));
        if (radius > LargeRadius)
        {
            _large.Add(index);
            return;
        }

        for (var x = Cell(c.X - radius); x <= Cell(c.X + radius); x++)
        {
            for (var z = Cell(c.Z - radius); z <= Cell(c.Z + radius); z++)
            {
                var key = Key(x, z);
                if (!_cells.TryGetValue(key, out var list))
                {
                    list = new List<int>();
                    _cells[key] = list;
                }

                list.Add(index);
            }
        }
    }

    private static int Cell(float v) => (int)MathF.Floor(v / CellSize);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    private static float SegmentDistance(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        var t = len2 < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector3.Distance(p, a + (ab * t));
    }

    private readonly record struct Filed(MeshRenderer Renderer, Vector3 Centre, float Radius);

    private readonly record struct Moving(MeshRenderer Renderer, long Version, Vector3 Centre, float Radius);
}
