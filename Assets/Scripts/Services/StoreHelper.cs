using Tamb;

namespace App;

/// <summary>Builds the store with the game's catalogue.</summary>
public static class StoreHelper
{
    /// <summary>A store over <paramref name="dataManager"/> holding the free gems and the six gold packs.</summary>
    public static IStoreManager CreateStoreManager(IDataManager dataManager)
    {
        var store = new DefaultStoreManager(dataManager);
        store.RegisterItem(new StoreItem(StoreItemId.FreeGem).AddGain(StoreItemId.Gem, 40));
        store.RegisterItem(GoldPack(StoreItemId.GoldPack0, 40, 1000));
        store.RegisterItem(GoldPack(StoreItemId.GoldPack1, 200, 5000));
        store.RegisterItem(GoldPack(StoreItemId.GoldPack2, 300, 10000));
        store.RegisterItem(GoldPack(StoreItemId.GoldPack3, 400, 20000));
        store.RegisterItem(GoldPack(StoreItemId.GoldPack4, 600, 30000));
        store.RegisterItem(GoldPack(StoreItemId.GoldPack5, 1200, 80000));
        return store;
    }

    private static StoreItem GoldPack(string itemId, int gems, int gold) =>
        new StoreItem(itemId).AddCost(StoreItemId.Gem, gems).AddGain(StoreItemId.Gold, gold);
}
