namespace Hearthside.Game.Level;

/// <summary>Starts an effect when the player enters.</summary>
public sealed class partical : ScriptComponent
{
    public SceneObject? particals;

    protected override void OnTriggerEnter(Collider other)
    {
        if (TriggerHelpers.IsPlayer(other))
        {
            TriggerHelpers.Set(particals, true);
        }
    }
}
