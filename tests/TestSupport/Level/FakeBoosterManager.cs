/*
 * Keeps booster stacks in a dictionary that setting overwrites and applying raises by one; neither
 * dispatches an event to observers.
 */
using System.Collections.Generic;
using App;
using Tamb;

namespace TestSupport.Level;

/// <summary>Stores stacks as given; no limits, effects or drops.</summary>
public sealed class FakeBoosterManager : ObserverManager<BoosterObserver>, IBoosterManager
{
    private readonly Dictionary<BoosterType, int> _stacks = new();

    public BoosterType? SkullBooster { get; set; }

    /// <summary>
    /// A type that was never set reads as 0, so its first ApplyBooster stores 1.
    /// </summary>
    public int GetStackableBooster(BoosterType type) => _stacks.TryGetValue(type, out var value) ? value : 0;

    public void SetStackableBooster(BoosterType type, int value) => _stacks[type] = value;

    public void ApplyBooster(BoosterType type) => _stacks[type] = GetStackableBooster(type) + 1;

    public int GetApplicableAmount(BoosterType type, int amount) => amount;

    public BoosterType? GenerateBooster() => null;
}
