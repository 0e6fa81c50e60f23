using Hearthside.Game.Frontend;

namespace Hearthside.Game.Scenes.Menu;

/// <summary>
/// The objects that live for the whole run: the sound manager and the coin store. Both the splash
/// and the menu place them, so either scene can start a run; a second copy removes itself.
/// </summary>
public static class Survivors
{
    public static readonly int[] CarPrices = [0, 500, 1200, 2500, 4000];

    public const int VideoReward = 250;

    public static void Place()
    {
        if (SoundManager_Script._instance == null || SoundManager_Script._instance.IsDestroyed)
        {
            SoundManager_Script.CreateDefault();
        }

        if (MyStoreHandler.myStoreInstance == null || MyStoreHandler.myStoreInstance.IsDestroyed)
        {
            var store = new SceneObject("MyStore").AddComponent<MyStoreHandler>();
            store.costOfProduct = CarPrices.ToArray();
            store.videoReward = VideoReward;
            store.totalRewardsPerLevel = Enumerable.Range(0, Levels.LevelTable.Last + 1).Select(l => l * 100).ToArray();
        }
    }
}
