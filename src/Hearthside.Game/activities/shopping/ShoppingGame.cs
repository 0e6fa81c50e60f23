using Hearthside.Game.Scenes.Activities;

namespace Hearthside.Game.Activities;

/// <summary>The mall's counters: their solver and a preview of a counter with two goods bought.</summary>
public static class ShoppingGame
{
    public static MiniGame Entry { get; } = new("shopping", new ShopSolver(),
    [
        new SceneDefinition("preview-shop", _ => Preview()),
    ]);

    private static void Preview()
    {
        PreviewStage.Room();
        var mall = ShoppingMallPrefab.Build(null);
        PreviewStage.Pose(() =>
        {
            mall.ShopPictures[0].SetActive(true);
            mall.ShoppingScroll.SetActive(true);
            mall.BucketSet.SetActive(true);
            mall.Selection.OnClickItem5();
            mall.Selection.OnClickItem2();
        });
    }
}
