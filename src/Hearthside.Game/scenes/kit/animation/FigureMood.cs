using Hearthside.Game.Core;

namespace Hearthside.Game.Scenes.Kit.Animation;

/// <summary>How the level is going for the family: cheering at its end, downcast when it is lost.</summary>
public static class FigureMood
{
    /// <summary>The player has reached the end, or the level is complete.</summary>
    public static bool Cheering =>
        LevelEndCheer.AnyCheering || Gameplay_Script_Handler.gsh is { IsDestroyed: false, level_complete.ActiveInHierarchy: true };

    /// <summary>The level is lost (its fail dialog is up).</summary>
    public static bool Sad => Gameplay_Script_Handler.gsh is { IsDestroyed: false, level_fail.ActiveInHierarchy: true };
}
