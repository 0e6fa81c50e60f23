namespace Hearthside.Game.Scenes.Kit.Interiors;

/// <summary>
/// The pet and garden shop's floor (the building x 28..40, z 20.5..30, its door at x 34): tiles, shelves
/// of pet food and seeds along the side walls, a till counter behind the shopkeeper, and stands of potted
/// plants by the garden side. The middle, where the kitten pen and the plant shelf stand and the way from
/// the door to them, stays clear.
/// </summary>
public static class PetShopInterior
{
    public static SceneObject Build(SceneObject parent)
    {
        HideFloor(parent, "PetAndGarden");
        var o = new SceneObject("PetShopInterior", parent);
        InteriorFixtures.Floor(o, "TiledFloor", FloorMeshes.Tiles(11.6f, 9.1f, 0.6f, Color.FromHex("#B89F74"), Color.FromHex("#86A676")), new Vector3(34, 0, 25.25f));
        var size = new Vector2(GoodsMeshes.ShelfWidth, GoodsMeshes.ShelfDepth);
        var frame = Color.FromHex("#8FB08A");

        // Pet food along the west wall, seeds and tins along the east wall, facing in.
        for (var u = 0; u < 3; u++)
        {
            var z = 22f + (u * GoodsMeshes.ShelfWidth);
            InteriorFixtures.Solid(o, "PetShelf", GoodsMeshes.Shelf(GoodsMeshes.Stock.PetAndGarden, u, frame), new Vector3(28.45f, 0, z), 90f, size, GoodsMeshes.ShelfHeight);
        }

        InteriorFixtures.Solid(o, "SeedShelf", GoodsMeshes.Shelf(GoodsMeshes.Stock.PetAndGarden, 2, Palette.Wood), new Vector3(39.55f, 0, 28.4f), -90f, size, GoodsMeshes.ShelfHeight);
        InteriorFixtures.Solid(o, "PlantStand", GoodsMeshes.PlantStand(), new Vector3(39.0f, 0, 22.6f), -90f, new Vector2(2f, 0.9f), 1.1f);
        InteriorFixtures.Solid(o, "PlantStand", GoodsMeshes.PlantStand(), new Vector3(39.0f, 0, 25.0f), -90f, new Vector2(2f, 0.9f), 1.1f);

        // The back wall: shelves either side of the till, the counter behind where the shopkeeper stands.
        InteriorFixtures.Solid(o, "BackShelf", GoodsMeshes.Shelf(GoodsMeshes.Stock.PetAndGarden, 1, frame), new Vector3(30.2f, 0, 29.6f), 180f, size, GoodsMeshes.ShelfHeight);
        InteriorFixtures.Solid(o, "BackShelf", GoodsMeshes.Shelf(GoodsMeshes.Stock.Grocery, 1, frame), new Vector3(37.8f, 0, 29.6f), 180f, size, GoodsMeshes.ShelfHeight);
        InteriorFixtures.Solid(o, "TillCounter", GoodsMeshes.Checkout(), new Vector3(34f, 0, 29.45f), 180f, new Vector2(2f, 0.7f), 0.9f);

        // A leafy band high on the walls, the shop's green.
        var band = Palette.Mat(Color.FromHex("#4E9B47"));
        Shapes.Part(o, "BandN", PrimitiveMesh.Cube, new Vector3(34, 2.9f, 29.85f), new Vector3(11.6f, 0.4f, 0.04f), band, isStatic: true);
        Shapes.Part(o, "BandW", PrimitiveMesh.Cube, new Vector3(28.15f, 2.9f, 25.25f), new Vector3(0.04f, 0.4f, 9.1f), band, isStatic: true);
        Shapes.Part(o, "BandE", PrimitiveMesh.Cube, new Vector3(39.85f, 2.9f, 25.25f), new Vector3(0.04f, 0.4f, 9.1f), band, isStatic: true);
        InteriorDetail.On(o, 28f, 40f, 20.5f, 30f, "PetShelf", "SeedShelf", "PlantStand", "BackShelf");
        return o;
    }

    // The tiles are the floor now: the building's plain one under them would only be drawn over.
    private static void HideFloor(SceneObject parent, string building)
    {
        if (parent.Transform.Find(building + "/Floor")?.SceneObject.GetComponent<MeshRenderer>() is { } floor)
        {
            floor.Enabled = false;
        }
    }
}
