/*
 * Rejects tuning values that would break the stepping of the level, throwing a
 * LevelTuningException for the first bad one. Validate runs its checks in a fixed order because
 * some bounds are themselves tuning values: the time steps come before the speeds they limit, and
 * the item limits before the starting counts they cap. Nothing is clamped or changed.
 */
using System;
using System.Globalization;

namespace App;

/// <summary>Checks that tuning values keep the world update sound.</summary>
public static class LevelTuningValidator
{
    /// <summary>The farthest the hero may move in one fixed step, cells: fire and contacts must not skip a cell.</summary>
    public const float MAX_CELLS_PER_STEP = 0.1f;

    /// <summary>The shortest step the world takes: finer steps would freeze the frame loop.</summary>
    public const float MIN_TIME_STEP = 0.001f;

    /// <summary>The longest step the world takes.</summary>
    public const float MAX_TIME_STEP = 0.1f;

    /// <summary>The highest fire, bomb and skate limit (a line of fire never runs past a map's width).</summary>
    public const int MAX_LIMIT = 30;

    /// <summary>The most hearts or shields a hero starts with.</summary>
    public const int MAX_START_COUNT = 99;

    public static void Validate(LevelTuning t, string source)
    {
        Within(t.MaxTimeStep, MIN_TIME_STEP, MAX_TIME_STEP, "maxTimeStep", source);
        Within(t.MinTimeStep, MIN_TIME_STEP, MAX_TIME_STEP, "minTimeStep", source);
        if (t.MinTimeStep > t.MaxTimeStep)
        {
            throw new LevelTuningException(source, "minTimeStep",
                "must not exceed maxTimeStep (" + Text(t.MinTimeStep) + " > " + Text(t.MaxTimeStep) + ")");
        }
        Positive(t.BaseMovementSpeed, "baseMovementSpeed", source);
        Positive(t.BonusMovementSpeed, "bonusMovementSpeed", source);
        Positive(t.MonsterMovementSpeed, "monsterMovementSpeed", source);
        // Speed times the longest step is the farthest a monster gets in one step, so the cap is
        // distance over time: a maxTimeStep of 0.02 allows 0.1 / 0.02 = 5 cells/s. The division
        // relies on maxTimeStep having been checked above to be at least 0.001.
        Within(t.MonsterMovementSpeed, 0, MAX_CELLS_PER_STEP / t.MaxTimeStep, "monsterMovementSpeed", source);
        Within(t.BombExplosionTimeOut, 0.1f, 60, "bombExplosionTimeOut", source);
        Within(t.FireLimit, 1, MAX_LIMIT, "fireLimit", source);
        Within(t.BombLimit, 1, MAX_LIMIT, "bombLimit", source);
        Within(t.SkateLimit, 1, MAX_LIMIT, "skateLimit", source);
        Within(t.ShieldDuration, 1, 600, "shieldDuration", source);
        // The limits are known to be at least 1 by now, so these ranges cannot be empty.
        Within(t.InitialFire, 1, t.FireLimit, "initialFire", source);
        Within(t.InitialBomb, 1, t.BombLimit, "initialBomb", source);
        Within(t.InitialSkate, 1, t.SkateLimit, "initialSkate", source);
        Within(t.InitialBossFire, 1, t.FireLimit, "initialBossFire", source);
        Within(t.InitialBossBomb, 1, t.BombLimit, "initialBossBomb", source);
        Within(t.InitialBossSkate, 1, t.SkateLimit, "initialBossSkate", source);
        Within(t.InitialHeart, 0, MAX_START_COUNT, "initialHeart", source);
        Within(t.InitialShield, 0, MAX_START_COUNT, "initialShield", source);
        Within(t.InitialBossHeart, 0, MAX_START_COUNT, "initialBossHeart", source);
        Within(t.InitialBossShield, 0, MAX_START_COUNT, "initialBossShield", source);
        // The MegaSpeed skull effect is the fastest level besides the Skate limit.
        var fastestLevel = Math.Max(t.SkateLimit, DefaultCharacterManager.MEGA_SPEED_LEVEL);
        // Level 1 is the base speed and each further level adds one bonus. With base 3, bonus 0.5
        // and a fastest level of 10 that is 3 + 0.5 * 9 = 7.5 cells/s: a maxTimeStep of 0.01 gives
        // 0.075 cells and passes, while 0.02 gives 0.15 and fails.
        var fastest = t.BaseMovementSpeed + t.BonusMovementSpeed * (fastestLevel - 1);
        // Negated so that NaN fails too. The bound itself is refused here, while the monster check
        // accepts it.
        if (!(fastest * t.MaxTimeStep < MAX_CELLS_PER_STEP))
        {
            throw new LevelTuningException(source, "maxTimeStep",
                "lets the fastest hero (" + Text(fastest) + " cells/s) move " + Text(fastest * t.MaxTimeStep)
                + " cells in one step; it must stay under " + Text(MAX_CELLS_PER_STEP));
        }
        Rate(t.BoosterDropRate, "boosterDropRate", source);
        Rate(t.FireDropRate, "fireDropRate", source);
        Rate(t.BombDropRate, "bombDropRate", source);
        Rate(t.SkateDropRate, "skateDropRate", source);
        Rate(t.ShieldDropRate, "shieldDropRate", source);
        Rate(t.HeartDropRate, "heartDropRate", source);
        Rate(t.ClockDropRate, "clockDropRate", source);
        Rate(t.SkullDropRate, "skullDropRate", source);
    }

    private static void Within(float value, float min, float max, string member, string source)
    {
        // Comparisons with NaN are false, so this form rejects NaN, where value < min || value >
        // max would let it through. Both ends are inclusive.
        if (!(value >= min && value <= max))
        {
            throw new LevelTuningException(source, member,
                "must be within " + Text(min) + ".." + Text(max) + " (got " + Text(value) + ")");
        }
    }

    private static void Within(int value, int min, int max, string member, string source)
    {
        if (value < min || value > max)
        {
            throw new LevelTuningException(source, member, "must be within " + min + ".." + max + " (got " + value + ")");
        }
    }

    private static void Positive(float value, string member, string source)
    {
        // Zero and NaN fail. Infinity passes this test, and the speed limits in Validate then
        // refuse it.
        if (!(value > 0))
        {
            throw new LevelTuningException(source, member, "must be greater than 0 (got " + Text(value) + ")");
        }
    }

    private static void Rate(float value, string member, string source)
    {
        // The rates are checked one by one and need not add up to 100.
        if (!(value >= 0 && value <= 100))
        {
            throw new LevelTuningException(source, member, "must be within 0..100 (got " + Text(value) + ")");
        }
    }

    /// <summary>
    /// The invariant culture keeps a decimal point in the messages whatever the machine's locale.
    /// </summary>
    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
