using Hearthside.Game.Packages;

namespace Hearthside.Game.Level;

/// <summary>A pedestrian or other path follower that halts while the player is in its zone.</summary>
public sealed class stopTrigger : ScriptComponent
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
        {
            return;
        }

        DebugLog.Log("in trigger");
        GetComponent<WaypointMover>()?.Pause();
        DebugLog.Log(SceneObject.Name);
        DebugLog.Log(other.SceneObject.Name);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player"))
        {
            return;
        }

        DebugLog.Log("out trigger");
        GetComponent<WaypointMover>()?.Resume();
    }
}
