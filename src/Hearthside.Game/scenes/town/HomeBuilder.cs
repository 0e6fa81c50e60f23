using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Town;

/// <summary>The family's house, garage, lawn, side passage and back garden.</summary>
public static class HomeBuilder
{
    /// <summary>Metres along the passage fence, from its back end, to the middle of the back garden's side gate.</summary>
    public const float BackGardenGateAt = 7.5f;

    /// <summary>Width of the back garden's side gate, metres.</summary>
    public const float BackGardenGateWidth = 3f;

    /// <summary>Where the kitchen table stands (floor), clear of the way to the back door.</summary>
    public static readonly Vector3 KitchenTableAt = new(0.8f, 0, -7.25f);

    /// <summary>Where the safe stands (floor), against the kitchen's east wall at its north end, away from the back door.</summary>
    public static readonly Vector3 SafeAt = new(3.5f, 0, -7.0f);

    public static SceneObject Build(SceneObject town, out SceneObject garageShutter)
    {
        var home = new SceneObject("Home", town);
        BuildingPrefabs.House(home, "FamilyHouse", -10, 4, -12, 0, Palette.Cream, Palette.RoofRed, 3f,
            new BuildingPrefabs.Gap('N', 7f, 1.6f), new BuildingPrefabs.Gap('S', 12f, 1.4f));
        var inner = Palette.Mat(Color.FromHex("#DCCBAE"));

        // Living room | hall wall with a wide opening, and the son's room and kitchen partitions.
        BuildingPrefabs.WallRun(home, "WallLiving", new Vector3(-4.2f, 0, -12), new Vector3(-4.2f, 0, 0), 3f, inner, null, null, new List<(float, float)> { (9f, 2.2f), (3f, 1.4f) }, windows: false);
        BuildingPrefabs.WallRun(home, "WallSonsRoom", new Vector3(-10, 0, -7.5f), new Vector3(-4.2f, 0, -7.5f), 3f, inner, null, null, new List<(float, float)> { (4f, 1.4f) }, windows: false);
        BuildingPrefabs.WallRun(home, "WallKitchen", new Vector3(0.2f, 0, -12), new Vector3(0.2f, 0, -6.5f), 3f, inner, null, null, new List<(float, float)> { (3f, 1.4f) }, windows: false);

        FurniturePrefabs.Rug(home, new Vector3(-7, 0, -3.5f), 3.2f, 2.4f, Color.FromHex("#D9604A"));
        FurniturePrefabs.Sofa(home, new Vector3(-7, 0, -6.2f), 0f);
        FurniturePrefabs.Armchair(home, new Vector3(-9.2f, 0, -4f), 90f, Palette.Mint);
        FurniturePrefabs.Table(home, new Vector3(-7, 0, -4.2f), 1.2f, 0.6f, 0.45f).Name = "CoffeeTable";
        FurniturePrefabs.Piano(home, new Vector3(-8, 0, -0.7f), 180f);
        FurniturePrefabs.ShoeRack(home, new Vector3(-1.2f, 0, -0.6f));
        FurniturePrefabs.PhoneTable(home, TownLayout.PhoneTable + new Vector3(0.45f, 0, 0));
        FurniturePrefabs.Counter(home, new Vector3(2.3f, 0, -2.8f), 2.6f, 0.7f);
        FurniturePrefabs.Stove(home, new Vector3(3.4f, 0, -5f));
        // The way from the hall and from the side room to the back door runs down the middle of the kitchen:
        // the table stands lengthwise by the partition, north of its doorway, and the safe against the east
        // wall at the north end, so nothing stands in front of or beside the back door (the dog stuck on both).
        FurniturePrefabs.Table(home, KitchenTableAt, 0.9f, 1.4f).Name = "KitchenTable";
        FurniturePrefabs.Bed(home, new Vector3(-8.5f, 0, -10f), 0f, Palette.Mint);
        FurniturePrefabs.Desk(home, new Vector3(-2.2f, 0, -11.2f));
        Shapes.Solid(home, "Safe", SafeAt + new Vector3(0, 0.45f, 0), new Vector3(0.8f, 0.9f, 0.7f), Palette.Mat(Color.FromHex("#5E6B7A")));

        // Garage with its roller shutter.
        var garage = new SceneObject("Garage", home);
        BuildingPrefabs.House(garage, "GarageShell", -16, -10.2f, -8, 0, Color.FromHex("#E6DCC6"), Palette.RoofSlate, 2.8f, new BuildingPrefabs.Gap('N', 3f, 3.2f));
        garageShutter = Shapes.Empty(garage, "Shutter", new Vector3(-13, 0, 0));
        garageShutter.AddComponent<Animator>().Enabled = false;
        var rig = garageShutter.AddComponent<OpeningRig>();
        rig.openEuler = Vector3.Zero;
        rig.openOffset = new Vector3(0, 2.2f, 0);
        rig.seconds = 2f;
        Shapes.Part(garageShutter, "Slats", PrimitiveMesh.Cube, new Vector3(0, 1.15f, 0), new Vector3(3.2f, 2.3f, 0.1f), Palette.Mat(Color.FromHex("#B8BEC8")));
        var box = garageShutter.AddComponent<BoxCollider>();
        box.Size = new Vector3(3.2f, 2.3f, 0.2f);
        box.Center = new Vector3(0, 1.15f, 0);
        GarageSign(garage, new Vector3(-13, 2.55f, 0.16f));

        // Lawn fence with its gate, the side passage and the back garden. The gate is wide enough to ride a
        // bike through between the flower beds, and the lawn opens onto the garage forecourt (clear of the
        // tree), so the way from the lawn to the garage is plain: a low wall there stopped walkers with
        // nothing showing why. It stops short of the drive: its pale end, hidden under a car lined up on the
        // drive, held the car back.
        PropPrefabs.Fence(home, "FenceFront", new Vector3(-10, 0, 10), new Vector3(4.6f, 0, 10), (7f, 2.8f));
        PropPrefabs.Fence(home, "FenceLawnWest", new Vector3(-10, 0, 0), new Vector3(-10, 0, 10), (6.4f, 2.6f));
        // A wide gate from the side lawn into the back garden, so the garden is not only reached down the passage.
        // It stops short of the drive: running on to the house's front it stood across the way from the
        // passage to the flower basket behind the car, a knee-high grey strip that stopped walkers for no seen reason.
        PropPrefabs.Fence(home, "FencePassage", new Vector3(6, 0, -24), new Vector3(6, 0, -2f), (BackGardenGateAt, BackGardenGateWidth));
        PropPrefabs.Fence(home, "FenceBack", new Vector3(-10, 0, -24), new Vector3(6, 0, -24));
        PropPrefabs.Fence(home, "FenceBackWest", new Vector3(-10, 0, -24), new Vector3(-10, 0, -12));
        Shapes.Part(home, "Path", PrimitiveMesh.Cube, new Vector3(-3, 0.015f, 5), new Vector3(1.4f, 0.02f, 10f), Palette.Mat(Palette.Pavement), isStatic: true);
        Shapes.Part(home, "Driveway", PrimitiveMesh.Cube, new Vector3(8, 0.015f, 3.5f), new Vector3(3.6f, 0.02f, 15f), Kit.Surfaces.SurfaceMaterials.Slabs(Color.FromHex("#A9A59C")), isStatic: true);
        PropPrefabs.FlowerBed(home, new Vector3(-7, 0, 8.6f), 4f, 1.2f);
        PropPrefabs.FlowerBed(home, new Vector3(1.5f, 0, 8.6f), 4f, 1.2f);
        PropPrefabs.Tree(home, new Vector3(-8, 0, 3.5f), 1.1f);
        Kennel(home, new Vector3(-6, 0, -20));
        Shapes.Solid(home, "Shed", new Vector3(-9, 1.1f, -23), new Vector3(1.8f, 2.2f, 1.6f), Palette.Mat(Color.FromHex("#8FB0A0")));
        PropPrefabs.FlowerBed(home, new Vector3(-2, 0, -18), 3f, 2f);
        return home;
    }

    // A dog's house that reads as one from the garden: a pitched red roof over the wooden box and a dark
    // doorway facing the lawn (it stood bare under a tree before, and players could not tell what it was).
    private static void Kennel(SceneObject home, Vector3 at)
    {
        Shapes.Solid(home, "Kennel", at + new Vector3(0, 0.5f, 0), new Vector3(1.2f, 1f, 1f), Palette.Mat(Palette.Wood));
        var roof = Palette.Mat(Palette.Danger);
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Part(home, "KennelRoof", PrimitiveMesh.Cube, at + new Vector3(side * 0.33f, 1.22f, 0), new Vector3(0.82f, 0.07f, 1.2f), roof, isStatic: true, euler: new Vector3(0, 0, -side * 35f));
        }

        Shapes.Part(home, "KennelGable", PrimitiveMesh.Cube, at + new Vector3(0, 1.08f, 0), new Vector3(0.7f, 0.2f, 0.96f), Palette.Mat(Palette.Wood), isStatic: true);
        Shapes.Part(home, "KennelDoor", PrimitiveMesh.Cube, at + new Vector3(0, 0.36f, 0.505f), new Vector3(0.5f, 0.62f, 0.02f), Palette.Mat(Color.FromHex("#3A2A20")), isStatic: true);
    }

    // A blue board over the garage door with a white bicycle on it: which building is the garage, seen from the street.
    private static void GarageSign(SceneObject garage, Vector3 at)
    {
        var sign = Shapes.Empty(garage, "GarageSign", at);
        var blue = Color.FromHex("#2F6DB5");
        var board = new Material(blue) { Emission = blue * 0.3f };
        Shapes.Part(sign, "Board", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(1.6f, 0.46f, 0.06f), board, isStatic: true);
        var white = new Material(Color.White) { Emission = Color.White * 0.4f };
        foreach (var x in new[] { -0.3f, 0.3f })
        {
            // A wheel: a white disc with the board showing through its middle.
            Shapes.Part(sign, "Wheel", PrimitiveMesh.Cylinder, new Vector3(x, -0.06f, 0.04f), new Vector3(0.3f, 0.02f, 0.3f), white, isStatic: true, euler: new Vector3(90, 0, 0));
            Shapes.Part(sign, "Hub", PrimitiveMesh.Cylinder, new Vector3(x, -0.06f, 0.055f), new Vector3(0.18f, 0.02f, 0.18f), board, isStatic: true, euler: new Vector3(90, 0, 0));
        }

        Shapes.Part(sign, "Frame", PrimitiveMesh.Cube, new Vector3(0, 0.02f, 0.07f), new Vector3(0.6f, 0.05f, 0.02f), white, isStatic: true, euler: new Vector3(0, 0, 18));
        Shapes.Part(sign, "Bars", PrimitiveMesh.Cube, new Vector3(0.24f, 0.13f, 0.07f), new Vector3(0.16f, 0.05f, 0.02f), white, isStatic: true);
    }
}
