namespace Hearthside.Game.Scenes.Town;

/// <summary>What the town builder made that the levels and the controller wire to.</summary>
public sealed class Town
{
    public required SceneObject Root { get; init; }

    /// <summary>The parent of the houses whose doors the door button opens; its children are in door order.</summary>
    public required SceneObject Houses { get; init; }

    /// <summary>One door per child of <see cref="Houses"/>.</summary>
    public required List<SceneObject> Doors { get; init; }

    public required SceneObject GarageShutter { get; init; }

    public required SceneObject Traffic { get; init; }
}
