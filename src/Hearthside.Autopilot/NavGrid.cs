/*
 * Holds a block state and a travel cost for each square cell and runs an A* search over them.
 * Callers first mark obstacles and doors and may set costs, then ask for paths; a search reads the
 * grid without changing it. Obstacles are grown by the traveller's radius when marked, so the
 * search can treat the traveller as a point. The raw cell path is then thinned to its turning
 * points, using the same states and costs. Vector2.Y holds world z throughout.
 */
namespace Hearthside.Game.Autopilot;

/// <summary>
/// A flat grid over part of the town for finding a way round obstacles: cells covered by static solid
/// colliders (grown by the traveller's radius) are blocked; cells of closed doors can be crossed at a
/// high cost, so a path can lead up to a door that is still shut.
/// </summary>
public sealed class NavGrid
{
    private const byte Free = 0;
    private const byte Blocked = 1;
    private const byte DoorCell = 2;

    /// <summary>
    /// Both arrays are row by row: cell (x, y) sits at y * Width + x, and dividing by Width
    /// recovers y, with x as the remainder.
    /// </summary>
    private readonly byte[] _cells;
    private readonly float[] _cost;

    public NavGrid(Vector2 min, Vector2 max, float cell)
    {
        Min = min;
        Cell = cell;
        // Rounding up keeps a partial last cell: a span of 10.2 with cells of 0.5 gives 21. The
        // minimum of 1 keeps later clamps to Width - 1 valid.
        Width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cell));
        Height = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cell));
        _cells = new byte[Width * Height];
        _cost = new float[Width * Height];
        Array.Fill(_cost, 1f);
    }

    public Vector2 Min { get; }

    public float Cell { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Marks a world rectangle (x/z), grown by a radius, as blocked or as a door.</summary>
    public void MarkRect(Vector2 rmin, Vector2 rmax, float radius, bool door)
    {
        // A cell the grown rectangle touches is marked whole. With Min.X 0, cells of 0.5 and
        // radius 0.3, x from 1.0 to 1.3 grows to 0.7 to 1.6 and marks columns 1 to 3.
        var (x0, y0) = ToCell(new Vector2(rmin.X - radius, rmin.Y - radius));
        var (x1, y1) = ToCell(new Vector2(rmax.X + radius, rmax.Y + radius));
        for (var y = Math.Max(0, y0); y <= Math.Min(Height - 1, y1); y++)
        {
            for (var x = Math.Max(0, x0); x <= Math.Min(Width - 1, x1); x++)
            {
                var i = (y * Width) + x;
                if (door)
                {
                    // Blocked wins over door whichever is marked first, so a wall overlapping a
                    // doorway stays impassable.
                    if (_cells[i] == Free)
                    {
                        _cells[i] = DoorCell;
                    }
                }
                else
                {
                    _cells[i] = Blocked;
                }
            }
        }
    }

    /// <summary>Sets the travel cost of cells (1 is the cheapest), for preferring roads when driving.</summary>
    public void SetCost(Func<Vector2, float> cost)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // Values below 1 would let the heuristic overestimate the remaining cost, and the
                // search could then settle on a dearer path.
                _cost[(y * Width) + x] = cost(CellCentre(x, y));
            }
        }
    }

    public bool IsDoor(Vector2 p)
    {
        var (x, y) = ToCell(p);
        return In(x, y) && _cells[(y * Width) + x] == DoorCell;
    }

    public bool IsBlocked(Vector2 p)
    {
        var (x, y) = ToCell(p);
        // Outside the grid counts as blocked, whereas IsDoor answers false there.
        return !In(x, y) || _cells[(y * Width) + x] == Blocked;
    }

    /// <summary>
    /// The cheapest way from one point to another, as world points (x/z), shortened where a straight
    /// line stays clear. When the goal cannot be reached, the way ends at the reachable cell nearest it.
    /// </summary>
    public List<Vector2> FindPath(Vector2 start, Vector2 goal)
    {
        // The start is moved off a blocked cell, since a traveller may stand within an obstacle's
        // grown margin. The goal is only clamped to the grid and may stay blocked.
        var (sx, sy) = Nearest(ToCell(start));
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
        var s = (sy * Width) + sx;
        var goalIndex = (gy * Width) + gx;
        g[s] = 0;
        open.Enqueue(s, Heuristic(sx, sy, gx, gy));
        // Tracks the visited cell closest to the goal by heuristic, as the fallback end when the
        // goal is never reached.
        var best = s;
        var bestH = Heuristic(sx, sy, gx, gy);
        while (open.TryDequeue(out var cur, out _))
        {
            // The queue cannot lower a priority, so a cell is queued again when a cheaper way to
            // it appears; later, dearer copies are dropped here.
            if (closed[cur])
            {
                continue;
            }

            closed[cur] = true;
            var cx = cur % Width;
            var cy = cur / Width;
            var h = Heuristic(cx, cy, gx, gy);
            if (h < bestH)
            {
                bestH = h;
                best = cur;
            }

            if (cur == goalIndex)
            {
                break;
            }

            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dy == 0)
                    {
                        continue;
                    }

                    var nx = cx + dx;
                    var ny = cy + dy;
                    if (!In(nx, ny))
                    {
                        continue;
                    }

                    var ni = (ny * Width) + nx;
                    if (_cells[ni] == Blocked || closed[ni])
                    {
                        continue;
                    }

                    // No cutting corners between two blocked cells.
                    if (dx != 0 && dy != 0 && (_cells[(cy * Width) + nx] == Blocked || _cells[(ny * Width) + cx] == Blocked))
                    {
                        continue;
                    }

                    // The cost is that of the cell being entered. At cost 1 a straight step into a
                    // door cell costs 25, so a detour through free cells wins if it adds less than
                    // that.
                    var step = (dx != 0 && dy != 0 ? 1.4142f : 1f) * _cost[ni] * (_cells[ni] == DoorCell ? 25f : 1f);
                    var cand = g[cur] + step;
                    if (cand < g[ni])
                    {
                        g[ni] = cand;
                        from[ni] = cur;
                        open.Enqueue(ni, cand + Heuristic(nx, ny, gx, gy));
                    }
                }
            }
        }

        var end = closed[goalIndex] ? goalIndex : best;
        var cells = new List<int>();
        // The start keeps -1 as its predecessor, which ends the walk back.
        for (var c = end; c >= 0; c = from[c])
        {
            cells.Add(c);
        }

        cells.Reverse();
        var points = cells.Select(c => CellCentre(c % Width, c / Width)).ToList();
        if (end == goalIndex && points.Count > 0)
        {
            // Ends on the exact goal instead of its cell's centre; a goal outside the grid is kept
            // unclamped.
            points[^1] = goal;
        }

        return Shorten(points);
    }

    private List<Vector2> Shorten(List<Vector2> points)
    {
        if (points.Count <= 2)
        {
            return points;
        }

        var result = new List<Vector2> { points[0] };
        var anchor = 0;
        // Neighbouring points are already joined, so testing starts two ahead of the anchor. When
        // the line breaks, the last point still in sight becomes a corner and the new anchor.
        for (var i = 2; i < points.Count; i++)
        {
            if (!Clear(points[anchor], points[i]))
            {
                result.Add(points[i - 1]);
                anchor = i - 1;
            }
        }

        result.Add(points[^1]);
        return result;
    }

    /// <summary>A straight line between two points crosses no blocked, door or dearer cell.</summary>
    private bool Clear(Vector2 a, Vector2 b)
    {
        var d = b - a;
        var steps = (int)MathF.Ceiling(d.Length() / (Cell * 0.5f));
        var (ax, ay) = ToCell(a);
        // Only cells dearer than the starting one break the line: a shortcut may leave a dear cell
        // for a cheap one, but not cut from road across costlier ground.
        var baseCost = In(ax, ay) ? _cost[(ay * Width) + ax] : 1f;
        for (var i = 0; i <= steps; i++)
        {
            // Samples lie at most half a cell apart, both ends included; the Max avoids dividing
            // by zero when the points coincide.
            var p = a + (d * (i / (float)Math.Max(1, steps)));
            var (x, y) = ToCell(p);
            if (!In(x, y))
            {
                return false;
            }

            var c = (y * Width) + x;
            if (_cells[c] != Free || _cost[c] > baseCost + 0.01f)
            {
                return false;
            }
        }

        return true;
    }

    private (int, int) Nearest((int X, int Y) c)
    {
        var (x, y) = (Math.Clamp(c.X, 0, Width - 1), Math.Clamp(c.Y, 0, Height - 1));
        if (_cells[(y * Width) + x] != Blocked)
        {
            return (x, y);
        }

        // Searches growing squares up to 11 cells out and takes the first open cell in row order.
        // If none is found the blocked cell itself is returned, and the path is then a single
        // point.
        for (var r = 1; r < 12; r++)
        {
            for (var dy = -r; dy <= r; dy++)
            {
                for (var dx = -r; dx <= r; dx++)
                {
                    var nx = x + dx;
                    var ny = y + dy;
                    if (In(nx, ny) && _cells[(ny * Width) + nx] != Blocked)
                    {
                        return (nx, ny);
                    }
                }
            }
        }

        return (x, y);
    }

    private static float Heuristic(int x, int y, int gx, int gy)
    {
        var dx = Math.Abs(x - gx);
        var dy = Math.Abs(y - gy);
        // Octile distance, the cost over open cells of cost 1: 5 across and 3 up gives 5 + 0.4142
        // * 3, about 6.24.
        return Math.Max(dx, dy) + (0.4142f * Math.Min(dx, dy));
    }

    private bool In(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>
    /// Floor, unlike a plain cast, sends points just below Min to -1, so they count as outside, not
    /// as cell 0.
    /// </summary>
    private (int, int) ToCell(Vector2 p) => ((int)MathF.Floor((p.X - Min.X) / Cell), (int)MathF.Floor((p.Y - Min.Y) / Cell));

    private Vector2 CellCentre(int x, int y) => new(Min.X + ((x + 0.5f) * Cell), Min.Y + ((y + 0.5f) * Cell));
}
