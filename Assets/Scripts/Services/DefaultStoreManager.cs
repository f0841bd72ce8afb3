using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb;

namespace App;

/// <summary>
/// The currency store, kept in the record "store_manager". Purchases grant gains only; a gain or cost whose id
/// names another catalogue item stands for that item's own gains or costs, times the amount. A balance stops at the
/// ends of the 32-bit range rather than wrapping round.
/// </summary>
public sealed class DefaultStoreManager : ObserverManager<StoreObserver>, IStoreManager
{
    public const string DATA_KEY = "store_manager";

    internal sealed class Data
    {
        public Dictionary<string, int> balances = new();
    }

    private readonly IDataManager _dataManager;
    private readonly Dictionary<string, IStoreItem> _items = new();
    private Task<bool>? _initializer;
    private Data? _data;

    public DefaultStoreManager(IDataManager dataManager)
    {
        _dataManager = dataManager;
    }

    private Dictionary<string, int> Balances =>
        (_data ?? throw new InvalidOperationException("The store is used before Initialize")).balances;

    public Task<bool> Initialize() => _initializer ??= InitializeImpl();

    public void Destroy()
    {
    }

    /// <summary>Adds the item unless its id is taken, or its gains or its costs lead back to it through the
    /// catalogue (a purchase would never end; logged).</summary>
    public bool RegisterItem(IStoreItem item)
    {
        if (_items.ContainsKey(item.ItemId))
        {
            return false;
        }
        var cycle = FindCycle(item, static entry => entry.Gains, "gains") ??
            FindCycle(item, static entry => entry.Costs, "costs");
        if (cycle != null)
        {
            Log.Error("Store: the item \"" + item.ItemId + "\" is left out of the catalogue: " + cycle);
            return false;
        }
        _items.Add(item.ItemId, item);
        return true;
    }

    // The catalogue holds no cycle, so a new one passes through the new item: follow its pairs through the
    // registered items and see whether one comes back to it.
    private string? FindCycle(IStoreItem item, Func<IStoreItem, IReadOnlyList<(string ItemId, int Amount)>> pairs,
        string kind)
    {
        var seen = new HashSet<string>();
        var path = new List<string> { item.ItemId };
        return Reaches(item, item.ItemId, pairs, seen, path)
            ? "its " + kind + " lead back to it (" + string.Join(" -> ", path) + ")"
            : null;
    }

    private bool Reaches(IStoreItem from, string target,
        Func<IStoreItem, IReadOnlyList<(string ItemId, int Amount)>> pairs, HashSet<string> seen, List<string> path)
    {
        foreach (var (id, _) in pairs(from))
        {
            path.Add(id);
            if (id == target)
            {
                return true;
            }
            if (seen.Add(id) && _items.TryGetValue(id, out var next) && Reaches(next, target, pairs, seen, path))
            {
                return true;
            }
            path.RemoveAt(path.Count - 1);
        }
        return false;
    }

    public IStoreItem? GetItem(string itemId) => _items.TryGetValue(itemId, out var item) ? item : null;

    public IReadOnlyList<(string ItemId, int Amount)>? GetCosts(string itemId) => GetItem(itemId)?.Costs;

    public IReadOnlyList<(string ItemId, int Amount)>? GetGains(string itemId) => GetItem(itemId)?.Gains;

    public int GetBalance(string itemId) => Balances.TryGetValue(itemId, out var balance) ? balance : 0;

    public void AddBalance(string itemId, int amount)
    {
        var balances = Balances;
        var balance = SaturatingInt.Add(GetBalance(itemId), amount);
        try
        {
            // Observers hear the change before it is stored, so GetBalance still answers the old value there.
            DispatchEvent(observer => observer.OnItemBalanceChanged?.Invoke(itemId, balance, amount));
        }
        finally
        {
            // An observer that throws must not lose the player's change.
            balances[itemId] = balance;
            _dataManager.Set(DATA_KEY, _data);
        }
    }

    public bool Purchase(string itemId) => Purchase(itemId, 1);

    public bool CanPurchase(string itemId) => CanPurchase(itemId, 1);

    private bool Purchase(string itemId, int amount)
    {
        DispatchEvent(observer => observer.OnItemPurchaseStarted?.Invoke(itemId));
        if (!CanPurchase(itemId, amount))
        {
            DispatchEvent(observer => observer.OnItemPurchaseFailed?.Invoke(itemId));
            return false;
        }
        using (_dataManager.BeginBatch())
        {
            ApplyGains(_items[itemId], amount);
        }
        DispatchEvent(observer => observer.OnItemPurchaseSucceeded?.Invoke(itemId));
        return true;
    }

    private bool CanPurchase(string itemId, int multiplier)
    {
        if (!_items.TryGetValue(itemId, out var item))
        {
            return false;
        }
        foreach (var (costId, amount) in item.Costs)
        {
            var passes = _items.ContainsKey(costId)
                ? CanPurchase(costId, multiplier * amount)
                : GetBalance(costId) >= amount * multiplier;
            if (!passes)
            {
                return false;
            }
        }
        return true;
    }

    private void ApplyGains(IStoreItem item, int multiplier)
    {
        foreach (var (gainId, amount) in item.Gains)
        {
            if (_items.TryGetValue(gainId, out var nested))
            {
                ApplyGains(nested, multiplier * amount);
            }
            else
            {
                AddBalance(gainId, multiplier * amount);
            }
        }
    }

    private async Task<bool> InitializeImpl()
    {
        await _dataManager.Initialize();
        var data = _dataManager.Get(DATA_KEY, NewPlayerRecord());
        data.balances ??= new Dictionary<string, int>();
        _data = data;
        return true;
    }

    private static Data NewPlayerRecord()
    {
        var data = new Data();
        data.balances[StoreItemId.Gold] = Constant.REWARD_COIN_NEW_USER;
        return data;
    }
}
