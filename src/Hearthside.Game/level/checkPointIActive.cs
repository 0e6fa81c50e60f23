using Hearthside.Game.Frontend;

namespace Hearthside.Game.Level;

/// <summary>A chiming gate passed by the player (on foot or in the car).</summary>
public sealed class checkPointIActive : ScriptComponent
{
    public checkPointManger? CAR;

    protected override void Awake() => CAR = SceneObject.GetComponentInParent<checkPointManger>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
        {
            return;
        }

        DebugLog.Log("Trigger");
        CAR?.NextCheckpoint();
        SoundManager_Script._instance?.CheckPointSound();
        SceneObject.SetActive(false);
    }
}
