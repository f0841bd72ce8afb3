/*
 * Keeps bought boosters as counts per type in one in-memory dictionary, loaded once by Initialize.
 * Reads and changes reach it through Boosters, which throws until loading has finished. A change
 * updates the dictionary, then notifies observers, then hands the whole record to the data
 * manager, so an observer that calls CountBooster already gets the new count.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb;

namespace App;

/// <summary>The bought-booster inventory, kept in the record "shop_booster". A count stops at the ends of the 32-bit
/// range rather than wrapping round.</summary>
public sealed class DefaultShopBoosterManager : ObserverManager<ShopBoosterObserver>, IShopBoosterManager
{
    public const string DATA_KEY = "shop_booster";

    internal sealed class Data
    {
        public Dictionary<BoosterType, int> boosters = new();
    }

    private readonly IDataManager _dataManager;
    private Task<bool>? _initializer;
    private Data? _data;

    public DefaultShopBoosterManager(IDataManager dataManager)
    {
        _dataManager = dataManager;
    }

    public IReadOnlyDictionary<BoosterType, int> AllBoosters => Boosters;

    private Dictionary<BoosterType, int> Boosters =>
        (_data ?? throw new InvalidOperationException("Shop boosters are used before Initialize")).boosters;

    public Task<bool> Initialize() => _initializer ??= InitializeImpl();

    public void Destroy()
    {
    }

    public int CountBooster(BoosterType type) => Boosters.TryGetValue(type, out var count) ? count : 0;

    public void BuyBooster(BoosterType type, int amount)
    {
        var boosters = Boosters;
        // A type with no entry starts at the given amount; with 2 held, buying 3 stores 5.
        boosters[type] = boosters.TryGetValue(type, out var count) ? SaturatingInt.Add(count, amount) : amount;
        DispatchEvent(observer => observer.OnNumBoosterChanged?.Invoke(type));
        _dataManager.Set(DATA_KEY, _data);
    }

    public void UseBooster(BoosterType type, int amount)
    {
        var boosters = Boosters;
        if (!boosters.TryGetValue(type, out var count))
        {
            // With no entry there is nothing to take, so no event is raised and nothing is saved.
            return;
        }
        // Subtracting as long keeps the difference exact before the clamp: 3 held minus 5 gives
        // -2, stored as 0.
        boosters[type] = (int)Math.Clamp((long)count - amount, 0, int.MaxValue);
        DispatchEvent(observer => observer.OnNumBoosterChanged?.Invoke(type));
        _dataManager.Set(DATA_KEY, _data);
    }

    private async Task<bool> InitializeImpl()
    {
        await _dataManager.Initialize();
        var data = _dataManager.Get(DATA_KEY, new Data());
        data.boosters ??= new Dictionary<BoosterType, int>();
        _data = data;
        return true;
    }
}
