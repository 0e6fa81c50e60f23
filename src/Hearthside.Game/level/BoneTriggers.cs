namespace Hearthside.Game.Level;

/// <summary>The bones are taken: the cat's bone and a sparkle appear.</summary>
public sealed class BoneTriggers : ScriptComponent, IGoalZone
{
    public SceneObject? bones;
    public SceneObject? catBone;
    public SceneObject? particles;

    protected override void OnTriggerEnter(Collider other)
    {
        // Once the cat has the bone this ring has done its work: left lit, players waited on it.
        TriggerHelpers.DisableOwnBox(this);
        TriggerHelpers.Set(bones, false);
        TriggerHelpers.Set(particles, true);
        TriggerHelpers.Set(catBone, true);
    }
}
