namespace Hearthside.Game.Scenes.Kit.Characters;

/// <summary>The family's animals.</summary>
public enum PetKind
{
    Dog,
    Cat,
}
