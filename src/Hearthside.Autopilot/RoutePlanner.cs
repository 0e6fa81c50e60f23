using Hearthside.Game.Packages;

namespace Hearthside.Game.Autopilot;

/// <summary>
/// The way to the current target: a grid path round the fixed colliders (roads preferred when driving),
/// cut short before a closed door, planned again every few seconds or when the target or mode changes.
/// </summary>
public sealed class RoutePlanner
{
    private readonly SceneView _scene;
    private List<Vector2> _path = new();
    private int _next;
    private float _replanAt;
    private SceneObject? _target;
    private string _mode = string.Empty;

    public RoutePlanner(SceneView scene) => _scene = scene;

    /// <summary>True when the way must be planned (new target, new way of moving, or the old plan is stale).</summary>
    public bool NeedsPlan(SceneObject target, string mode) => target != _target || _mode != mode || GameTime.Time >= _replanAt;

    /// <summary>Plans again on the next frame (a door was opened, say).</summary>
    public void ReplanSoon() => _replanAt = 0f;

    /// <summary>Plans again no earlier than the given game time.</summary>
    public void ReplanAt(float time) => _replanAt = time;

    public void Plan(SceneObject target, Vector2 from, SceneObject self, float cell, float radius, string mode, bool driving)
    {
        _target = target;
        _mode = mode;
        var to = Zones.Flat(target.Transform.Position);
        var min = Vector2.Min(from, to) - new Vector2(18f);
        var max = Vector2.Max(from, to) + new Vector2(18f);
        var grid = new NavGrid(min, max, cell);
        foreach (var c in _scene.All<Collider>())
        {
            if (!c.Enabled || c.IsTrigger || c.Transform.IsChildOf(self.Transform))
            {
                continue;
            }

            if (c.SceneObject.GetComponent<Hearthside.Game.Level.Beats.Jumpable>() != null)
            {
                // A low bar is jumped, so the way leads across it.
                continue;
            }

            var body = c.AttachedRigidbody;
            if (body != null && (body.IsKinematic || body.SceneObject.GetComponent<ThirdPersonController>() != null))
            {
                // Moving traffic and people are avoided on the way, not planned round.
                continue;
            }

            var b = c.Bounds;
            if (b.Max.Y < 0.12f || b.Min.Y > 1.6f)
            {
                continue;
            }

            // A door that has swung or slid fully open is only an obstacle, no longer a door to wait at.
            var door = c.SceneObject.GetComponent<Animator>() != null && !(c.SceneObject.GetComponent<Hearthside.Game.Scenes.Kit.OpeningRig>() is { Progress: >= 1f });
            grid.MarkRect(new Vector2(b.Min.X, b.Min.Z), new Vector2(b.Max.X, b.Max.Z), radius, door);
        }

        if (driving)
        {
            var roads = Roads();
            grid.SetCost(p => roads.Any(r => p.X >= r.Min.X && p.X <= r.Max.X && p.Y >= r.Min.Y && p.Y <= r.Max.Y) ? 1f : 3f);
        }

        _path = StopBeforeDoor(grid, grid.FindPath(from, to));
        _next = _path.Count > 1 ? 1 : 0;
        _replanAt = GameTime.Time + 4f;
    }

    /// <summary>The next point of the way not yet within reach; null at the end of the way.</summary>
    public Vector2? NextPoint(Vector2 pos, float reach)
    {
        while (_next < _path.Count && Vector2.Distance(pos, _path[_next]) < reach)
        {
            _next++;
        }

        return _next < _path.Count ? _path[_next] : null;
    }

    /// <summary>The point the given distance ahead along the way (its end when the way is shorter).</summary>
    public Vector2 LookAhead(Vector2 pos, float distance)
    {
        NextPoint(pos, 2.5f);
        if (_next >= _path.Count)
        {
            return _path.Count > 0 ? _path[^1] : pos;
        }

        var p = _path[_next];
        var left = distance - Vector2.Distance(pos, p);
        var i = _next;
        while (left > 0f && i + 1 < _path.Count)
        {
            var seg = Vector2.Distance(_path[i], _path[i + 1]);
            if (seg >= left)
            {
                return Vector2.Lerp(_path[i], _path[i + 1], left / seg);
            }

            left -= seg;
            i++;
            p = _path[i];
        }

        return p;
    }

    /// <summary>Cuts the way short of the first closed door, to wait there for its button.</summary>
    private static List<Vector2> StopBeforeDoor(NavGrid grid, List<Vector2> path)
    {
        var cut = path.FindIndex(p => grid.IsDoor(p));
        if (cut < 0)
        {
            for (var i = 1; i < path.Count && cut < 0; i++)
            {
                for (var s = 1; s <= 8; s++)
                {
                    if (grid.IsDoor(Vector2.Lerp(path[i - 1], path[i], s / 8f)))
                    {
                        cut = i;
                        path.Insert(i, Vector2.Lerp(path[i - 1], path[i], (s - 2) / 8f));
                        cut++;
                        break;
                    }
                }
            }
        }

        return cut >= 0 ? path.Take(cut).ToList() : path;
    }

    private List<(Vector2 Min, Vector2 Max)> Roads()
    {
        var list = new List<(Vector2, Vector2)>();
        foreach (var r in _scene.All<MeshRenderer>())
        {
            var n = r.Name;
            if (n.Contains("Street") || n.Contains("Road") || n.Contains("LayBy") || n.Contains("Driveway"))
            {
                var p = r.Transform.Position;
                var s = r.Transform.LossyScale;
                list.Add((new Vector2(p.X - (s.X / 2f), p.Z - (s.Z / 2f)), new Vector2(p.X + (s.X / 2f), p.Z + (s.Z / 2f))));
            }
        }

        return list;
    }
}
