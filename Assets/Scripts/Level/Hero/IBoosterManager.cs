using Tamb;

namespace App;

/// <summary>The hero's in-level booster stacks, pick-up effects, timed skull effect and drop choice.</summary>
public interface IBoosterManager : IObserverManager<BoosterObserver>
{
    /// <summary>The running skull effect, none when there is none.</summary>
    BoosterType? SkullBooster { get; }

    /// <summary>The stored stack, capped at the configured limit when read (999 without one).</summary>
    int GetStackableBooster(BoosterType type);

    /// <summary>Stores the stack unchanged and announces it.</summary>
    void SetStackableBooster(BoosterType type, int value);

    /// <summary>The effect of picking the booster up.</summary>
    void ApplyBooster(BoosterType type);

    /// <summary>How many of <paramref name="amount"/> pick-ups of the type still change something: stacks at
    /// their limit take no more.</summary>
    int GetApplicableAmount(BoosterType type, int amount);

    /// <summary>The weighted choice of the booster a broken soft block drops; none when nothing is drawn.</summary>
    BoosterType? GenerateBooster();
}
