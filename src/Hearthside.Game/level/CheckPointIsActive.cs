namespace Hearthside.Game.Level;

/// <summary>A silent gate that counts whatever passes through it.</summary>
public sealed class CheckPointIsActive : ScriptComponent, IGoalZone
{
    public checkPointManger? man;

    protected override void Awake() => man = SceneObject.GetComponentInParent<checkPointManger>();

    protected override void OnTriggerEnter(Collider other)
    {
        DebugLog.Log("Trigger");
        man?.NextCheckpoint();
        SceneObject.SetActive(false);
    }
}
