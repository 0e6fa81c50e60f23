using Hearthside.Game.Core;

namespace Hearthside.Game.Level;

/// <summary>The hose mark: the walking controls give way to the spray panel.</summary>
public sealed class WaterTrigger : ScriptComponent, IGoalZone
{
    public SceneObject? SprayWater;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TriggerHelpers.IsPlayer(other))
        {
            return;
        }

        // Stood on: the ring goes out, it has done its work.
        Transform.Find("Ring")?.SceneObject.SetActive(false);

        TriggerHelpers.Gsh.thirdPersonControl?.SetActive(false);
        TriggerHelpers.Set(SprayWater, true);
    }
}
