using Hearthside.Game.Controls;
using Hearthside.Game.Core;

namespace Hearthside.Game.Autopilot;

/// <summary>Rides the bicycle with the keys a player would hold (forward to pedal, back to brake, left and right to steer, as the key table has them) along a planned way.</summary>
public sealed class RidingPilot
{
    private static KeyCode[] RideKeys => [Forward, Back, Left, Right];

    private static KeyCode Forward => GameInput.KeyOf(GameAction.MoveForward);

    private static KeyCode Back => GameInput.KeyOf(GameAction.MoveBack);

    private static KeyCode Left => GameInput.KeyOf(GameAction.MoveLeft);

    private static KeyCode Right => GameInput.KeyOf(GameAction.MoveRight);

    private readonly InputState _input;
    private readonly StepLog _log;
    private readonly RoutePlanner _route;
    private readonly TargetPicker _targets;
    private readonly Action _releaseAll;
    private bool _riding;

    /// <param name="releaseAll">Lets go of all the autopilot's held input (when there is nowhere to ride).</param>
    public RidingPilot(InputState input, StepLog log, RoutePlanner route, TargetPicker targets, Action releaseAll)
    {
        _input = input;
        _log = log;
        _route = route;
        _targets = targets;
        _releaseAll = releaseAll;
    }

    public void Ride(SceneObject bike)
    {
        _riding = true;
        var target = _targets.RideTarget();
        if (target == null)
        {
            _releaseAll();
            _log.Note("wait on the bike");
            return;
        }

        var pos = Zones.Flat(bike.Transform.Position);
        _targets.Here = pos;
        if (Zones.Inside(target, bike.Transform.Position))
        {
            _targets.Reached(target);
        }

        if (_route.NeedsPlan(target, "ride"))
        {
            _route.Plan(target, pos, bike, 0.25f, 0.45f, "ride", driving: false);
            _log.Note("ride to " + target.Name + Zones.At(target));
        }

        var look = _route.LookAhead(pos, 3f);
        var f3 = bike.Transform.Forward;
        var to = look - pos;
        var angle = to.LengthSquared() < 1e-4f ? 0f : Zones.AngleTo(Vector2.Normalize(new Vector2(f3.X, f3.Z)), to);
        var speed = Gameplay_Script_Handler.gsh?.hub?.bikeSpeed ?? 0f;
        var sharp = MathF.Abs(angle) > 40f;
        _input.SetKey(Forward, !sharp || speed < 2.5f);
        _input.SetKey(Back, sharp && speed > 4f);
        _input.SetKey(Right, angle < -5f);
        _input.SetKey(Left, angle > 5f);
    }

    /// <summary>Lets go of the riding keys.</summary>
    public void Release()
    {
        if (_riding)
        {
            _riding = false;
            foreach (var key in RideKeys)
            {
                _input.SetKey(key, false);
            }
        }
    }
}
