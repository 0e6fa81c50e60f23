using Hearthside.Game.Level;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Level.Wayfinding;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// The one guide arrow on screen. Of the live guide arrows of the level (<see cref="LookAt2D"/>) it
/// follows the one that came on last, and shows it hovering over the head of whoever the player
/// controls (person, dog, car or bicycle), turned flat towards that arrow's target. It keeps clear of
/// the player's body, stays within a tenth of the screen's height at any distance, and is hidden in
/// cut-scenes, on mini-game screens and when no one is under control. It stays up for the whole step:
/// players who lost it indoors had nothing to go by.
/// Where a step has no guide of its own, the view's own <see cref="stepGuide"/> points at the zone the
/// step waits on. A basket that takes nothing yet sends the player to the nearest thing to fetch.
/// The arrow turns to the trail's next point (<see cref="Aim"/>, round walls, along roads), the same
/// point the compass shows, never straight through a wall at the target.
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

    [ProcessWide("scratch list, filled afresh on each use")]
    private static readonly List<Collider> Colliders = new();

    private readonly Dictionary<LookAt2D, int> _cameOn = new();
    private List<LookAt2D> _pointers = new();
    private float _goalLookAt = float.NegativeInfinity;

    /// <summary>The guide arrow shown now, if any.</summary>
    public LookAt2D? Shown { get; private set; }

    /// <summary>What the arrow hovers over now, if anything.</summary>
    public SceneObject? Over { get; private set; }

    /// <summary>The guide whose way is on show (the one shown, also while no one is under control).</summary>
    public LookAt2D? Leading { get; private set; }

    /// <summary>Where the way on show leads: the guide's target, or the thing to fetch for a basket that takes nothing yet.</summary>
    public SceneObject? Goal { get; private set; }

    /// <summary>The trail's next point on the way to <see cref="Goal"/>, which the arrow and the compass turn to.</summary>
    public Vector3? Aim { get; private set; }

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
        Leading = Shown;
        var controlled = Over is { ActiveInHierarchy: true };
        Goal = Shown?.currentTarget is { } target ? (Over != null ? StepGoals.Lead(target, Over.Transform.Position) : target) : null;
        trail?.Follow(controlled ? Over : null, controlled ? Goal : null, mode == HudMode.Driving);
        Aim = controlled && Goal != null ? trail?.AimPoint(Goal.Transform.Position) ?? Goal.Transform.Position : null;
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
        var aim = Aim!.Value;
        aim.Y = at.Y;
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
    /// With no guide of the level up, points the step guide at the zone the step waits on (the same zone
    /// while it still waits, unless another is clearly nearer).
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
            if (p != stepGuide && !p.IsDestroyed && p.SceneObject.ActiveInHierarchy && Waits(p.currentTarget))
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
    /// The target is there and still takes the player: a zone whose box is off for now is no place to
    /// send them, but a basket that takes nothing yet still leads to the things to fetch.
    /// </summary>
    private static bool Waits(SceneObject? target) =>
        target is { IsDestroyed: false, ActiveInHierarchy: true }
        && (target.GetComponent<BoxCollider>() is not { IsTrigger: true, Enabled: false }
            || (target.GetComponent<FetchBasket>() is { } basket && StepGoals.NextToFetch(basket, target.Transform.Position) != null));

    private LookAt2D? Newest()
    {
        LookAt2D? best = null;
        var bestFrame = int.MinValue;
        foreach (var p in _pointers)
        {
            var live = !p.IsDestroyed && p.SceneObject.ActiveInHierarchy && Waits(p.currentTarget);
            if (!live)
            {
                _cameOn.Remove(p);
                continue;
            }

            if (!_cameOn.TryGetValue(p, out var since))
            {
                since = GameTime.FrameCount;
                _cameOn[p] = since;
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
