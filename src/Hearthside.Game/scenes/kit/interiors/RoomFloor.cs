namespace Hearthside.Game.Scenes.Kit.Interiors;

/// <summary>One room's floor: how it is laid and in which colours (the second is the checker's other tile).</summary>
public readonly record struct RoomFloor(FloorKind Kind, Color Main, Color Other)
{
    public Mesh Mesh(float width, float depth) => Kind switch
    {
        FloorKind.Planks => FloorMeshes.Planks(width, depth, Main),
        FloorKind.Tiles => FloorMeshes.Tiles(width, depth, 0.5f, Main, Other),
        _ => FloorMeshes.Carpet(width, depth, Main),
    };
}
