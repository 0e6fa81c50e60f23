using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Town;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>What a level builder gets: the controller, the HUD, the town and the parent of the level roots.</summary>
public sealed record LevelContext(Gameplay_Script_Handler Controller, GameplayHud Hud, Town.Town Town, SceneObject LevelsParent)
{
    /// <summary>The definition being built: the level's own, or a copy registered under another number that reuses its build.</summary>
    public LevelDefinition? Level { get; init; }
}
