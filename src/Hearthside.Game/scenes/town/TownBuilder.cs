using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Town;

/// <summary>Builds the one town that every level root overlaps, outside the level roots.</summary>
public static class TownBuilder
{
    public static Town Build(SceneObject? parent = null)
    {
        var root = new SceneObject("Town", parent);
        StreetBuilder.Build(root);
        HomeBuilder.Build(root, out var shutter);
        NeighbourhoodBuilder.Build(root);
        TownEdgeBuilder.Build(root);
        var houses = new SceneObject("Houses", root);
        var cottageDoor = CottageBuilder.Build(houses);
        var traffic = TrafficBuilder.Build(root);
        KerbBuilder.Build(root);
        var sun = new SceneObject("Sun", root);
        // High and from the north-east, so the house fronts on both sides of the street catch light.
        sun.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(-0.45f, -0.85f, -0.28f)));
        sun.AddComponent<Light>().Intensity = 1.05f;
        return new Town { Root = root, Houses = houses, Doors = new List<SceneObject> { cottageDoor }, GarageShutter = shutter, Traffic = traffic };
    }
}
