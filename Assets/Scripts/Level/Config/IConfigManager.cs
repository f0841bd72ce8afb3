using System.Collections.Generic;

namespace App;

/// <summary>The level tuning: time steps, speeds, bomb fuse, drops, initial boosters, limits, shield duration.</summary>
public interface IConfigManager
{
    /// <summary>The shortest fixed step, seconds; a shorter remainder waits for the next frame.</summary>
    float MinTimeStep { get; }

    /// <summary>The longest fixed step, seconds.</summary>
    float MaxTimeStep { get; }

    /// <summary>The hero's speed at speed level 1, cells per second.</summary>
    float BaseMovementSpeed { get; }

    /// <summary>The hero's extra speed per speed level above 1, cells per second.</summary>
    float BonusMovementSpeed { get; }

    /// <summary>A monster's speed at factor 1, cells per second.</summary>
    float MonsterMovementSpeed { get; }

    /// <summary>The bomb fuse, seconds.</summary>
    float BombExplosionTimeOut { get; }

    /// <summary>Starting stacks on a normal level: Fire, Bomb, Skate, Shield, Heart.</summary>
    IReadOnlyDictionary<BoosterType, int> InitialBoosters { get; }

    /// <summary>Starting stacks on a boss level, same keys.</summary>
    IReadOnlyDictionary<BoosterType, int> InitialBossBoosters { get; }

    /// <summary>The chance (0..1) that a broken soft block drops a booster.</summary>
    float BoosterDropRate { get; }

    /// <summary>Drop weights (fractions) in the order Fire, Bomb, Skate, Shield, Heart, Clock, Skull.</summary>
    IReadOnlyDictionary<BoosterType, float> BoosterDropRates { get; }

    /// <summary>Stack limits for Fire, Bomb and Skate; other types have none.</summary>
    IReadOnlyDictionary<BoosterType, int> BoosterLimits { get; }

    /// <summary>How long a shield lasts, seconds.</summary>
    float ShieldDuration { get; }
}
