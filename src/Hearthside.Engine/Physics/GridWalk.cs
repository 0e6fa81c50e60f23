using System.Numerics;

namespace Hearthside.Engine.Physics;

/// <summary>
/// Steps a ray through the grid's cells in the order it crosses them (nearest first), within the box
/// round everything filed in cells, so a ray costs the cells it passes rather than every collider.
/// </summary>
internal struct GridWalk
{
    private readonly int _stepX;
    private readonly int _stepY;
    private readonly int _stepZ;
    private readonly float _deltaX;
    private readonly float _deltaY;
    private readonly float _deltaZ;
    private readonly float _end;
    private int _x;
    private int _y;
    private int _z;
    private float _nextX;
    private float _nextY;
    private float _nextZ;
    private bool _more;

    public GridWalk(SpatialGrid grid, Ray ray, float maxDistance)
    {
        this = default;
        if (!grid.HasCells)
        {
            return;
        }

        // The part of the ray inside the filed box, a hair larger so edge cells are not missed.
        var box = grid.Extent.Expanded(1e-3f);
        var d = ray.Direction;
        var enter = box.Contains(ray.Origin) ? 0f : box.IntersectRay(ray.Origin, d, maxDistance);
        if (enter is not float t0)
        {
            return;
        }

        var exit = ExitDistance(box, ray.Origin, d);
        _end = MathF.Min(maxDistance, exit);
        if (t0 > _end)
        {
            return;
        }

        var size = SpatialGrid.CellSide;
        var p = ray.Origin + (d * t0);
        _x = (int)MathF.Floor(p.X / size);
        _y = (int)MathF.Floor(p.Y / size);
        _z = (int)MathF.Floor(p.Z / size);
        Axis(p.X, d.X, _x, size, t0, out _stepX, out _nextX, out _deltaX);
        Axis(p.Y, d.Y, _y, size, t0, out _stepY, out _nextY, out _deltaY);
        Axis(p.Z, d.Z, _z, size, t0, out _stepZ, out _nextZ, out _deltaZ);
        _more = true;
    }

    /// <summary>The next cell along the ray and the distance at which the ray leaves it; false when past the end.</summary>
    public bool Next(out int x, out int y, out int z, out float cellExit)
    {
        x = _x;
        y = _y;
        z = _z;
        cellExit = MathF.Min(_nextX, MathF.Min(_nextY, _nextZ));
        if (!_more)
        {
            return false;
        }

        if (cellExit >= _end)
        {
            _more = false;
        }
        else if (_nextX <= _nextY && _nextX <= _nextZ)
        {
            _x += _stepX;
            _nextX += _deltaX;
        }
        else if (_nextY <= _nextZ)
        {
            _y += _stepY;
            _nextY += _deltaY;
        }
        else
        {
            _z += _stepZ;
            _nextZ += _deltaZ;
        }

        return true;
    }

    private static void Axis(float p, float d, int cell, float size, float t0, out int step, out float next, out float delta)
    {
        if (MathF.Abs(d) < 1e-9f)
        {
            step = 0;
            next = float.PositiveInfinity;
            delta = float.PositiveInfinity;
            return;
        }

        step = d > 0 ? 1 : -1;
        var boundary = (d > 0 ? cell + 1 : cell) * size;
        next = t0 + MathF.Max(0f, (boundary - p) / d);
        delta = size / MathF.Abs(d);
    }

    private static float ExitDistance(in Bounds b, Vector3 o, Vector3 d)
    {
        var t = float.PositiveInfinity;
        t = MathF.Min(t, AxisExit(o.X, d.X, b.Min.X, b.Max.X));
        t = MathF.Min(t, AxisExit(o.Y, d.Y, b.Min.Y, b.Max.Y));
        t = MathF.Min(t, AxisExit(o.Z, d.Z, b.Min.Z, b.Max.Z));
        return t;
    }

    private static float AxisExit(float o, float d, float min, float max)
    {
        if (MathF.Abs(d) < 1e-9f)
        {
            return float.PositiveInfinity;
        }

        return ((d > 0 ? max : min) - o) / d;
    }
}
