using Hearthside.Game.Level;
using Hearthside.Game.Level.Wayfinding;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// The one guide arrow on screen. Of the live guide arrows of the level (<see cref="LookAt2D"/>) it
/// follows the one that came on last, and shows it hovering over the head of whoever the player
/// controls (person, dog, car or bicycle), turned flat towards that arrow's target. It keeps clear of
/// the player's body, stays within a tenth of the screen's height at any distance, and is hidden in
/// cut-scenes, on mini-game screens and when no one is under control.
/// A guide arrow that switched itself off on its timer while its stage is still open comes back
/// whenever the player strays: moves away from its target, or gets no nearer for a while. It goes for
/// good once the player has come close to its target.
/// Where a step has no guide of its own, the view's own <see cref="stepGuide"/> points at the zone the
/// step waits on, with the same timer. The arrow turns along the way the <see cref="trail"/> shows
/// (round walls, along roads), not straight at the target.
/// </summary>
public sealed class GuideArrowView : ScriptComponent
{
    /// <summary>Largest share of the screen's height the arrow may take.</summary>
    public const float MaxScreenShare = 0.1f;

    /// <summary>Widest extent of the arrow at scale 1 (length, with its bounce), metres.</summary>
    public const float ModelSize = 1.6f;

    /// <summary>Gap between the top of the player's body and the arrow, metres.</summary>
    public const float Clearance = 0.35f;

    public ControlModeGate? gate;

    /// <summary>The child that carries the arrow's meshes.</summary>
    public SceneObject? visual;

    /// <summary>The way drawn on the ground to the guide's target.</summary>
    public GuideTrail? trail;

    /// <summary>The guide for steps that bring none of their own (child of this object, pointing at the step's zone).</summary>
    public LookAt2D? stepGuide;

    /// <summary>Seconds between two looks for the zone a step waits on.</summary>
    public const float GoalLookSeconds = 0.5f;

    /// <summary>Metres nearer another zone of the step must be before the step guide turns to it.</summary>
    public const float GoalSwitchMetres = 4f;

    /// <summary>How far the arrow tips its top towards the camera beyond facing it along its length, degrees.</summary>
    public const float NoseDip = 22f;

    /// <summary>Metres nearer (or farther) that count as closing in on (or straying from) a lapsed guide's target.</summary>
    public const float StrayMetres = 3f;

    /// <summary>Seconds without closing in after which a lapsed guide shows again.</summary>
    public const float StallSeconds = 5f;

    /// <summary>Within this many metres of its target a lapsed guide is done with.</summary>
    public const float ReachedMetres = 8f;

    [ProcessWide("scratch list, filled afresh on each use")]
    private static readonly List<Collider> Colliders = new();

    private readonly Dictionary<LookAt2D, float> _liveSince = new();
    private readonly List<LookAt2D> _lapsed = new();
    private LookAt2D? _watched;
    private float _nearest;
    private float _nearestAt;
    private bool _strayed;

    private readonly Dictionary<LookAt2D, int> _cameOn = new();
    private List<LookAt2D> _pointers = new();
    private float _goalLookAt = float.NegativeInfinity;

    /// <summary>The guide arrow shown now, if any.</summary>
    public LookAt2D? Shown { get; private set; }

    /// <summary>What the arrow hovers over now, if anything.</summary>
    public SceneObject? Over { get; private set; }

    /// <summary>The guide whose way is on show: the one shown, else the newest lapsed one still open.</summary>
    public LookAt2D? Leading { get; private set; }

    protected override void Start() => _pointers = SceneObject.Runtime.FindAll<LookAt2D>(includeInactive: true);

    protected override void LateUpdate()
    {
        var cam = Camera.Main;
        var mode = gate?.ModeNow() ?? HudMode.None;
        Over = cam != null && mode is HudMode.Walking or HudMode.Dog or HudMode.Driving or HudMode.Riding
            ? cam.SceneObject.GetComponent<FollowCamera>()?.target?.SceneObject
            : null;
        LookForStepGoal(mode == HudMode.Driving);
        Shown = Newest();
        Shown ??= Strayed();
        Leading = Shown ?? (_lapsed.Count > 0 && StillOpen(_lapsed[^1]) ? _lapsed[^1] : null);
        var controlled = Over is { ActiveInHierarchy: true };
        trail?.Follow(controlled ? Over : null, controlled ? Leading?.currentTarget : null, mode == HudMode.Driving);
        var show = Shown != null && controlled;
        if (visual != null && visual.ActiveSelf != show)
        {
            visual.SetActive(show);
        }

        if (!show)
        {
            return;
        }

        var top = TopOf(Over!);
        var tan = MathF.Tan(cam!.FieldOfView * 0.5f * MathUtil.Deg2Rad);

        // Size by how far in front of the camera the arrow itself is; twice, since its height over
        // the head depends on its size. A little under the limit, for the parts off the view's axis.
        var scale = 1f;
        var at = top;
        for (var pass = 0; pass < 2; pass++)
        {
            at = new Vector3(top.X, top.Y + Clearance + (scale * ModelSize * 0.5f), top.Z);
            var depth = Vector3.Dot(at - cam.Transform.Position, cam.Transform.Forward);
            scale = Math.Clamp(0.85f * MaxScreenShare * 2f * MathF.Max(depth, 0f) * tan / ModelSize, 0f, 1f);
        }

        at = new Vector3(top.X, top.Y + Clearance + (scale * ModelSize * 0.5f), top.Z);
        if (scale < 0.05f)
        {
            // Right at the camera: better no arrow than one across the view.
            visual!.SetActive(false);
            return;
        }

        Transform.Position = at;
        Transform.LocalScale = new Vector3(scale);
        var aim = Shown!.currentTarget!.Transform.Position;
        aim.Y = at.Y;
        if (trail != null && Shown == Leading)
        {
            aim = trail.AimPoint(aim);
        }

        if (Vector3.DistanceSquared(aim, at) > 1e-4f)
        {
            Transform.Rotation = Facing(Vector3.Normalize(aim - at), cam.Transform.Position - at);
        }
    }

    /// <summary>
    /// Pointing flat along <paramref name="way"/>, rolled about its length so its broad top faces the
    /// camera and tipped a little further towards it: seen from behind, from the side or from the front
    /// it shows its arrow shape, never an end-on oval or an edge.
    /// </summary>
    public static Quaternion Facing(Vector3 way, Vector3 toCamera)
    {
        var f = Vector3.Normalize(new Vector3(way.X, 0, way.Z) + new Vector3(0, 0, 1e-5f));
        var c = toCamera.LengthSquared() > 1e-6f ? Vector3.Normalize(toCamera) : Vector3.UnitY;
        var u = c - (f * Vector3.Dot(c, f));
        u = u.LengthSquared() < 0.04f ? Vector3.UnitY : Vector3.Normalize(u);
        var s = Vector3.Dot(c, f) >= 0f ? 1f : -1f;
        var (sin, cos) = MathF.SinCos(NoseDip * MathUtil.Deg2Rad);
        var forward = (f * cos) - (u * (s * sin));
        var up = (u * cos) + (f * (s * sin));
        return MathUtil.LookRotation(forward, up);
    }

    /// <summary>
    /// With no guide of the level up or still open, points the step guide at the zone the step waits on
    /// (the same zone while it still waits, unless another is clearly nearer), and restarts its timer
    /// whenever that zone changes.
    /// </summary>
    private void LookForStepGoal(bool driving)
    {
        if (stepGuide == null || GameTime.Time < _goalLookAt)
        {
            return;
        }

        _goalLookAt = GameTime.Time + GoalLookSeconds;
        var levelGuideUp = false;
        foreach (var p in _pointers)
        {
            if (p != stepGuide && !p.IsDestroyed && ((p.SceneObject.ActiveInHierarchy && Waits(p.currentTarget)) || (_lapsed.Contains(p) && StillOpen(p))))
            {
                levelGuideUp = true;
                break;
            }
        }

        var current = stepGuide.currentTarget;
        SceneObject? goal = null;
        if (!levelGuideUp && Over != null)
        {
            goal = StepGoals.Current(SceneObject.Runtime, Over.Transform.Position, driving);
            if (goal != null && current != null && goal != current && StepGoals.StillWaits(current)
                && Vector3.Distance(Over.Transform.Position, current.Transform.Position) - Vector3.Distance(Over.Transform.Position, goal.Transform.Position) < GoalSwitchMetres)
            {
                goal = current;
            }
        }

        if (goal == current)
        {
            return;
        }

        _cameOn.Remove(stepGuide);
        _liveSince.Remove(stepGuide);
        _lapsed.Remove(stepGuide);
        stepGuide.targets = [goal];
        stepGuide.currentTarget = goal;
        stepGuide.SceneObject.SetActive(false);
        if (goal != null)
        {
            stepGuide.SceneObject.SetActive(true);
        }
    }

    /// <summary>The top centre of an object's solid colliders (its position when it has none).</summary>
    public static Vector3 TopOf(SceneObject o)
    {
        var found = false;
        var top = float.MinValue;
        var centre = o.Transform.Position;
        // Asked every frame: one kept list, not a new array.
        o.GetComponentsInChildren(Colliders);
        foreach (var c in Colliders)
        {
            if (c.IsTrigger || !c.IsActiveAndEnabled)
            {
                continue;
            }

            var b = c.Bounds;
            if (b.Max.Y > top)
            {
                top = b.Max.Y;
                found = true;
            }
        }

        return found ? new Vector3(centre.X, top, centre.Z) : centre;
    }

    /// <summary>
    /// The newest guide that ran out its time with its stage still open, while the player under
    /// control strays from its target; null otherwise.
    /// </summary>
    private LookAt2D? Strayed()
    {
        _lapsed.RemoveAll(p => !StillOpen(p));
        var p = _lapsed.Count > 0 ? _lapsed[^1] : null;
        if (p == null || Over == null)
        {
            return null;
        }

        var d = Flat(Over.Transform.Position - p.currentTarget!.Transform.Position);
        if (p != _watched)
        {
            (_watched, _nearest, _nearestAt, _strayed) = (p, d, GameTime.Time, false);
        }

        if (d < ReachedMetres)
        {
            _lapsed.Remove(p);
            _watched = null;
            return null;
        }

        if (d < _nearest - StrayMetres)
        {
            (_nearest, _nearestAt, _strayed) = (d, GameTime.Time, false);
        }
        else if (d > _nearest + StrayMetres || GameTime.Time - _nearestAt > StallSeconds)
        {
            _strayed = true;
        }

        return _strayed ? p : null;
    }

    /// <summary>Switched off by itself alone: its stage is still on and its target still there.</summary>
    private static bool StillOpen(LookAt2D p) =>
        !p.IsDestroyed && !p.SceneObject.ActiveSelf && p.SceneObject.Transform.Parent?.SceneObject is { ActiveInHierarchy: true }
        && Waits(p.currentTarget);

    /// <summary>
    /// The target is there and still takes the player: a zone whose box is off for now (the basket while
    /// nothing is carried) is no place to send them.
    /// </summary>
    private static bool Waits(SceneObject? target) =>
        target is { IsDestroyed: false, ActiveInHierarchy: true } && target.GetComponent<BoxCollider>() is not { IsTrigger: true, Enabled: false };

    private static float Flat(Vector3 v) => MathF.Sqrt((v.X * v.X) + (v.Z * v.Z));

    private LookAt2D? Newest()
    {
        LookAt2D? best = null;
        var bestFrame = int.MinValue;
        foreach (var p in _pointers)
        {
            var live = !p.IsDestroyed && p.SceneObject.ActiveInHierarchy && Waits(p.currentTarget);
            if (!live)
            {
                if (_cameOn.Remove(p) && _liveSince.Remove(p, out var on) && p.GetComponent<DisableMe>() is { } timer
                    && GameTime.Time - on >= timer.time - 0.05f && StillOpen(p))
                {
                    // Its timer ran out while the player is still on the way there.
                    _lapsed.Remove(p);
                    _lapsed.Add(p);
                }

                continue;
            }

            _lapsed.Remove(p);
            if (!_cameOn.TryGetValue(p, out var since))
            {
                since = GameTime.FrameCount;
                _cameOn[p] = since;
                _liveSince[p] = GameTime.Time;
            }

            if (since >= bestFrame)
            {
                best = p;
                bestFrame = since;
            }
        }

        return best;
    }
}
