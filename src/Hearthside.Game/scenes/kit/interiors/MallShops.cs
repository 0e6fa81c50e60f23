namespace Hearthside.Game.Scenes.Kit.Interiors;

/// <summary>
/// What stands behind the mall's four shop counters (clothes, cosmetics, grocery, toys; the counters at
/// x 51, 56.5, 63.5, 69): a painted back wall in the shop's colour and its goods on shelves and rails,
/// all behind the counter, out of the way between the counters.
/// </summary>
public static class MallShops
{
    /// <summary>The middle of each shop's back, its colour and what it sells.</summary>
    private static readonly (Vector3 At, Color Colour, GoodsMeshes.Stock? Stock)[] Shops =
    [
        (new(51f, 0, 29.6f), Color.FromHex("#F2B8C6"), null),
        (new(56.5f, 0, 36.6f), Color.FromHex("#E7C6F0"), GoodsMeshes.Stock.Cosmetics),
        (new(63.5f, 0, 36.6f), Color.FromHex("#BFE3C8"), GoodsMeshes.Stock.Grocery),
        (new(69f, 0, 29.6f), Color.FromHex("#BFD9F2"), GoodsMeshes.Stock.Toys),
    ];

    public static void Build(SceneObject parent)
    {
        var shops = new SceneObject("MallShops", parent);
        parent = shops;
        var size = new Vector2(GoodsMeshes.ShelfWidth, GoodsMeshes.ShelfDepth);
        for (var k = 0; k < Shops.Length; k++)
        {
            var (at, colour, stock) = Shops[k];
            Shapes.Solid(parent, "ShopBack", at + new Vector3(0, 1.6f, 0.45f), new Vector3(3.2f, 3.2f, 0.08f), Palette.Mat(colour));
            if (stock is { } s)
            {
                InteriorFixtures.Solid(parent, "ShopShelf", GoodsMeshes.Shelf(s, k, Color.FromHex("#F2F0EA")), at, 180f, size, GoodsMeshes.ShelfHeight);
            }
            else
            {
                InteriorFixtures.Solid(parent, "ClothesRail", GoodsMeshes.ClothesRail(), at + new Vector3(-0.2f, 0, -0.4f), 0f, new Vector2(1.85f, 0.5f), 1.65f);
                InteriorFixtures.Solid(parent, "ClothesRail", GoodsMeshes.ClothesRail(), at + new Vector3(0.3f, 0, 0.1f), 0f, new Vector2(1.85f, 0.5f), 1.65f);
            }
        }

        InteriorDetail.On(shops, 45f, 75f, 20.5f, 40f, "ShopShelf", "ClothesRail");
    }
}
