/*
 * Keeps the hero's booster counts by type and turns a pick-up into its effect: a higher count,
 * frozen monsters, or a skull effect that a timer ends. Pick-ups enter through ApplyBooster, which
 * announces the booster and then works through Raise or ApplySkullBooster. Count and skull changes
 * reach observers through Dispatch, which passes type and value in shared fields that the cached
 * delegates read. Counts are stored raw and capped only on reading. Limits, drop weights, random
 * numbers and timers come from the level manager.
 */
using System;
using System.Collections.Generic;
using Tamb;

namespace App;

/// <summary>The hero's in-level booster stacks, pick-up effects, timed skull effect and drop choice.</summary>
public sealed class DefaultBoosterManager : ObserverManager<BoosterObserver>, IBoosterManager
{
    private const int NO_LIMIT = 999;
    private const float CLOCK_DURATION = 5f;
    private const float SKULL_DURATION = 10f;
    private const int MEGA_HEART_HEARTS = 5;
    /// <summary>
    /// Marks that no skull timer is pending, so there is nothing to clear when an effect starts.
    /// </summary>
    private const int NO_KEY = -1;

    private static readonly BoosterType[] _skullEffects =
    {
        BoosterType.MegaSpeed, BoosterType.Slow, BoosterType.Dizzy, BoosterType.Exhausted,
    };

    private readonly ILevelManager _levelManager;
    private readonly Dictionary<BoosterType, int> _stackableBoosters = new();
    private readonly Action<BoosterObserver> _dispatchApplied;
    private readonly Action<BoosterObserver> _dispatchStackChanged;
    private readonly Action<BoosterObserver> _dispatchSkullBegan;
    private readonly Action<BoosterObserver> _dispatchSkullEnded;
    private readonly Action<int> _endSkull;
    private readonly Action<int> _unfreezeMonsters;
    private int _scheduleKey = NO_KEY;
    /// <summary>
    /// Type and value of the event being dispatched, meaningful only while Dispatch runs.
    /// </summary>
    private BoosterType _eventType;
    private int _eventValue;
    private BoosterType[]? _dropTypes;
    private float[]? _dropWeights;

    public DefaultBoosterManager(ILevelManager levelManager)
    {
        _levelManager = levelManager;
        _dispatchApplied = observer => observer.OnBoosterApplied?.Invoke(_eventType);
        _dispatchStackChanged = observer => observer.OnStackedBoosterChanged?.Invoke(_eventType, _eventValue);
        _dispatchSkullBegan = observer => observer.OnSkullBoosterBegan?.Invoke(_eventType);
        _dispatchSkullEnded = observer => observer.OnSkullBoosterEnded?.Invoke(_eventType);
        _endSkull = _ =>
        {
            // The state is reset before the event goes out, so an observer that starts a new
            // effect in its handler keeps both that effect and its timer key; resetting afterwards
            // would wipe them.
            var effect = SkullBooster;
            _scheduleKey = NO_KEY;
            SkullBooster = null;
            if (effect.HasValue)
            {
                Dispatch(_dispatchSkullEnded, effect.Value);
            }
        };
        _unfreezeMonsters = _ => SetMonsterTimeMultiplier(1);
    }

    public BoosterType? SkullBooster { get; private set; }

    public int FireBooster
    {
        get => GetStackableBooster(BoosterType.Fire);
        set => SetStackableBooster(BoosterType.Fire, value);
    }

    public int BombBooster
    {
        get => GetStackableBooster(BoosterType.Bomb);
        set => SetStackableBooster(BoosterType.Bomb, value);
    }

    public int SkateBooster
    {
        get => GetStackableBooster(BoosterType.Skate);
        set => SetStackableBooster(BoosterType.Skate, value);
    }

    public int GetStackableBooster(BoosterType type)
    {
        // A type that was never stored reads as 0; a stored 9 under a limit of 8 reads as 8.
        _stackableBoosters.TryGetValue(type, out var raw);
        return Math.Min(raw, GetLimit(type));
    }

    public void SetStackableBooster(BoosterType type, int value)
    {
        _stackableBoosters[type] = value;
        // Observers get the stored value, which can be above what GetStackableBooster returns.
        Dispatch(_dispatchStackChanged, type, value);
    }

    public void ApplyBooster(BoosterType type)
    {
        // Announced first, so observers still see the counts and the skull effect from before the
        // pick-up.
        Dispatch(_dispatchApplied, type);
        // Clock does two things: it freezes the monsters here and, being stackable, also raises
        // its own count below.
        if (type == BoosterType.Clock)
        {
            SetMonsterTimeMultiplier(0);
            _levelManager.ScheduleManager.ScheduleOnce(CLOCK_DURATION, _unfreezeMonsters);
        }
        if (IsStackable(type))
        {
            Raise(type, 1);
            return;
        }
        switch (type)
        {
            case BoosterType.Skull:
                ApplySkullBooster(_skullEffects[_levelManager.RandomManager.RandomInt(0, _skullEffects.Length)],
                    SKULL_DURATION);
                break;
            case BoosterType.MegaHeart:
                Raise(BoosterType.Heart, MEGA_HEART_HEARTS);
                break;
        }
    }

    public int GetApplicableAmount(BoosterType type, int amount)
    {
        // Math.Clamp throws when its maximum is below its minimum, so a negative amount has to
        // leave here.
        if (amount <= 0)
        {
            return 0;
        }
        if (IsStackable(type))
        {
            return Math.Clamp(GetLimit(type) - GetStackableBooster(type), 0, amount);
        }
        if (type == BoosterType.MegaHeart)
        {
            // Integer division counts the mega hearts that fit whole: with a limit of 12 and 3
            // hearts held, 9 / 5 gives 1.
            return Math.Clamp(
                (GetLimit(BoosterType.Heart) - GetStackableBooster(BoosterType.Heart)) / MEGA_HEART_HEARTS, 0, amount);
        }
        return amount;
    }

    /// <summary>Starts a bad effect for a time, ending the one running; effects other than the four do nothing.</summary>
    public void ApplySkullBooster(BoosterType effect, float duration)
    {
        // The range test needs the four effects to be neighbours in BoosterType, MegaSpeed first
        // and Exhausted last.
        if (effect < BoosterType.MegaSpeed || effect > BoosterType.Exhausted)
        {
            return;
        }
        if (SkullBooster.HasValue)
        {
            var old = SkullBooster.Value;
            // Observers hear the old effect end before the new one begins; SkullBooster still
            // holds the old one during this event.
            Dispatch(_dispatchSkullEnded, old);
            SkullBooster = null;
        }
        SkullBooster = effect;
        Dispatch(_dispatchSkullBegan, effect);
        var schedule = _levelManager.ScheduleManager;
        // A timer left running would cut the new effect short: replaced after 4 of its 10 seconds,
        // the old one would fire 6 seconds into the new one.
        if (_scheduleKey != NO_KEY)
        {
            schedule.Clear(_scheduleKey);
        }
        _scheduleKey = schedule.ScheduleOnce(duration, _endSkull);
    }

    /// <summary>Whether a pick-up of the type adds one to its own stack.</summary>
    public static bool IsStackable(BoosterType type) => type switch
    {
        BoosterType.Fire or BoosterType.Bomb or BoosterType.Skate or BoosterType.Heart or BoosterType.Shield
            or BoosterType.Clock or BoosterType.ThroughSoftBlock or BoosterType.ThroughBomb => true,
        _ => false,
    };

    public BoosterType? GenerateBooster()
    {
        // Both arrays are filled together, so testing one is enough; later changes to the
        // configured table are not picked up.
        if (_dropTypes == null)
        {
            LoadDropWeights();
        }
        var total = 0f;
        for (var i = 0; i < _dropWeights!.Length; i++)
        {
            total += _dropWeights[i];
        }
        // Walks the weights, taking each off the drawn number until it falls inside one: with
        // weights 2, 3 and 5 and a draw of 4, the first leaves 2, which is below 3, so the second
        // type drops.
        var r = _levelManager.RandomManager.RandomFloat(0, total);
        for (var i = 0; i < _dropWeights.Length; i++)
        {
            if (r < _dropWeights[i])
            {
                return _dropTypes![i];
            }
            r -= _dropWeights[i];
        }
        // Reached with an empty table, or when the draw is not below the sum of the weights.
        return null;
    }

    // The weights in their table's order, read once: walking the table itself would allocate on every drop.
    private void LoadDropWeights()
    {
        var weights = _levelManager.ConfigManager.BoosterDropRates;
        var types = new BoosterType[weights.Count];
        var values = new float[weights.Count];
        var i = 0;
        foreach (var pair in weights)
        {
            types[i] = pair.Key;
            values[i] = pair.Value;
            i++;
        }
        _dropTypes = types;
        _dropWeights = values;
    }

    private int GetLimit(BoosterType type) =>
        _levelManager.ConfigManager.BoosterLimits.TryGetValue(type, out var limit) ? limit : NO_LIMIT;

    /// <summary>
    /// Adds to the capped count, so overshoot does not pile up: at a limit of 8, a stored 9 reads
    /// as 8 and one more stores 9 again.
    /// </summary>
    private void Raise(BoosterType type, int amount) =>
        SetStackableBooster(type, GetStackableBooster(type) + amount);

    // The event's values live in fields so that dispatching builds no closure; a nested dispatch puts them back.
    private void Dispatch(Action<BoosterObserver> dispatcher, BoosterType type, int value = 0)
    {
        var (outerType, outerValue) = (_eventType, _eventValue);
        _eventType = type;
        _eventValue = value;
        try
        {
            // The finally block restores the outer event even when an observer throws.
            DispatchEvent(dispatcher);
        }
        finally
        {
            _eventType = outerType;
            _eventValue = outerValue;
        }
    }

    /// <summary>
    /// With 0 the monsters' update callbacks still run, but with a delta of 0; 1 brings back the
    /// normal pace.
    /// </summary>
    private void SetMonsterTimeMultiplier(float multiplier)
    {
        var monsters = _levelManager.EntityManager.FindEntities<Monster>();
        for (var i = 0; i < monsters.Count; i++)
        {
            var update = monsters[i].GameObject.GetComponent<UpdateComponent>();
            if (update != null)
            {
                update.TimeMultiplier = multiplier;
            }
        }
    }
}
