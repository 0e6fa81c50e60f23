namespace Hearthside.Game.Scenes.Kit.Interiors;

/// <summary>How a room's floor is laid.</summary>
public enum FloorKind
{
    Planks,
    Tiles,
    Carpet,
}
