using Hearthside.Game.Level;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Town;

/// <summary>Grandma's cottage at the end of the side road, with its garden, gate bollards and doorstep.</summary>
public static class CottageBuilder
{
    /// <summary>Builds the cottage as a child of <paramref name="houses"/> and returns its front door.</summary>
    public static SceneObject Build(SceneObject houses)
    {
        var cottage = new SceneObject("Cottage", houses);
        BuildingPrefabs.House(cottage, "CottageShell", 88, 100, 60, 68, Color.FromHex("#F7D9C4"), Color.FromHex("#7A8FB8"), 3f,
            new BuildingPrefabs.Gap('S', 4f, 1.4f));
        var door = BuildingPrefabs.Door(cottage, "CottageDoor", new Vector3(91.3f, 0, 60f), 0f, 1.4f, Color.FromHex("#3F7FD1"));

        // The porch holds the doorstep, which remembers the house for the door button.
        var porch = new SceneObject("Porch", cottage);
        var step = Shapes.Solid(porch, "Doorstep", new Vector3(92, 0.03f, 59.45f), new Vector3(1.8f, 0.06f, 0.9f), Palette.Mat(Color.FromHex("#C9C6BE")));
        step.AddComponent<CollisoinDetect>();
        Shapes.Part(porch, "Canopy", PrimitiveMesh.Cube, new Vector3(92, 2.7f, 59.4f), new Vector3(2.2f, 0.12f, 1.1f), Palette.Mat(Color.FromHex("#7A8FB8")), isStatic: true);
        Shapes.Part(porch, "Doormat", PrimitiveMesh.Cube, new Vector3(92, 0.07f, 59.3f), new Vector3(1.0f, 0.02f, 0.6f), Palette.Mat(Color.FromHex("#9A6B45")), isStatic: true);

        // Garden: the gate on the road side has bollards 0.9 m apart, so only people pass.
        PropPrefabs.Fence(cottage, "GardenWest", new Vector3(88, 0, 53), new Vector3(88, 0, 60), (5f, 1.6f));
        PropPrefabs.Fence(cottage, "GardenSouth", new Vector3(88, 0, 53), new Vector3(100, 0, 53));
        PropPrefabs.Fence(cottage, "GardenEast", new Vector3(100, 0, 53), new Vector3(100, 0, 60));
        PropPrefabs.Bollard(cottage, new Vector3(88, 0, 57.55f));
        PropPrefabs.Bollard(cottage, new Vector3(88, 0, 58.45f));
        Shapes.Part(cottage, "GardenPath", PrimitiveMesh.Cube, new Vector3(90, 0.015f, 58), new Vector3(4f, 0.02f, 1.2f), Palette.Mat(Palette.Pavement), isStatic: true);
        Shapes.Part(cottage, "GardenPath2", PrimitiveMesh.Cube, new Vector3(92, 0.015f, 58.8f), new Vector3(1.2f, 0.02f, 1.6f), Palette.Mat(Palette.Pavement), isStatic: true);
        PropPrefabs.FlowerBed(cottage, new Vector3(96, 0, 56), 5f, 2f);
        PropPrefabs.Tree(cottage, new Vector3(98, 0, 54.8f), 0.9f);

        // Inside: the hall with a sofa and a table with the cake.
        FurniturePrefabs.Rug(cottage, TownLayout.GrandmaHall, 3f, 2.4f, Color.FromHex("#B48AD8"));
        FurniturePrefabs.Sofa(cottage, new Vector3(96.5f, 0, 66.8f), 180f, Color.FromHex("#C97B6A"));
        var table = FurniturePrefabs.Table(cottage, new Vector3(97.5f, 0, 62.5f), 1.2f, 0.8f);
        Shapes.Part(table, "Cake", PrimitiveMesh.Cylinder, new Vector3(0, 0.9f, 0), new Vector3(0.45f, 0.25f, 0.45f), Palette.Mat(Color.FromHex("#FBE3EC")));
        Shapes.Part(table, "Candle", PrimitiveMesh.Cylinder, new Vector3(0, 1.1f, 0), new Vector3(0.04f, 0.16f, 0.04f), Palette.Mat(Palette.Task));
        return door;
    }
}
