/*
 * Holds one level's tuning numbers as plain settable data, with no checks of its own.
 * LevelTuningParser creates an instance, fills it member by member and has LevelTuningValidator
 * judge it before handing it out, so values set in any other way are unchecked until Validate is
 * called.
 */
namespace App;

/// <summary>The authored level tuning values, as stored in the tuning asset. Rates are percentages.</summary>
public sealed class LevelTuning
{
    public float MinTimeStep { get; set; }
    public float MaxTimeStep { get; set; }
    public float BaseMovementSpeed { get; set; }
    public float BonusMovementSpeed { get; set; }
    public float MonsterMovementSpeed { get; set; }
    public float BombExplosionTimeOut { get; set; }
    public float BoosterDropRate { get; set; }
    public int InitialFire { get; set; }
    public int InitialBomb { get; set; }
    public int InitialSkate { get; set; }
    public int InitialHeart { get; set; }
    public int InitialShield { get; set; }
    public int InitialBossFire { get; set; }
    public int InitialBossBomb { get; set; }
    public int InitialBossSkate { get; set; }
    public int InitialBossHeart { get; set; }
    public int InitialBossShield { get; set; }
    public float FireDropRate { get; set; }
    public float BombDropRate { get; set; }
    public float SkateDropRate { get; set; }
    public float ShieldDropRate { get; set; }
    public float HeartDropRate { get; set; }
    public float ClockDropRate { get; set; }
    public float SkullDropRate { get; set; }
    public int FireLimit { get; set; }
    public int BombLimit { get; set; }
    public int SkateLimit { get; set; }
    public int ShieldDuration { get; set; }

    /// <summary>
    /// A shallow member copy is a full copy here because the properties are all float or int; a
    /// property of a mutable reference type would be shared between the two.
    /// </summary>
    public LevelTuning Clone() => (LevelTuning)MemberwiseClone();
}
