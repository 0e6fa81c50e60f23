namespace Hearthside.Game.Scenes.Kit.Characters;

/// <summary>How the hair is worn; each makes a different outline from behind the player.</summary>
public enum HairStyle
{
    Short,
    Long,
    Bun,
    Pigtails,
    Cap,
}
