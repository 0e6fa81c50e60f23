using System.Numerics;

namespace Hearthside.Engine.Physics;

/// <summary>
/// Uniform hash grid of collider bounds, rebuilt each physics step. Colliders too big for it (ground,
/// road) go to a short list that every query checks, so the cost stays near linear in the count.
/// </summary>
internal sealed class SpatialGrid
{
    private const float CellSize = 4f;
    private const int MaxCellsPerCollider = 64;
    private readonly Dictionary<long, List<int>> _cells = new();
    private readonly Stack<List<int>> _pool = new();
    private readonly List<int> _large = new();
    private int[] _stamp = Array.Empty<int>();
    private int _query;

    public void Clear(int count)
    {
        foreach (var list in _cells.Values)
        {
            list.Clear();
            _pool.Push(list);
        }

        _cells.Clear();
        _large.Clear();
        if (_stamp.Length < count)
        {
            _stamp = new int[Math.Max(count, _stamp.Length * 2)];
        }
    }

    public void Insert(int index, in Bounds b)
    {
        Cells(b, out var x0, out var y0, out var z0, out var x1, out var y1, out var z1);
        var n = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        if (n > MaxCellsPerCollider)
        {
            _large.Add(index);
            return;
        }

        for (var x = x0; x <= x1; x++)
        {
            for (var y = y0; y <= y1; y++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    var key = Key(x, y, z);
                    if (!_cells.TryGetValue(key, out var list))
                    {
                        list = _pool.Count > 0 ? _pool.Pop() : new List<int>();
                        _cells[key] = list;
                    }

                    list.Add(index);
                }
            }
        }
    }

    /// <summary>Every inserted index whose cells touch the bounds, each once.</summary>
    public void Query(in Bounds b, List<int> into)
    {
        _query++;
        if (_query == int.MaxValue)
        {
            Array.Clear(_stamp);
            _query = 1;
        }

        foreach (var i in _large)
        {
            Add(i, into);
        }

        Cells(b, out var x0, out var y0, out var z0, out var x1, out var y1, out var z1);
        var n = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        if (n > MaxCellsPerCollider * 4)
        {
            foreach (var list in _cells.Values)
            {
                foreach (var i in list)
                {
                    Add(i, into);
                }
            }

            return;
        }

        for (var x = x0; x <= x1; x++)
        {
            for (var y = y0; y <= y1; y++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    if (_cells.TryGetValue(Key(x, y, z), out var list))
                    {
                        foreach (var i in list)
                        {
                            Add(i, into);
                        }
                    }
                }
            }
        }
    }

    private void Add(int i, List<int> into)
    {
        if (_stamp[i] != _query)
        {
            _stamp[i] = _query;
            into.Add(i);
        }
    }

    private static void Cells(in Bounds b, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1)
    {
        x0 = Cell(b.Min.X);
        y0 = Cell(b.Min.Y);
        z0 = Cell(b.Min.Z);
        x1 = Cell(b.Max.X);
        y1 = Cell(b.Max.Y);
        z1 = Cell(b.Max.Z);
    }

    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e6f, 1e6f) / CellSize);

    private static long Key(int x, int y, int z) => ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);

    internal static Vector3 CellSizeVector => new(CellSize);
}
