using System.Collections.Generic;
using Tamb;

namespace App;

/// <summary>The player's balances by id and the catalogue of store items; every balance change is announced
/// and saved.</summary>
[Service("IStoreManager")]
public interface IStoreManager : IService, IObserverManager<StoreObserver>
{
    /// <summary>Adds the item under its id; false, and nothing changes, when the id is taken.</summary>
    bool RegisterItem(IStoreItem item);

    /// <summary>The item, or none.</summary>
    IStoreItem? GetItem(string itemId);

    /// <summary>Buys one unit: grants the item's gains when it is affordable (the caller charges the costs).</summary>
    bool Purchase(string itemId);

    /// <summary>Whether one unit is affordable; false for an unknown id.</summary>
    bool CanPurchase(string itemId);

    /// <summary>The balance, 0 when the id has none.</summary>
    int GetBalance(string itemId);

    /// <summary>Adds <paramref name="amount"/> (may be negative, no bound) and saves.</summary>
    void AddBalance(string itemId, int amount);

    /// <summary>The item's costs, or none when no such item.</summary>
    IReadOnlyList<(string ItemId, int Amount)>? GetCosts(string itemId);

    /// <summary>The item's gains, or none when no such item.</summary>
    IReadOnlyList<(string ItemId, int Amount)>? GetGains(string itemId);
}
