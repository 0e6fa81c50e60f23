namespace Hearthside.Game.Activities;

/// <summary>The vacuum zone: the player walking in brings up the vacuum button.</summary>
public sealed class VaccumOnOff : ScriptComponent, Level.IGoalZone
{
    public SceneObject VacuumButton = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            VacuumButton.SetActive(true);
        }
    }
}
