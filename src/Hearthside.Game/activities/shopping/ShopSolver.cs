
/*
 * Chooses the next purchase by scanning active shops in turn, and reports the screen absent when
 * none has a good left to tap.
 */
namespace Hearthside.Game.Activities;

/// <summary>A shop counter: the first good still on offer.</summary>
public sealed class ShopSolver : IScreenSolver
{
    public ScreenMove Next(ILiveScene scene)
    {
        foreach (var shop in scene.All<Shopping_Mall_Item_Selection>())
        {
            if (!shop.IsActiveAndEnabled)
            {
                continue;
            }

            // The pattern also passes over null entries, and list order decides which good goes
            // first.
            var good = shop.PurchasingItems.FirstOrDefault(o => o is { ActiveInHierarchy: true } && o.GetComponent<Button>() is { Interactable: true });
            if (good != null)
            {
                return ScreenMove.Tap(good.GetComponent<Button>());
            }
        }

        return ScreenMove.Absent;
    }
}
