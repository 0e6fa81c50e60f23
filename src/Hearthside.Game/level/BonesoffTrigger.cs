namespace Hearthside.Game.Level;

/// <summary>Clears the bones and the footsteps that led to them.</summary>
public sealed class BonesoffTrigger : ScriptComponent, IGoalZone
{
    public SceneObject? bonesoOff;
    public SceneObject? footsteps;

    protected override void OnTriggerEnter(Collider other)
    {
        TriggerHelpers.Set(bonesoOff, false);
        TriggerHelpers.Set(footsteps, false);
    }
}
