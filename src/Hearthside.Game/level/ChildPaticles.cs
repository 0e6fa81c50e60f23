/*
 * Switches the assigned effect on for any collider that enters, with no player check.
 */
namespace Hearthside.Game.Level;

/// <summary>Starts an effect when anything enters.</summary>
public sealed class ChildPaticles : ScriptComponent
{
    public SceneObject? particles;

    protected override void OnTriggerEnter(Collider other)
    {
        DebugLog.Log("Trigger Enter");
        TriggerHelpers.Set(particles, true);
    }
}
