
namespace Hearthside.Game.Activities;

/// <summary>
/// The mall's screens as built: the selection component, the four shops' flat pictures (clothes,
/// cosmetics, grocery, toys), the shopping list and the basket.
/// </summary>
public sealed record ShoppingMallScreens(
    SceneObject Root,
    Shopping_Mall_Item_Selection Selection,
    SceneObject[] ShopPictures,
    SceneObject ShoppingScroll,
    SceneObject BucketSet)
{
    /// <summary>Points a counter zone at its shop's screen and its two goods (shop 0 clothes … 3 toys).</summary>
    public void Wire(ShoppingCounterZone zone, SceneObject marker, SceneObject nextTrigger)
    {
        var shop = zone switch
        {
            Shopping3dClothes c => Set(() => c.Clothes2D = ShopPictures[0], 0),
            Shopping3dCosmetics c => Set(() => c.Cosmetics2D = ShopPictures[1], 1),
            Shopping3dGrocery g => Set(() => g.Grocery2D = ShopPictures[2], 2),
            Shopping3dToys t => Set(() => t.Toys2D = ShopPictures[3], 3),
            _ => throw new ArgumentException($"{zone.GetType().Name} is not a shop counter", nameof(zone)),
        };
        zone.item1 = Selection.PurchasingItems[(shop * 2) + 1]!;
        zone.item2 = Selection.PurchasingItems[(shop * 2) + 2]!;
        zone.ShoppingScroll = ShoppingScroll;
        zone.BucketSet = BucketSet;
        zone.FP = marker;
        zone.NextTrigger = nextTrigger;
    }

    private static int Set(Action assign, int shop)
    {
        assign();
        return shop;
    }
}
