namespace Hearthside.Game.Scenes.Kit.Interiors;

/// <summary>
/// The supermarket's shop floor (the building x -96..-74, z 28..42, its door at x -85): tiles, two blocks
/// of aisles either side of a wide lane from the door to the checkout, chillers along the back wall and
/// fruit crates by the door. The lane (x -88..-82) stays clear: that is the way to the shopping.
/// </summary>
public static class SupermarketInterior
{
    public static SceneObject Build(SceneObject parent)
    {
        HideFloor(parent, "Supermarket");
        var o = new SceneObject("SupermarketInterior", parent);
        InteriorFixtures.Floor(o, "TiledFloor", FloorMeshes.Tiles(21.6f, 13.6f, 0.8f, Color.FromHex("#BDB6A8"), Color.FromHex("#8FB39A")), new Vector3(-85, 0, 35));

        // Aisles: back-to-back shelf units in pairs running from front to back, three units long.
        var frames = new[] { Color.FromHex("#A9B4BF"), Color.FromHex("#9CB8A4") };
        var pairs = new[] { -93.8f, -90.2f, -79.8f, -76.2f };
        for (var p = 0; p < pairs.Length; p++)
        {
            for (var u = 0; u < 2; u++)
            {
                var z = 32.6f + (u * GoodsMeshes.ShelfWidth);
                var stock = u == 1 && p % 3 == 1 ? GoodsMeshes.Stock.Drinks : GoodsMeshes.Stock.Grocery;
                var at = new Vector3(pairs[p], 0, z);
                var half = GoodsMeshes.ShelfDepth / 2f;
                // The outer pairs' sides towards the walls are plain backs: stock there is hidden from the lane and the camera alike.
                var westBare = p == 0;
                var eastBare = p == pairs.Length - 1;
                Unit(o, westBare ? null : GoodsMeshes.Shelf(stock, p + u, frames[p % 2]), at + new Vector3(-half, 0, 0), -90f, frames[p % 2]);
                Unit(o, eastBare ? null : GoodsMeshes.Shelf(stock, p + u + 1, frames[p % 2]), at + new Vector3(half, 0, 0), 90f, frames[p % 2]);
            }

            AisleSign(o, new Vector3(pairs[p], 2.9f, 33.8f), p);
        }

        // Chillers along the back wall, clear of the checkout in front of them.
        foreach (var x in new[] { -94.6f, -92.15f, -89.7f, -80.3f, -77.85f, -75.4f })
        {
            InteriorFixtures.Solid(o, "Chiller", GoodsMeshes.Chiller(), new Vector3(x, 0, 41.45f), 180f, new Vector2(2.4f, 0.8f), 2f);
        }

        // Fruit and vegetables by the door, either side of the lane.
        InteriorFixtures.Solid(o, "FruitCrate", GoodsMeshes.FruitCrate(0), new Vector3(-88.6f, 0, 30.2f), 90f, new Vector2(1.2f, 0.8f), 0.95f);
        InteriorFixtures.Solid(o, "FruitCrate", GoodsMeshes.FruitCrate(1), new Vector3(-88.6f, 0, 31.6f), 90f, new Vector2(1.2f, 0.8f), 0.95f);
        InteriorFixtures.Solid(o, "FruitCrate", GoodsMeshes.FruitCrate(2), new Vector3(-81.4f, 0, 30.2f), -90f, new Vector2(1.2f, 0.8f), 0.95f);
        InteriorFixtures.Solid(o, "FruitCrate", GoodsMeshes.FruitCrate(3), new Vector3(-81.4f, 0, 31.6f), -90f, new Vector2(1.2f, 0.8f), 0.95f);

        // The checkout the shopping waits at, behind where the bags stand, its till towards the door.
        InteriorFixtures.Solid(o, "CheckoutCounter", GoodsMeshes.Checkout(), new Vector3(-84.8f, 0, 39.5f), 180f, new Vector2(2f, 0.7f), 0.9f);
        InteriorFixtures.Solid(o, "CheckoutCounter", GoodsMeshes.Checkout(), new Vector3(-88.6f, 0, 39.5f), 180f, new Vector2(2f, 0.7f), 0.9f);

        // A green band round the walls under the roof, the shop's colour.
        var band = Palette.Mat(Palette.Go);
        Shapes.Part(o, "BandN", PrimitiveMesh.Cube, new Vector3(-85, 3.4f, 41.85f), new Vector3(21.6f, 0.5f, 0.04f), band, isStatic: true);
        Shapes.Part(o, "BandW", PrimitiveMesh.Cube, new Vector3(-95.85f, 3.4f, 35), new Vector3(0.04f, 0.5f, 13.6f), band, isStatic: true);
        Shapes.Part(o, "BandE", PrimitiveMesh.Cube, new Vector3(-74.15f, 3.4f, 35), new Vector3(0.04f, 0.5f, 13.6f), band, isStatic: true);
        InteriorDetail.On(o, -96f, -74f, 28f, 42f, "Shelf", "Chiller", "FruitCrate");
        return o;
    }

    // A shelf unit full of goods, or with none given a plain panelled back of the same size.
    private static void Unit(SceneObject parent, Mesh? stocked, Vector3 at, float yaw, Color frame)
    {
        var size = new Vector2(GoodsMeshes.ShelfWidth, GoodsMeshes.ShelfDepth);
        if (stocked != null)
        {
            InteriorFixtures.Solid(parent, "Shelf", stocked, at, yaw, size, GoodsMeshes.ShelfHeight);
            return;
        }

        var back = Shapes.Solid(parent, "ShelfBack", at + new Vector3(0, GoodsMeshes.ShelfHeight / 2f, 0), new Vector3(GoodsMeshes.ShelfDepth, GoodsMeshes.ShelfHeight, GoodsMeshes.ShelfWidth), Palette.Mat(frame));
        back.Transform.LocalRotation = MathUtil.Euler(0, yaw + 90f, 0);
    }

    // A board hung over an aisle in the colour of what it holds.
    private static void AisleSign(SceneObject parent, Vector3 at, int k)
    {
        Color[] colours = [Color.FromHex("#E88A2E"), Color.FromHex("#3F7FD1"), Color.FromHex("#E5484D"), Color.FromHex("#8E5CD9")];
        var c = colours[k % colours.Length];
        Shapes.Part(parent, "AisleSign", PrimitiveMesh.Cube, at, new Vector3(0.06f, 0.5f, 1.6f), new Material(c) { Emission = c * 0.25f }, isStatic: true);
        Shapes.Part(parent, "AisleSignWire", PrimitiveMesh.Cube, at + new Vector3(0, 1.1f, 0), new Vector3(0.02f, 1.7f, 0.02f), Palette.Mat(Color.FromHex("#8A93A0")), isStatic: true);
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
