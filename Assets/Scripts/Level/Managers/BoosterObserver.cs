using System;

namespace App;

/// <summary>Booster manager events.</summary>
public sealed class BoosterObserver
{
    public Action<BoosterType>? OnBoosterApplied { get; set; }

    /// <summary>A stack was set: the type and its new stored value.</summary>
    public Action<BoosterType, int>? OnStackedBoosterChanged { get; set; }

    /// <summary>A skull effect began: the drawn bad effect.</summary>
    public Action<BoosterType>? OnSkullBoosterBegan { get; set; }

    public Action<BoosterType>? OnSkullBoosterEnded { get; set; }
}
