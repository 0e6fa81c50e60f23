using Hearthside.Game.Packages;

namespace Hearthside.Game.Autopilot;

/// <summary>
/// Drives the car with throttle and steering to the next target along a way that keeps to the roads:
/// slows for bends, the end of the way and anything ahead, backs up when stuck, parks and holds in the zone.
/// </summary>
public sealed class DrivingPilot
{
    private readonly InputState _input;
    private readonly StepLog _log;
    private readonly RoutePlanner _route;
    private readonly TargetPicker _targets;
    private float _stuckSince = -1f;
    private float _reverseUntil = -1f;
    private float _steer;
    private float _reverseSteer;
    private float _reverseThrottle = -1f;

    public DrivingPilot(InputState input, StepLog log, RoutePlanner route, TargetPicker targets)
    {
        _input = input;
        _log = log;
        _route = route;
        _targets = targets;
    }

    public void Drive(CarController car)
    {
        var target = _targets.DriveTarget();
        if (target == null)
        {
            Brake(car);
            _log.Note("wait in the car");
            return;
        }

        var pos = Zones.Flat(car.Transform.Position);
        _targets.Here = pos;
        var goal = Zones.Flat(target.Transform.Position);
        if (Zones.Inside(target, car.Transform.Position) && Vector2.Distance(pos, goal) < 1.5f)
        {
            _targets.Reached(target);
            Brake(car);
            _log.Note("park in " + target.Name + " and hold");
            return;
        }

        if (_route.NeedsPlan(target, "drive"))
        {
            _route.Plan(target, pos, car.SceneObject, 0.5f, 1.3f, "drive", driving: true);
            _log.Note("drive to " + target.Name + Zones.At(target));
        }

        var now = GameTime.Time;
        if (now < _reverseUntil)
        {
            // Backing up with the wheel the other way turns the nose towards where it wanted to go.
            _input.OverrideAxis("Vertical", _reverseThrottle);
            _input.OverrideAxis("Horizontal", _reverseSteer);
            return;
        }

        var look = _route.LookAhead(pos, 6f);
        var fwd3 = car.Transform.Forward;
        var angle = Zones.AngleTo(Vector2.Normalize(new Vector2(fwd3.X, fwd3.Z)), look - pos);

        // Steering right is a positive axis; a target to the right gives a negative angle here.
        var steer = Math.Clamp(-angle / 25f, -1f, 1f);
        _steer = steer;

        // Parked nose-in with the way out behind: back out of the spot first, gently, wheel turned so
        // the nose swings round towards the way, rather than turning into the wall ahead.
        if (MathF.Abs(angle) > 110f && WallAhead(car))
        {
            _reverseUntil = now + 3f;
            _reverseThrottle = -0.5f;
            _reverseSteer = -MathF.Sign(steer);
            _stuckSince = -1f;
            _route.ReplanAt(_reverseUntil);
            _log.Note("back out of the spot");
            return;
        }

        var wanted = MathF.Abs(angle) > 35f ? 4f : 10f;
        wanted = MathF.Min(wanted, 2f + (Vector2.Distance(pos, goal) * 0.6f));
        var blocked = ObstacleAhead(car);
        if (blocked)
        {
            wanted = 0f;
        }

        var throttle = Throttle(car.ForwardSpeed, wanted);
        WatchForStuck(car.ForwardSpeed, wanted, throttle, blocked, now);
        _input.OverrideAxis("Vertical", throttle);
        _input.OverrideAxis("Horizontal", steer);
    }

    private static float Throttle(float speed, float wanted)
    {
        if (speed < wanted - 0.5f)
        {
            return 1f;
        }

        return speed > wanted + 1f ? -1f : 0.1f;
    }

    /// <summary>
    /// Pressing on without moving for three seconds, or waiting that long behind something that does
    /// not move off (traffic that waits for us): back up a little and plan again.
    /// </summary>
    private void WatchForStuck(float speed, float wanted, float throttle, bool blocked, float now)
    {
        if (!((wanted > 0f && speed < 0.4f && throttle > 0f) || (blocked && MathF.Abs(speed) < 0.4f)))
        {
            _stuckSince = -1f;
            return;
        }

        if (_stuckSince < 0f)
        {
            _stuckSince = now;
        }
        else if (now - _stuckSince > 3f)
        {
            _reverseUntil = now + 1.2f;
            _reverseThrottle = -1f;
            _reverseSteer = -_steer;
            _stuckSince = -1f;
            _route.ReplanAt(_reverseUntil);
            _log.Note("back up and try again");
        }
    }

    private void Brake(CarController car)
    {
        _input.OverrideAxis("Horizontal", 0f);
        _input.OverrideAxis("Vertical", car.ForwardSpeed > 0.3f ? -1f : car.ForwardSpeed < -0.3f ? 1f : 0f);
    }

    /// <summary>A fixed wall or building just ahead of the nose (no room to turn forwards).</summary>
    private static bool WallAhead(CarController car)
    {
        var t = car.Transform;
        var centre = t.Position + (t.Forward * 3.2f) + new Vector3(0, 1f, 0);
        foreach (var c in WorldPhysics.OverlapBox(centre, new Vector3(1.2f, 0.4f, 1f), t.Rotation, Layers.All, hitTriggers: false))
        {
            if (c.AttachedRigidbody == null && !c.Transform.IsChildOf(t))
            {
                return true;
            }
        }

        return false;
    }

    private static bool ObstacleAhead(CarController car)
    {
        var t = car.Transform;
        var centre = t.Position + (t.Forward * 5.5f) + new Vector3(0, 1f, 0);
        foreach (var c in WorldPhysics.OverlapBox(centre, new Vector3(1.1f, 0.8f, 3f), t.Rotation, Layers.All, hitTriggers: false))
        {
            var body = c.AttachedRigidbody;
            if (body != null && body.SceneObject != car.SceneObject && !c.Transform.IsChildOf(t))
            {
                return true;
            }
        }

        return false;
    }
}
