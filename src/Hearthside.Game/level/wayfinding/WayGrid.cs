namespace Hearthside.Game.Level.Wayfinding;

/// <summary>
/// A flat grid over part of the town (x/z) for finding the way a player can go: blocked cells cannot be
/// crossed, every other cell has a travel cost (1 is the cheapest; off the road costs more for a car).
/// </summary>
public sealed class WayGrid
{
    private readonly bool[] _blocked;
    private readonly float[] _cost;

    public WayGrid(Vector2 min, Vector2 max, float cell)
    {
        Min = min;
        Cell = cell;
        Width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cell));
        Height = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cell));
        _blocked = new bool[Width * Height];
        _cost = new float[Width * Height];
        Array.Fill(_cost, 1f);
    }

    public Vector2 Min { get; }

    public float Cell { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Blocks a world rectangle grown by a radius (the traveller's half width).</summary>
    public void Block(Vector2 rmin, Vector2 rmax, float radius)
    {
        var (x0, y0) = ToCell(rmin - new Vector2(radius));
        var (x1, y1) = ToCell(rmax + new Vector2(radius));
        for (var y = Math.Max(0, y0); y <= Math.Min(Height - 1, y1); y++)
        {
            for (var x = Math.Max(0, x0); x <= Math.Min(Width - 1, x1); x++)
            {
                _blocked[(y * Width) + x] = true;
            }
        }
    }

    /// <summary>Makes the cells of a world rectangle grown by a radius at least this dear (a berth kept round obstacles where there is room).</summary>
    public void Raise(Vector2 rmin, Vector2 rmax, float radius, float cost)
    {
        var (x0, y0) = ToCell(rmin - new Vector2(radius));
        var (x1, y1) = ToCell(rmax + new Vector2(radius));
        for (var y = Math.Max(0, y0); y <= Math.Min(Height - 1, y1); y++)
        {
            for (var x = Math.Max(0, x0); x <= Math.Min(Width - 1, x1); x++)
            {
                var i = (y * Width) + x;
                _cost[i] = MathF.Max(_cost[i], cost);
            }
        }
    }

    /// <summary>Sets the travel cost of every cell from its centre.</summary>
    public void SetCost(Func<Vector2, float> cost)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                _cost[(y * Width) + x] = MathF.Max(1f, cost(CellCentre(x, y)));
            }
        }
    }

    public bool IsBlocked(Vector2 p)
    {
        var (x, y) = ToCell(p);
        return !In(x, y) || _blocked[(y * Width) + x];
    }

    /// <summary>
    /// The cheapest way from one point to another as world points, with corners cut where a straight
    /// line stays clear and no dearer. When the goal cannot be reached the way ends at the reachable cell
    /// nearest to it.
    /// </summary>
    public List<Vector2> FindPath(Vector2 start, Vector2 goal)
    {
        var s = NearestFree(ToCell(start));
        var (gx, gy) = ToCell(goal);
        gx = Math.Clamp(gx, 0, Width - 1);
        gy = Math.Clamp(gy, 0, Height - 1);
        var n = Width * Height;
        var g = new float[n];
        Array.Fill(g, float.PositiveInfinity);
        var from = new int[n];
        Array.Fill(from, -1);
        var closed = new bool[n];
        var open = new PriorityQueue<int, float>();
        var goalIndex = (gy * Width) + gx;
        g[s] = 0f;
        open.Enqueue(s, Heuristic(s, gx, gy));
        var best = s;
        var bestH = Heuristic(s, gx, gy);
        while (open.TryDequeue(out var cur, out _))
        {
            if (closed[cur])
            {
                continue;
            }

            closed[cur] = true;
            var h = Heuristic(cur, gx, gy);
            if (h < bestH)
            {
                (best, bestH) = (cur, h);
            }

            if (cur == goalIndex)
            {
                break;
            }

            var cx = cur % Width;
            var cy = cur / Width;
            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var nx = cx + dx;
                    var ny = cy + dy;
                    if ((dx == 0 && dy == 0) || !In(nx, ny))
                    {
                        continue;
                    }

                    var ni = (ny * Width) + nx;
                    // No squeezing diagonally between two blocked cells.
                    if (_blocked[ni] || closed[ni] || (dx != 0 && dy != 0 && (_blocked[(cy * Width) + nx] || _blocked[(ny * Width) + cx])))
                    {
                        continue;
                    }

                    var cand = g[cur] + ((dx != 0 && dy != 0 ? 1.4142f : 1f) * _cost[ni]);
                    if (cand < g[ni])
                    {
                        g[ni] = cand;
                        from[ni] = cur;
                        open.Enqueue(ni, cand + Heuristic(ni, gx, gy));
                    }
                }
            }
        }

        var end = closed[goalIndex] ? goalIndex : best;
        var cells = new List<int>();
        for (var c = end; c >= 0; c = from[c])
        {
            cells.Add(c);
        }

        cells.Reverse();
        var points = cells.ConvertAll(c => CellCentre(c % Width, c / Width));
        points[0] = IsBlocked(start) ? points[0] : start;
        if (end == goalIndex)
        {
            points[^1] = goal;
        }

        return Shorten(points);
    }

    /// <summary>Whether the straight line between two points crosses no blocked cell and no dearer ground than its ends.</summary>
    public bool Clear(Vector2 a, Vector2 b)
    {
        var limit = MathF.Max(CostAt(a), CostAt(b));
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / (Cell * 0.5f)));
        for (var i = 0; i <= steps; i++)
        {
            var (x, y) = ToCell(Vector2.Lerp(a, b, i / (float)steps));
            if (!In(x, y))
            {
                return false;
            }

            var k = (y * Width) + x;
            if (_blocked[k] || _cost[k] > limit)
            {
                return false;
            }
        }

        return true;
    }

    private float CostAt(Vector2 p)
    {
        var (x, y) = ToCell(p);
        return In(x, y) ? _cost[(y * Width) + x] : float.PositiveInfinity;
    }

    private List<Vector2> Shorten(List<Vector2> points)
    {
        if (points.Count <= 2)
        {
            return points;
        }

        var result = new List<Vector2> { points[0] };
        var anchor = 0;
        for (var i = 2; i < points.Count; i++)
        {
            if (!Clear(points[anchor], points[i]))
            {
                anchor = i - 1;
                result.Add(points[anchor]);
            }
        }

        result.Add(points[^1]);
        return result;
    }

    // A start inside a grown obstacle (the player brushing a wall) begins at the nearest free cell.
    private int NearestFree((int X, int Y) c)
    {
        var (cx, cy) = (Math.Clamp(c.X, 0, Width - 1), Math.Clamp(c.Y, 0, Height - 1));
        for (var r = 0; r < Math.Max(Width, Height); r++)
        {
            for (var y = cy - r; y <= cy + r; y++)
            {
                for (var x = cx - r; x <= cx + r; x++)
                {
                    if ((Math.Abs(x - cx) == r || Math.Abs(y - cy) == r) && In(x, y) && !_blocked[(y * Width) + x])
                    {
                        return (y * Width) + x;
                    }
                }
            }
        }

        return (cy * Width) + cx;
    }

    private float Heuristic(int i, int gx, int gy)
    {
        var dx = Math.Abs((i % Width) - gx);
        var dy = Math.Abs((i / Width) - gy);
        return Math.Max(dx, dy) + (0.4142f * Math.Min(dx, dy));
    }

    private bool In(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    private (int X, int Y) ToCell(Vector2 p) => ((int)MathF.Floor((p.X - Min.X) / Cell), (int)MathF.Floor((p.Y - Min.Y) / Cell));

    private Vector2 CellCentre(int x, int y) => new(Min.X + ((x + 0.5f) * Cell), Min.Y + ((y + 0.5f) * Cell));
}
