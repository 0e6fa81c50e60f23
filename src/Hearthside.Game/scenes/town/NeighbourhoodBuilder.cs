using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Town;

/// <summary>The other buildings of the street: neighbours' houses, shops, the school, the park and the mall.</summary>
public static class NeighbourhoodBuilder
{
    /// <summary>The neighbours' houses' west edges; each is 11 m wide with a hedge along its front.</summary>
    public static readonly float[] HouseWestEdges = [-72f, -56f, -40f, -28.5f, 14f, 30f, 46f, 62f];

    /// <summary>Where the front hedges run, just inside the south pavement.</summary>
    public const float HedgeZ = 9.4f;

    public static void Build(SceneObject town)
    {
        var n = new SceneObject("Neighbourhood", town);
        var walls = new[] { Palette.SkyBlue, Palette.Mint, Palette.Coral, Palette.Butter, Palette.Cream };
        var roofs = new[] { Palette.RoofRed, Palette.RoofSlate, Color.FromHex("#9C6B4E") };
        var i = 0;
        foreach (var x0 in HouseWestEdges)
        {
            var w = 11f;
            BuildingPrefabs.House(n, "NeighbourHouse", x0, x0 + w, -10, 0, walls[i % walls.Length], roofs[i % roofs.Length], 3f, new BuildingPrefabs.Gap('N', w / 2f, 1.4f));
            PropPrefabs.Tree(n, new Vector3(x0 + 1.5f, 0, 5f), 0.9f + (0.1f * (i % 3)));
            // Lots next door to each other share one hedge: the gap between theirs was too narrow for a car
            // yet looked like a way through.
            var nextLot = Array.IndexOf(HouseWestEdges, x0) + 1 < HouseWestEdges.Length ? HouseWestEdges[Array.IndexOf(HouseWestEdges, x0) + 1] : float.MaxValue;
            var hedgeEnd = nextLot - (x0 + w) < 2f ? nextLot + 1f : x0 + w - 1f;
            var hedge = Shapes.Part(n, "Hedge", PrimitiveMesh.Cube, new Vector3((x0 + 1f + hedgeEnd) / 2f, 0.4f, HedgeZ), new Vector3(hedgeEnd - x0 - 1f, 0.8f, 0.6f), Palette.Mat(Color.FromHex("#4F9A4A")), isStatic: true);
            hedge.AddComponent<BoxCollider>();
            PropPrefabs.StopAbove(n, hedge, 0.8f);
            i++;
        }

        BuildingPrefabs.Block(n, "HardwareStore", -116, -102, 22, 34, 5f, Color.FromHex("#E0C9A6"), Palette.Danger, new BuildingPrefabs.Gap('S', 7f, 3f));
        BuildingPrefabs.Block(n, "Supermarket", -96, -74, 28, 42, 5.5f, Color.FromHex("#DDE8F0"), Palette.Go, new BuildingPrefabs.Gap('S', 11f, 3f));
        Kit.Interiors.SupermarketInterior.Build(n);
        DoorFrame(n, "SupermarketDoorFrame", new Vector3(-85, 0, 28), 3f, 2.8f);
        Shapes.Part(n, "CarPark", PrimitiveMesh.Cube, new Vector3(-85, 0.012f, 23), new Vector3(22, 0.02f, 9), Palette.Mat(Color.FromHex("#8B95A3")), isStatic: true);
        // One way in, open to the road: a back door and a shutter on the front had the guide lead round the back.
        BuildingPrefabs.Block(n, "CarWash", -64, -56, 19, 29, 4f, Color.FromHex("#CFE6F5"), Palette.SkyBlue, new BuildingPrefabs.Gap('S', 4f, 4f));
        BuildingPrefabs.Block(n, "School", -40, -15, 22, 40, 6f, Color.FromHex("#F2C9A0"), Palette.Coral, new BuildingPrefabs.Gap('S', 12f, 2.2f));
        PropPrefabs.Fence(n, "SchoolFence", new Vector3(-40, 0, 18), new Vector3(-15, 0, 18), (12f, 3f));

        // The park: lawn, paths, trees and flower beds.
        Shapes.Part(n, "ParkLawn", PrimitiveMesh.Cube, new Vector3(7, 0.008f, 40), new Vector3(30, 0.015f, 40), Palette.Mat(Color.FromHex("#76BD5E")), isStatic: true);
        Shapes.Part(n, "ParkPath", PrimitiveMesh.Cube, new Vector3(0, 0.018f, 39), new Vector3(2.4f, 0.02f, 42), Kit.Surfaces.SurfaceMaterials.Asphalt(Color.FromHex("#E4D6B8")), isStatic: true);
        Shapes.Part(n, "ParkPath2", PrimitiveMesh.Cube, new Vector3(7, 0.018f, 40), new Vector3(30, 0.02f, 2.4f), Palette.Mat(Color.FromHex("#E4D6B8")), isStatic: true);
        for (var k = 0; k < 10; k++)
        {
            PropPrefabs.Tree(n, new Vector3(-6 + ((k % 5) * 6.5f), 0, 26 + ((k / 5) * 24) + ((k % 2) * 3)), 1f + (0.15f * (k % 3)));
        }

        PropPrefabs.FlowerBed(n, new Vector3(10, 0, 33), 5f, 2f);
        PropPrefabs.FlowerBed(n, new Vector3(-4, 0, 48), 3f, 3f);
        PropPrefabs.Bench(n, new Vector3(4, 0, 37.5f), 180f);
        PropPrefabs.Bench(n, new Vector3(12, 0, 42.5f));

        BuildingPrefabs.Block(n, "PetAndGarden", 28, 40, 20.5f, 30, 4.5f, Color.FromHex("#D7EBC9"), Palette.Go, new BuildingPrefabs.Gap('S', 6f, 2.2f));
        Kit.Interiors.PetShopInterior.Build(n);
        BuildingPrefabs.Block(n, "Mall", 45, 75, 20.5f, 40, 7f, Color.FromHex("#E9E4F2"), Color.FromHex("#8E5CD9"), new BuildingPrefabs.Gap('S', 15f, 4f));
        MallInterior.Build(n);
        Shapes.Solid(n, "ATM", new Vector3(52, 0.9f, 20.1f), new Vector3(0.9f, 1.8f, 0.5f), Palette.Mat(Color.FromHex("#4A5060")));
        // Parked right against the mall front, clear of its door and of the arch: no slot behind it for a car to wedge in.
        var van = CarPrefabs.Model(n, "IceCreamVan", Color.FromHex("#FBE3EC"), new Vector3(66, 0, 19.5f), 90f, isStatic: true);
        Shapes.Part(van, "Cone", PrimitiveMesh.Cone, new Vector3(0, 2.1f, 0), new Vector3(0.5f, 0.8f, 0.5f), Palette.Mat(Palette.Butter), isStatic: true, euler: new Vector3(180, 0, 0));
        var hull = van.AddComponent<BoxCollider>();
        hull.Size = new Vector3(1.8f, 1.5f, 4f);
        hull.Center = new Vector3(0, 0.8f, 0);

        // A few trees along the side road up to Grandma's.
        for (var z = 22f; z < 54f; z += 8f)
        {
            PropPrefabs.Tree(n, new Vector3(79.5f, 0, z), 1f);
            PropPrefabs.Tree(n, new Vector3(90.5f, 0, z + 4f), 0.9f);
        }
    }

    /// <summary>
    /// A plain way in through a shop's front: green posts and a lintel round the opening and a mat on either
    /// side, so the pale wall beside it (faded while the walker is near) is not taken for the way in.
    /// </summary>
    private static void DoorFrame(SceneObject n, string name, Vector3 at, float width, float height)
    {
        var frame = new SceneObject(name, n);
        var post = Palette.Mat(Palette.Go);
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Solid(frame, "Post", at + new Vector3(side * ((width / 2f) + 0.15f), height / 2f, 0), new Vector3(0.3f, height, 0.5f), post);
        }

        Shapes.Part(frame, "Lintel", PrimitiveMesh.Cube, at + new Vector3(0, height + 0.15f, 0), new Vector3(width + 0.6f, 0.3f, 0.5f), post, isStatic: true);
        var mat = Palette.Mat(Color.FromHex("#9A3B3B"));
        Shapes.Part(frame, "MatOutside", PrimitiveMesh.Cube, at + new Vector3(0, 0.02f, -1f), new Vector3(width - 0.2f, 0.02f, 1.4f), mat, isStatic: true);
        Shapes.Part(frame, "MatInside", PrimitiveMesh.Cube, at + new Vector3(0, 0.02f, 1f), new Vector3(width - 0.2f, 0.02f, 1.2f), mat, isStatic: true);
    }
}
