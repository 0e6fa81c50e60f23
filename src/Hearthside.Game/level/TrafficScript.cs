using Hearthside.Game.Packages;

namespace Hearthside.Game.Level;

/// <summary>A traffic vehicle: halts with its wheels still while the player is in its zone, and drives on when the player leaves.</summary>
public sealed class TrafficScript : ScriptComponent
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            GetComponent<WaypointMover>()?.Pause();
            SetWheels(false);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            GetComponent<WaypointMover>()?.Resume();
            SetWheels(true);
        }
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
