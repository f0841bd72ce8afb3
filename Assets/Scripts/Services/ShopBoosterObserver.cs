using System;

namespace App;

/// <summary>Events of the bought-booster inventory; an absent callback is skipped.</summary>
public sealed class ShopBoosterObserver
{
    /// <summary>The count of the booster type changed.</summary>
    public Action<BoosterType>? OnNumBoosterChanged { get; set; }
}
