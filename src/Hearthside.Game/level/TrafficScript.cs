using Hearthside.Game.Packages;

namespace Hearthside.Game.Level;

/// <summary>
/// A traffic vehicle: halts with its wheels still while the player, or another vehicle going its way,
/// is in its zone ahead, and drives on when the way is clear, so it never drives through another.
/// </summary>
public sealed class TrafficScript : ScriptComponent
{
    private readonly HashSet<Collider> _vehiclesAhead = new();

    protected override void OnTriggerEnter(Collider other)
    {
        // The player halts it at every entry and lets it go at every exit; a vehicle ahead keeps it halted until it has gone.
        if (other.CompareTag("Player") || (IsVehicleAhead(other) && _vehiclesAhead.Add(other)))
        {
            Halt(true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var player = other.CompareTag("Player");
        if ((player || _vehiclesAhead.Remove(other)) && _vehiclesAhead.Count == 0)
        {
            Halt(false);
        }
    }

    protected override void OnDisable() => _vehiclesAhead.Clear();

    private void Halt(bool halted)
    {
        if (halted)
        {
            GetComponent<WaypointMover>()?.Pause();
        }
        else
        {
            GetComponent<WaypointMover>()?.Resume();
        }

        SetWheels(!halted);
    }

    /// <summary>The solid hull of another vehicle heading roughly its way (never one coming towards it).</summary>
    private bool IsVehicleAhead(Collider other)
    {
        if (other.IsTrigger || other.AttachedRigidbody is not { } body || body.SceneObject == SceneObject)
        {
            return false;
        }

        var vehicle = body.SceneObject;
        var isVehicle = vehicle.GetComponent<TrafficScript>() != null || vehicle.GetComponent<CarController>() != null;
        return isVehicle && Vector3.Dot(vehicle.Transform.Forward, Transform.Forward) > 0.3f;
    }

    private void SetWheels(bool spinning)
    {
        for (var i = 4; i <= 7 && i < SceneObject.ChildCount; i++)
        {
            var spin = SceneObject.GetChild(i).GetComponent<ConstantSpin>();
            if (spin != null)
            {
                spin.Enabled = spinning;
            }
        }
    }
}
