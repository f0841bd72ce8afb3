using System;

namespace App;

/// <summary>Events of the currency store; an absent callback is skipped.</summary>
public sealed class StoreObserver
{
    /// <summary>(item id, new balance, change): sent before the new balance is stored.</summary>
    public Action<string, int, int>? OnItemBalanceChanged { get; set; }

    public Action<string>? OnItemPurchaseStarted { get; set; }

    public Action<string>? OnItemPurchaseSucceeded { get; set; }

    public Action<string>? OnItemPurchaseFailed { get; set; }
}
