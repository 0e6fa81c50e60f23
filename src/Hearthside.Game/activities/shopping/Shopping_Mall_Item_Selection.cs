/*
 * Turns a press on a good's button into a purchase: Buy hides the good's list row and shop tile,
 * raises the count and checks for the end. Both arrays are indexed from 1 and filled by
 * ShoppingMallPrefab.Build.
 */
namespace Hearthside.Game.Activities;

/// <summary>The shopping list of the mall: each good's button buys it; the eighth purchase ends the list.</summary>
public sealed class Shopping_Mall_Item_Selection : ScriptComponent
{
    public const int TotalGoods = 8;

    public SceneObject?[] PurchasingItems = new SceneObject?[TotalGoods + 1];
    public SceneObject?[] Bucket = new SceneObject?[TotalGoods + 1];
    public int i;
    public int count;

    public void OnClickItem1() => Buy(1);

    public void OnClickItem2() => Buy(2);

    public void OnClickItem3() => Buy(3);

    public void OnClickItem4() => Buy(4);

    public void OnClickItem5() => Buy(5);

    public void OnClickItem6() => Buy(6);

    public void OnClickItem7() => Buy(7);

    public void OnClickItem8() => Buy(8);

    public void CheckTotalAmount()
    {
        if (count == TotalGoods)
        {
            // Build puts this component on the mall's root, so the shop screens, list and basket
            // vanish with it.
            SceneObject.SetActive(false);
        }
    }

    private void Buy(int good)
    {
        i = good;
        At(Bucket, good)?.SetActive(false);
        At(PurchasingItems, good)?.SetActive(false);
        // Counts presses, not distinct goods; it relies on the tile hidden above taking no second
        // press.
        count++;
        CheckTotalAmount();
    }

    private static SceneObject? At(SceneObject?[] list, int index)
    {
        if (index < list.Length)
        {
            return list[index];
        }

        DebugLog.Log($"Shopping list has no entry {index}");
        return null;
    }
}
