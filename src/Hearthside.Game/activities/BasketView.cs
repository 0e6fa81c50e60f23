namespace Hearthside.Game.Activities;

/// <summary>The basket's count and the pictures of the goods already bought.</summary>
public sealed class BasketView : ScriptComponent
{
    public Shopping_Mall_Item_Selection? selection;
    public Text? countLabel;

    /// <summary>Picture of good k in the basket, by good number (entry 0 unused).</summary>
    public SceneObject?[] boughtPictures = Array.Empty<SceneObject?>();

    protected override void LateUpdate()
    {
        if (selection == null)
        {
            return;
        }

        if (countLabel != null)
        {
            countLabel.Content = $"Basket: {selection.count} of {Shopping_Mall_Item_Selection.TotalGoods}";
        }

        for (var k = 1; k < boughtPictures.Length && k < selection.PurchasingItems.Length; k++)
        {
            var good = selection.PurchasingItems[k];
            boughtPictures[k]?.SetActive(good != null && !good.ActiveSelf);
        }
    }
}
