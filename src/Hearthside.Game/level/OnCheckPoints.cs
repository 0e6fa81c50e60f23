namespace Hearthside.Game.Level;

/// <summary>Switches a course of gates on when anything enters.</summary>
public sealed class OnCheckPoints : ScriptComponent, IGoalZone
{
    public SceneObject? checkPonts;

    protected override void OnTriggerEnter(Collider other) => checkPonts?.SetActive(true);
}
