using System.Collections.Generic;
using Tamb;

namespace App;

/// <summary>Boosters bought or won outside a level, counted per type; each change is announced and saved.</summary>
[Service("IShopBoosterManager")]
public interface IShopBoosterManager : IService, IObserverManager<ShopBoosterObserver>, IShopBoosterStock
{
    /// <summary>The live counts (read only: callers must not change it).</summary>
    IReadOnlyDictionary<BoosterType, int> AllBoosters { get; }

    /// <summary>The count of a type, 0 when it was never bought.</summary>
    new int CountBooster(BoosterType type);

    /// <summary>Adds <paramref name="amount"/> to the count (unbounded).</summary>
    void BuyBooster(BoosterType type, int amount);

    /// <summary>Takes <paramref name="amount"/> away, never below 0; a type never bought is left alone.</summary>
    new void UseBooster(BoosterType type, int amount);
}
