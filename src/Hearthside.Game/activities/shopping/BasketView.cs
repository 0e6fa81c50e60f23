namespace Hearthside.Game.Activities;

/// <summary>The basket's count and the pictures of the goods already bought.</summary>
public sealed class BasketView : ScriptComponent
{
    public Shopping_Mall_Item_Selection? selection;
    public Text? countLabel;

    /// <summary>Picture of good k in the basket, by good number (entry 0 unused).</summary>
    public SceneObject?[] boughtPictures = Array.Empty<SceneObject?>();

    public float firstSlotX = -147f;
    public float slotWidth = 42f;

    protected override void LateUpdate()
    {
        if (selection == null)
        {
            return;
        }

        if (countLabel != null)
        {
            countLabel.Content = TextCatalog.Format("mall.basket", selection.count, Shopping_Mall_Item_Selection.TotalGoods);
        }

        // The bought goods line up from the left, in the order of the list.
        var slot = 0;
        for (var k = 1; k < boughtPictures.Length && k < selection.PurchasingItems.Length; k++)
        {
            var good = selection.PurchasingItems[k];
            var bought = good != null && !good.ActiveSelf;
            boughtPictures[k]?.SetActive(bought);
            if (bought && boughtPictures[k]?.GetComponent<RectTransform>() is { } rt)
            {
                rt.AnchoredPosition = new Vector2(firstSlotX + (slot++ * slotWidth), rt.AnchoredPosition.Y);
            }
        }
    }
}
