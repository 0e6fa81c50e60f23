using Hearthside.Game.Packages;

namespace Hearthside.Game.Autopilot;

/// <summary>
/// Walks the active character to the next target by the movement axes, relative to the camera: running,
/// except where the beat asks for walking (carrying, the agility lane); jumping with the jump key at a take-off mark.
/// </summary>
public sealed class WalkingPilot
{
    private readonly InputState _input;
    private readonly StepLog _log;
    private readonly RoutePlanner _route;
    private readonly TargetPicker _targets;
    private readonly ThrowingPilot _thrower;
    private readonly Action _releaseAll;
    /// <summary>How far before a jump mark's middle the walker takes off (at a walk the jump carries about 2 m).</summary>
    private const float TakeOff = 1.2f;

    /// <summary>Less than this far in <see cref="StuckSeconds"/> of walking counts as stuck (against a hedge, a door post).</summary>
    private const float StuckDistance = 0.3f;
    private const float StuckSeconds = 1.5f;

    private ThirdPersonController? _walker;
    private Vector2 _progressFrom;
    private float _progressSince = -1f;
    private float _lastWalk = -1f;

    /// <param name="releaseAll">Lets go of all the autopilot's held input (before a stop, a press or a throw).</param>
    public WalkingPilot(InputState input, StepLog log, RoutePlanner route, TargetPicker targets, ThrowingPilot thrower, Action releaseAll)
    {
        _releaseAll = releaseAll;
        _input = input;
        _log = log;
        _route = route;
        _targets = targets;
        _thrower = thrower;
    }

    /// <summary>Called each frame the walker takes input.</summary>
    public void Walk(ThirdPersonController walker)
    {
        var target = _targets.WalkTarget(ThrowingPilot.ThrowButton() != null);
        if (target == null)
        {
            _releaseAll();
            _log.Note("wait");
            return;
        }

        var pos = Zones.Flat(walker.Transform.Position);
        _targets.Here = pos;
        var now = GameTime.Time;
        if (now - _lastWalk > 0.5f)
        {
            // Walking again after a wait, a cut-scene or a press: progress counts from here.
            _progressSince = -1f;
        }

        _lastWalk = now;
        if (target.GetComponent<Hearthside.Game.Scenes.Levels.ThrowSpot>() is { target: { } aimAt } && Zones.Inside(target, walker.Transform.Position))
        {
            _releaseAll();
            _thrower.AimAndThrow(aimAt);
            return;
        }

        if (Zones.Inside(target, walker.Transform.Position))
        {
            _targets.Reached(target);
            _releaseAll();
            _log.Note("arrive at " + target.Name);
            return;
        }

        if (_route.NeedsPlan(target, "walk"))
        {
            _route.Plan(target, pos, walker.SceneObject, 0.1f, 0.2f, "walk", driving: false);
            _log.Note("walk to " + target.Name + Zones.At(target));
        }

        if (_progressSince < 0f || Vector2.Distance(pos, _progressFrom) > StuckDistance)
        {
            _progressFrom = pos;
            _progressSince = now;
        }
        else if (now - _progressSince > StuckSeconds)
        {
            // Pushing against something for a while (a long frame can miss a take-off): hop and plan again.
            _log.Note("stuck on the way to " + target.Name + ": hop and find the way again");
            if (walker.jumpSpeed > 0f && !walker.Airborne)
            {
                _input.TapKey(GameInput.KeyOf(Hearthside.Game.Controls.GameAction.Jump));
            }

            _route.Plan(target, pos, walker.SceneObject, 0.1f, 0.2f, "walk", driving: false);
            _progressFrom = pos;
            _progressSince = now;
        }

        var goal = _route.NextPoint(pos, 0.35f);
        if (goal == null)
        {
            _progressSince = -1f;
            _releaseAll();
            // The way ends short of the zone: at a closed door, or as near as the walker can get.
            _log.Note("wait at the end of the way, short of " + target.Name);
            return;
        }

        // The keys are read against the walker's own forward, which stays put while a push lasts.
        var f = walker.MoveForward;
        var fwd = Vector2.Normalize(new Vector2(f.X, f.Z) == Vector2.Zero ? Vector2.UnitY : new Vector2(f.X, f.Z));
        var right = new Vector2(fwd.Y, -fwd.X);
        var d = goal.Value - pos;
        if (d.LengthSquared() < 1e-6f)
        {
            return;
        }

        d = Vector2.Normalize(d);
        var v = Vector2.Dot(d, fwd);
        var h = Vector2.Dot(d, right);
        // Near the zone, no more than half the way left in one frame: a slow window (long frames) would
        // otherwise step over a small zone between two looks and turn back and forth around it.
        var mark = target.GetComponent<Hearthside.Game.Level.Beats.BeatMark>();
        var run = !(mark is { asksForWalking: true } || target.GetComponent<Hearthside.Game.Level.Beats.FetchBasket>() != null);
        var frameStep = (run ? walker.runSpeed : walker.walkSpeed) * MathF.Max(GameTime.DeltaTime, GameTime.FixedDeltaTime);
        var ease = Math.Clamp(Vector2.Distance(pos, Zones.Flat(target.Transform.Position)) / (2f * frameStep), 0.2f, 1f);
        var k = ease / MathF.Max(MathF.Abs(v), MathF.Abs(h));
        _input.OverrideAxis("Vertical", v * k);
        _input.OverrideAxis("Horizontal", h * k);
        walker.runHeld = run && ease >= 1f;
        if (walker.jumpSpeed > 0f && !walker.Airborne)
        {
            if (mark is { asksForJump: true } && Vector2.Distance(pos, Zones.Flat(target.Transform.Position)) <= TakeOff)
            {
                _input.TapKey(GameInput.KeyOf(Hearthside.Game.Controls.GameAction.Jump));
                _log.Note("jump at " + target.Name);
            }
            else if (_targets.JumpableBetween(pos + (d * (walker.runHeld ? 1.1f : 0.8f)), pos + (d * (walker.runHeld ? 1.5f : 1.2f))))
            {
                // A low hedge or bar just ahead on the way: over it.
                _input.TapKey(GameInput.KeyOf(Hearthside.Game.Controls.GameAction.Jump));
                _log.Note("jump over a low obstacle on the way to " + target.Name);
            }
        }
        _walker = walker;
    }

    /// <summary>Stops running.</summary>
    public void Release()
    {
        if (_walker != null)
        {
            _walker.runHeld = false;
            _walker = null;
        }
    }
}
