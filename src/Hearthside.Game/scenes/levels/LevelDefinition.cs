using Hearthside.Game.Core;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>One level in one place: its rules (number, countdown, spawns, opening, task chain, flags) and the builder of its root.</summary>
public sealed record LevelDefinition : LevelRules
{
    /// <summary>Makes the level's root under <see cref="LevelContext.LevelsParent"/>, inactive (see <see cref="LevelKit.Root"/>).</summary>
    public required Func<LevelContext, SceneObject> Build { get; init; }

    /// <summary>The shot behind the objective dialog and the opening (<see cref="Levels.OpeningShot"/>); none: the level has no opening shot.</summary>
    public OpeningFraming? OpeningShot { get; init; }
}
