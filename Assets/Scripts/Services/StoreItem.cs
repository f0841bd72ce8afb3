/*
 * Collects an item's costs and gains as pairs of item id and amount, in the order added. Both Add
 * methods change this same object and return it, which is what lets the calls chain.
 */
using System.Collections.Generic;

namespace App;

/// <summary>A catalogue entry built as one chained expression: <c>new StoreItem(id).AddCost(...).AddGain(...)</c>.</summary>
public sealed class StoreItem : IStoreItem
{
    private readonly List<(string ItemId, int Amount)> _costs = new();
    private readonly List<(string ItemId, int Amount)> _gains = new();

    public StoreItem(string itemId)
    {
        ItemId = itemId;
    }

    public string ItemId { get; }

    public IReadOnlyList<(string ItemId, int Amount)> Costs => _costs;

    public IReadOnlyList<(string ItemId, int Amount)> Gains => _gains;

    /// <summary>
    /// Adding the same id twice keeps two pairs; amounts are not summed.
    /// </summary>
    public StoreItem AddCost(string itemId, int amount)
    {
        _costs.Add((itemId, amount));
        return this;
    }

    public StoreItem AddGain(string itemId, int amount)
    {
        _gains.Add((itemId, amount));
        return this;
    }
}
