/*
 * Counts boosters in a dictionary that buying raises and using lowers, then tells observers which
 * type changed. The count is stored before the event goes out, so a handler that calls
 * CountBooster sees the new value.
 */
using System.Collections.Generic;
using System.Threading.Tasks;
using App;
using Tamb;

namespace TestSupport.Level;

/// <summary>A shop inventory in memory, with the service's counting rules and events.</summary>
public sealed class FakeShopBoosterManager : ObserverManager<ShopBoosterObserver>, IShopBoosterManager
{
    private readonly Dictionary<BoosterType, int> _boosters = new();

    public IReadOnlyDictionary<BoosterType, int> AllBoosters => _boosters;

    public int CountBooster(BoosterType type) => _boosters.TryGetValue(type, out var count) ? count : 0;

    public void BuyBooster(BoosterType type, int amount)
    {
        _boosters[type] = CountBooster(type) + amount;
        DispatchEvent(observer => observer.OnNumBoosterChanged?.Invoke(type));
    }

    public void UseBooster(BoosterType type, int amount)
    {
        // A type with no entry is left without one, and no event is sent.
        if (!_boosters.TryGetValue(type, out var count))
        {
            return;
        }
        // The count stops at 0: using 5 of 3 stores 0.
        _boosters[type] = count - amount < 0 ? 0 : count - amount;
        DispatchEvent(observer => observer.OnNumBoosterChanged?.Invoke(type));
    }

    public Task<bool> Initialize() => Task.FromResult(true);

    public void Destroy()
    {
    }
}
