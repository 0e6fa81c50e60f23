namespace Hearthside.Game.Scenes.Ui;

/// <summary>Marks a level's info card, so layouts can keep it clear of the controls.</summary>
public sealed class InfoCard : ScriptComponent
{
}
