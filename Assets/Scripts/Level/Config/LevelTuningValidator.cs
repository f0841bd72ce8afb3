using System;
using System.Globalization;

namespace App;

/// <summary>Checks that tuning values keep the world update sound.</summary>
public static class LevelTuningValidator
{
    /// <summary>The farthest the hero may move in one fixed step, cells: fire and contacts must not skip a cell.</summary>
    public const float MAX_CELLS_PER_STEP = 0.1f;

    public static void Validate(LevelTuning t, string source)
    {
        Positive(t.MaxTimeStep, "maxTimeStep", source);
        Positive(t.MinTimeStep, "minTimeStep", source);
        if (t.MinTimeStep > t.MaxTimeStep)
        {
            throw new LevelTuningException(source, "minTimeStep",
                "must not exceed maxTimeStep (" + Text(t.MinTimeStep) + " > " + Text(t.MaxTimeStep) + ")");
        }
        Positive(t.BaseMovementSpeed, "baseMovementSpeed", source);
        Positive(t.BonusMovementSpeed, "bonusMovementSpeed", source);
        Positive(t.MonsterMovementSpeed, "monsterMovementSpeed", source);
        AtLeastOne(t.InitialFire, "initialFire", source);
        AtLeastOne(t.InitialBomb, "initialBomb", source);
        AtLeastOne(t.InitialSkate, "initialSkate", source);
        AtLeastOne(t.InitialBossFire, "initialBossFire", source);
        AtLeastOne(t.InitialBossBomb, "initialBossBomb", source);
        AtLeastOne(t.InitialBossSkate, "initialBossSkate", source);
        // The MegaSpeed skull effect is the fastest level besides the Skate limit.
        var fastestLevel = Math.Max(t.SkateLimit, DefaultCharacterManager.MEGA_SPEED_LEVEL);
        var fastest = t.BaseMovementSpeed + t.BonusMovementSpeed * (fastestLevel - 1);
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

    private static void Positive(float value, string member, string source)
    {
        if (!(value > 0))
        {
            throw new LevelTuningException(source, member, "must be greater than 0 (got " + Text(value) + ")");
        }
    }

    private static void AtLeastOne(int value, string member, string source)
    {
        if (value < 1)
        {
            throw new LevelTuningException(source, member, "must be at least 1 (got " + value + ")");
        }
    }

    private static void Rate(float value, string member, string source)
    {
        if (!(value >= 0 && value <= 100))
        {
            throw new LevelTuningException(source, member, "must be within 0..100 (got " + Text(value) + ")");
        }
    }

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
