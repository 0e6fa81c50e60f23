namespace Hearthside.Game.Scenes.Kit.Interiors;

/// <summary>
/// How the family house is done up for one level: the floors of its rooms, the paint low and high on its
/// walls, the colours of its soft furniture, its pictures and the small things in its corners.
/// </summary>
public sealed record HouseStyle
{
    public required string Name { get; init; }

    public required RoomFloor Living { get; init; }

    public required RoomFloor SonsRoom { get; init; }

    public required RoomFloor Hall { get; init; }

    public required RoomFloor Kitchen { get; init; }

    /// <summary>The paint under the dado rail, from the floor to a metre up.</summary>
    public required Color Dado { get; init; }

    /// <summary>The band of paint over the windows, under the ceiling.</summary>
    public required Color Frieze { get; init; }

    public required Color Sofa { get; init; }

    public required Color Armchair { get; init; }

    public required Color BedCover { get; init; }

    /// <summary>The colours the pictures on the walls are painted in (two or more).</summary>
    public required Color[] Pictures { get; init; }

    /// <summary>The rug in the son's room and the runner in the hall.</summary>
    public required Color Rugs { get; init; }
}
