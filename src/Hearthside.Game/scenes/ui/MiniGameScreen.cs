namespace Hearthside.Game.Scenes.Ui;

/// <summary>Marks a mini-game screen: while its object is active the HUD is in <see cref="HudMode.MiniGame"/>.</summary>
public sealed class MiniGameScreen : ScriptComponent
{
}
