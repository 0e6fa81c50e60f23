using System.Numerics;

namespace Hearthside.Engine.Physics;

/// <summary>
/// Uniform hash grid of collider bounds, rebuilt each physics step. Colliders too big for it (ground,
/// road) go to a short list that every query checks, so the cost stays near linear in the count.
/// The (cell, index) pairs are kept in flat arrays and sorted into hash buckets on the first query,
/// so a step allocates nothing and does no dictionary work.
/// </summary>
internal sealed class SpatialGrid
{
    private const float CellSize = 4f;
    private const int MaxCellsPerCollider = 64;
    private readonly List<int> _large = new();
    private readonly List<Bounds> _largeBounds = new();
    private long[] _pairKey = new long[256];
    private int[] _pairIndex = new int[256];
    private int[] _pairBucket = new int[256];
    private bool[] _firstOfKey = new bool[256];
    private int[] _sorted = new int[256];

    // The pairs' keys and indices again in bucket order, so a cell's lookup reads one run of memory.
    private long[] _sortedKey = new long[256];
    private int[] _sortedIndex = new int[256];
    private int[] _bucketStart = new int[17];
    private int[] _fill = new int[16];
    private int _pairs;
    private int _bucketBits = 4;
    private bool _built;
    private bool _firstsMarked;
    private int[] _stamp = Array.Empty<int>();
    private int _query;
    private int _ex0;
    private int _ey0;
    private int _ez0;
    private int _ex1 = -1;
    private int _ey1 = -1;
    private int _ez1 = -1;
    private Vector3 _min = new(float.PositiveInfinity);
    private Vector3 _max = new(float.NegativeInfinity);

    /// <summary>Side of a cell in metres.</summary>
    public static float CellSide => CellSize;

    /// <summary>The box round everything filed in cells (not the large ones); empty when nothing is.</summary>
    public Bounds Extent => _min.X <= _max.X ? new Bounds(_min, _max) : default;

    public bool HasCells => _min.X <= _max.X;

    public void Clear(int count)
    {
        _pairs = 0;
        _built = false;
        _large.Clear();
        _largeBounds.Clear();
        _min = new Vector3(float.PositiveInfinity);
        _max = new Vector3(float.NegativeInfinity);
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
            _largeBounds.Add(b);
            return;
        }

        _min = Vector3.Min(_min, b.Min);
        _max = Vector3.Max(_max, b.Max);
        if (_pairs + n > _pairKey.Length)
        {
            var size = Math.Max(_pairKey.Length * 2, _pairs + (int)n);
            Array.Resize(ref _pairKey, size);
            Array.Resize(ref _pairIndex, size);
        }

        for (var x = x0; x <= x1; x++)
        {
            for (var y = y0; y <= y1; y++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    _pairKey[_pairs] = Key(x, y, z);
                    _pairIndex[_pairs] = index;
                    _pairs++;
                }
            }
        }

        _built = false;
    }

    /// <summary>
    /// Every inserted index whose cells touch the bounds, each once; of the large ones only those whose
    /// own bounds touch them (the rest could not overlap anyway), or all when asked for every large one.
    /// </summary>
    public void Query(in Bounds b, List<int> into, bool everyLarge = false)
    {
        StartQuery();
        for (var i = 0; i < _large.Count; i++)
        {
            if (everyLarge || _largeBounds[i].Intersects(b))
            {
                Add(_large[i], into);
            }
        }

        Cells(b, out var x0, out var y0, out var z0, out var x1, out var y1, out var z1);
        var n = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        if (n > MaxCellsPerCollider * 4)
        {
            // Every cell, in the order each was first filled.
            if (!_firstsMarked)
            {
                MarkFirsts();
            }

            for (var p = 0; p < _pairs; p++)
            {
                if (_firstOfKey[p])
                {
                    AddCell(_pairKey[p], _pairBucket[p], into);
                }
            }

            return;
        }

        // Cells outside the box round everything filed are empty: not looked up (most of a ground-level
        // body's reach dips into the layer of cells below the ground).
        x0 = Math.Max(x0, _ex0);
        y0 = Math.Max(y0, _ey0);
        z0 = Math.Max(z0, _ez0);
        x1 = Math.Min(x1, _ex1);
        y1 = Math.Min(y1, _ey1);
        z1 = Math.Min(z1, _ez1);
        for (var x = x0; x <= x1; x++)
        {
            for (var y = y0; y <= y1; y++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    var key = Key(x, y, z);
                    AddCell(key, Bucket(key), into);
                }
            }
        }
    }

    /// <summary>Starts a query made of single cells: afterwards each index is added once at most.</summary>
    public void BeginCellQuery(List<int> into)
    {
        StartQuery();
        foreach (var i in _large)
        {
            Add(i, into);
        }
    }

    private void StartQuery()
    {
        if (!_built)
        {
            Build();
        }

        _query++;
        if (_query == int.MaxValue)
        {
            Array.Clear(_stamp);
            _query = 1;
        }
    }

    /// <summary>Adds the indices of the cell (x, y, z) not yet added in this query.</summary>
    public void AddCell(int x, int y, int z, List<int> into)
    {
        var key = Key(x, y, z);
        AddCell(key, Bucket(key), into);
    }

    /// <summary>The indices of one cell in the order they were inserted.</summary>
    private void AddCell(long key, int bucket, List<int> into)
    {
        var end = _bucketStart[bucket + 1];
        for (var k = _bucketStart[bucket]; k < end; k++)
        {
            if (_sortedKey[k] == key)
            {
                Add(_sortedIndex[k], into);
            }
        }
    }

    /// <summary>A stable counting sort of the pairs by bucket.</summary>
    private void Build()
    {
        _built = true;
        if (HasCells)
        {
            Cells(new Bounds(_min, _max), out _ex0, out _ey0, out _ez0, out _ex1, out _ey1, out _ez1);
        }
        else
        {
            (_ex0, _ey0, _ez0, _ex1, _ey1, _ez1) = (0, 0, 0, -1, -1, -1);
        }

        var bits = 4;
        while ((1 << bits) < _pairs)
        {
            bits++;
        }

        _bucketBits = bits;
        var buckets = 1 << bits;
        if (_bucketStart.Length < buckets + 1)
        {
            _bucketStart = new int[buckets + 1];
            _fill = new int[buckets];
        }
        else
        {
            Array.Clear(_bucketStart, 0, buckets + 1);
        }

        if (_pairBucket.Length < _pairs)
        {
            var size = _pairKey.Length;
            _pairBucket = new int[size];
            _firstOfKey = new bool[size];
            _sorted = new int[size];
            _sortedKey = new long[size];
            _sortedIndex = new int[size];
        }

        for (var p = 0; p < _pairs; p++)
        {
            var bucket = Bucket(_pairKey[p]);
            _pairBucket[p] = bucket;
            _bucketStart[bucket + 1]++;
        }

        for (var i = 0; i < buckets; i++)
        {
            _bucketStart[i + 1] += _bucketStart[i];
            _fill[i] = _bucketStart[i];
        }

        for (var p = 0; p < _pairs; p++)
        {
            var k = _fill[_pairBucket[p]]++;
            _sorted[k] = p;
            _sortedKey[k] = _pairKey[p];
            _sortedIndex[k] = _pairIndex[p];
        }

        _firstsMarked = false;
    }

    /// <summary>Marks each cell's first pair, for queries that walk every cell (rare: huge bounds).</summary>
    private void MarkFirsts()
    {
        _firstsMarked = true;
        var buckets = 1 << _bucketBits;
        for (var i = 0; i < buckets; i++)
        {
            var start = _bucketStart[i];
            var end = _bucketStart[i + 1];
            for (var k = start; k < end; k++)
            {
                var p = _sorted[k];
                var first = true;
                for (var j = start; j < k; j++)
                {
                    if (_pairKey[_sorted[j]] == _pairKey[p])
                    {
                        first = false;
                        break;
                    }
                }

                _firstOfKey[p] = first;
            }
        }
    }

    private int Bucket(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> (64 - _bucketBits));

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
