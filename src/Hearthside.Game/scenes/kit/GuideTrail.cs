using Hearthside.Game.Level.Wayfinding;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// The way to the guide's target, drawn as a row of small yellow chevrons on the ground ahead of the
/// player: round walls on foot, along the roads by car. The way is planned when the target or the way
/// of moving changes, when the target moves off, when the player strays from it or reaches the end of a
/// way that stopped short of the target; never every frame, and at most once a second.
/// </summary>
public sealed class GuideTrail : ScriptComponent
{
    /// <summary>Chevrons drawn at most.</summary>
    public const int MarkCount = 14;

    /// <summary>Metres off the way that count as straying from it, on foot and by car.</summary>
    public const float WalkStray = 3f;

    public const float DriveStray = 8f;

    /// <summary>
    /// On foot the arrow looks no further than the way's next corner once nearer it than this, metres:
    /// a point past a corner may lie behind the wall the way turns round, and a player heading straight
    /// for it walks into that wall.
    /// </summary>
    public const float CornerReach = 0.6f;

    /// <summary>How far back and ahead of the last progress the player is looked for along a way on foot, metres.</summary>
    public const float ProgressBack = 3f;

    public const float ProgressAhead = 4f;

    /// <summary>Seconds between two plans at the least, however the player wanders.</summary>
    public const float ReplanSeconds = 1f;

    private readonly List<Vector2> _route = new();
    private readonly List<float> _along = new();
    private SceneObject[] _marks = [];
    private SceneObject? _target;
    private SceneObject? _traveller;
    private bool _driving;
    private Vector2 _goalAt;
    private float _plannedAt = float.NegativeInfinity;
    private float _progress;

    /// <summary>The way planned now, x/z points from where the player stood to the target.</summary>
    public IReadOnlyList<Vector2> Route => _route;

    /// <summary>How many times a way was planned (tells a test that walking along it plans nothing).</summary>
    public int Plans { get; private set; }

    /// <summary>Chevrons on show now.</summary>
    public int MarksShown { get; private set; }

    protected override void Awake()
    {
        var mat = new Material(Color.FromHex("#FFD43B").WithAlpha(0.9f)) { Unlit = true };
        _marks = new SceneObject[MarkCount];
        for (var i = 0; i < MarkCount; i++)
        {
            // A chevron pointing along +Z: two flat bars meeting at the tip.
            var m = new SceneObject("WayMark" + i, SceneObject, active: false);
            Shapes.Part(m, "Left", PrimitiveMesh.Cube, new Vector3(-0.17f, 0, 0), new Vector3(0.1f, 0.02f, 0.45f), mat, euler: new Vector3(0, 40f, 0));
            Shapes.Part(m, "Right", PrimitiveMesh.Cube, new Vector3(0.17f, 0, 0), new Vector3(0.1f, 0.02f, 0.45f), mat, euler: new Vector3(0, -40f, 0));
            _marks[i] = m;
        }
    }

    /// <summary>Shows the way from <paramref name="traveller"/> to <paramref name="target"/>; nulls hide it.</summary>
    public void Follow(SceneObject? traveller, SceneObject? target, bool driving)
    {
        if (traveller == null || target == null)
        {
            Hide(0);
            _target = null;
            return;
        }

        var here = Flat(traveller.Transform.Position);
        var goal = Flat(target.Transform.Position);
        var fresh = target != _target || traveller != _traveller || driving != _driving || Vector2.Distance(goal, _goalAt) > 2f;
        var strayed = _route.Count > 0 && DistanceToRoute(here, out _) > (driving ? DriveStray : WalkStray);
        // At the end of a way that stops short of the target (planned before a door or a gate counted), look again.
        strayed |= _route.Count > 0 && Vector2.Distance(here, _route[^1]) < 3f && Vector2.Distance(here, goal) > 4f;
        if (fresh || (strayed && GameTime.Time - _plannedAt >= ReplanSeconds))
        {
            Plan(traveller, here, goal, driving);
            _target = target;
            _traveller = traveller;
        }

        // On foot progress moves only a little at a time: a stretch of the way beyond a wall is near
        // in a straight line but not by the way, and must not pull the arrow through that wall.
        DistanceToRoute(here, out _progress, driving || fresh || strayed ? null : (_progress - ProgressBack, _progress + ProgressAhead));
        Place(Ground(traveller), driving);
    }

    /// <summary>
    /// The trail's next point, a little ahead along the way, that the arrow and the compass both turn to
    /// (by car far enough to show the next turn early); the target itself when there is no way.
    /// </summary>
    public Vector3 AimPoint(Vector3 fallback) => AimPoint(fallback, _driving ? 18f : 2.5f);

    /// <summary>The point <paramref name="ahead"/> metres along the way; the target itself when there is no way.</summary>
    public Vector3 AimPoint(Vector3 fallback, float ahead)
    {
        if (_route.Count < 2)
        {
            return fallback;
        }

        var s = _progress + ahead;
        if (!_driving)
        {
            // No further than the next corner not yet reached.
            for (var i = 1; i < _route.Count - 1; i++)
            {
                if (_along[i] > _progress + CornerReach)
                {
                    s = MathF.Min(s, _along[i]);
                    break;
                }
            }
        }

        var p = At(s, out _);
        return new Vector3(p.X, fallback.Y, p.Y);
    }

    private void Plan(SceneObject traveller, Vector2 here, Vector2 goal, bool driving)
    {
        _route.Clear();
        _route.AddRange(WayPlanner.Plan(SceneObject.Runtime, here, goal, traveller, driving));
        _along.Clear();
        var s = 0f;
        for (var i = 0; i < _route.Count; i++)
        {
            s += i == 0 ? 0f : Vector2.Distance(_route[i - 1], _route[i]);
            _along.Add(s);
        }

        (_driving, _goalAt, _plannedAt) = (driving, goal, GameTime.Time);
        Plans++;
    }

    private void Place(float groundY, bool driving)
    {
        if (_route.Count < 2)
        {
            Hide(0);
            return;
        }

        var (lead, spacing, size) = driving ? (7f, 7f, 3.2f) : (1.4f, 1.3f, 1f);
        var total = _along[^1];
        var shown = 0;
        for (var k = 0; k < MarkCount; k++)
        {
            var s = _progress + lead + (k * spacing);
            if (s > total - (driving ? 3f : 0.8f))
            {
                break;
            }

            var p = At(s, out var dir);
            var m = _marks[shown++];
            m.Transform.Position = new Vector3(p.X, groundY + 0.04f, p.Y);
            m.Transform.Rotation = MathUtil.Euler(0, MathF.Atan2(dir.X, dir.Y) * MathUtil.Rad2Deg, 0);
            m.Transform.LocalScale = new Vector3(size);
            if (!m.ActiveSelf)
            {
                m.SetActive(true);
            }
        }

        Hide(shown);
    }

    private void Hide(int from)
    {
        for (var i = from; i < _marks.Length; i++)
        {
            if (_marks[i].ActiveSelf)
            {
                _marks[i].SetActive(false);
            }
        }

        MarksShown = from;
    }

    // Distance from the way, and how far along it the nearest point lies (within a stretch of it, when given).
    private float DistanceToRoute(Vector2 p, out float along, (float From, float To)? within = null)
    {
        along = 0f;
        if (_route.Count < 2)
        {
            return _route.Count == 1 ? Vector2.Distance(p, _route[0]) : float.PositiveInfinity;
        }

        var best = float.PositiveInfinity;
        for (var i = 1; i < _route.Count; i++)
        {
            var a = _route[i - 1];
            var ab = _route[i] - a;
            var len2 = ab.LengthSquared();
            var len = MathF.Sqrt(len2);
            var (lo, hi) = within is { } w ? (Math.Clamp((w.From - _along[i - 1]) / MathF.Max(len, 1e-6f), 0f, 1f), Math.Clamp((w.To - _along[i - 1]) / MathF.Max(len, 1e-6f), 0f, 1f)) : (0f, 1f);
            if (within is { } r && (_along[i] < r.From || _along[i - 1] > r.To))
            {
                continue;
            }

            var t = len2 < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, lo, hi);
            var d = Vector2.Distance(p, a + (ab * t));
            if (d < best)
            {
                best = d;
                along = _along[i - 1] + (t * len);
            }
        }

        return best;
    }

    private Vector2 At(float s, out Vector2 dir)
    {
        for (var i = 1; i < _route.Count; i++)
        {
            if (_along[i] >= s || i == _route.Count - 1)
            {
                var seg = _route[i] - _route[i - 1];
                var len = seg.Length();
                dir = len > 1e-4f ? seg / len : Vector2.UnitY;
                var t = len > 1e-4f ? Math.Clamp((s - _along[i - 1]) / len, 0f, 1f) : 1f;
                return _route[i - 1] + (seg * t);
            }
        }

        dir = Vector2.UnitY;
        return _route[^1];
    }

    [ProcessWide("scratch list, filled afresh on each use")]
    private static readonly List<Collider> Solids = new();

    // Where the traveller's feet (or wheels) touch the ground: the bottom of its solid colliders.
    private static float Ground(SceneObject traveller)
    {
        traveller.GetComponentsInChildren(Solids);
        var y = float.PositiveInfinity;
        foreach (var c in Solids)
        {
            if (!c.IsTrigger && c.IsActiveAndEnabled)
            {
                y = MathF.Min(y, c.Bounds.Min.Y);
            }
        }

        return float.IsPositiveInfinity(y) ? traveller.Transform.Position.Y : MathF.Max(0f, y);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
