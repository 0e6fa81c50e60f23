namespace Hearthside.Game.Activities;

/// <summary>Puts the plants in the character's hands when it starts.</summary>
public sealed class PlantsinHand : ScriptComponent
{
    public SceneObject Plants = null!;

    protected override void Start() => Plants.SetActive(true);
}
