using Hearthside.Game.Core;
namespace Hearthside.Game.Frontend;

/// <summary>The coin store: the balance and the prices of the cars. One lives for the whole run.</summary>
public sealed class MyStoreHandler : ScriptComponent
{
    public static MyStoreHandler? myStoreInstance;

    public int totalCoins;
    public int[] totalRewardsPerLevel = [];
    public int[] costOfProduct = [];
    public int videoReward;
    public bool inMyStoreRewardedAds;

    protected override void Awake()
    {
        if (myStoreInstance == null || myStoreInstance.IsDestroyed)
        {
            myStoreInstance = this;
        }
        else if (myStoreInstance != this)
        {
            Destroy(SceneObject);
            return;
        }

        Runtime.DontDestroyOnLoad(SceneObject);
    }

    /// <summary>The balance; a negative stored value (the game never writes one) reads as none.</summary>
    public int getTotalCoins() => Math.Max(0, PrefStore.GetInt(SaveKeys.TotalCoinsEarned, 0));

    public void setTotalCoins(int temp)
    {
        totalCoins = temp;
        PrefStore.SetInt(SaveKeys.TotalCoinsEarned, temp);
    }

    /// <summary>The price of a product; an unknown product costs more than anyone can have.</summary>
    public int returnCostOfProduct(int productNumber)
    {
        if (productNumber >= 0 && productNumber < costOfProduct.Length)
        {
            return costOfProduct[productNumber];
        }

        DebugLog.Log($"Store: no price for product {productNumber}");
        return int.MaxValue;
    }

    public bool buyProduct(int productNumber) => getTotalCoins() >= returnCostOfProduct(productNumber);

    public int assignCoinsPerLevel(int levelNumber) =>
        levelNumber >= 0 && levelNumber < totalRewardsPerLevel.Length ? totalRewardsPerLevel[levelNumber] : 0;

    /// <summary>The reward of a video watched from the vehicle screen.</summary>
    public void rewardedAdCompleted2()
    {
        if (!inMyStoreRewardedAds)
        {
            return;
        }

        // Long-saturating: a balance never wraps to negative.
        setTotalCoins((int)Math.Min(int.MaxValue, (long)getTotalCoins() + videoReward));
    }
}
