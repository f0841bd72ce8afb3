using Tamb;

namespace App;

/// <summary>The shop's purchases: each pays and receives in one save of the data store, so a crash leaves all of it or
/// none.</summary>
public static class ShopPurchases
{
    /// <summary>Buys the gold pack <paramref name="itemId"/>: its gold and its <paramref name="price"/> in
    /// <paramref name="costId"/>. False, and nothing changes, when the balance does not cover it.</summary>
    public static bool BuyGoldPack(IDataManager dataManager, IStoreManager storeManager, string itemId, string costId,
        int price)
    {
        using var batch = dataManager.BeginBatch();
        if (!storeManager.Purchase(itemId))
        {
            return false;
        }
        storeManager.AddBalance(costId, -price);
        return true;
    }

    /// <summary>Buys <paramref name="amount"/> shop boosters of <paramref name="type"/> for <paramref name="price"/>
    /// gold. False, and nothing changes, when the gold does not cover it.</summary>
    public static bool BuyBooster(IDataManager dataManager, IStoreManager storeManager,
        IShopBoosterManager shopBoosterManager, BoosterType type, int price, int amount)
    {
        if (storeManager.GetBalance(StoreItemId.Gold) < price)
        {
            return false;
        }
        using var batch = dataManager.BeginBatch();
        storeManager.AddBalance(StoreItemId.Gold, -price);
        shopBoosterManager.BuyBooster(type, amount);
        return true;
    }
}
