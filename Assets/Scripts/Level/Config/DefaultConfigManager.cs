/*
 * Serves the level tuning from its own clone of a LevelTuning. Load fetches the asset text under a
 * size limit and hands it to Parse, which leaves the reading of the JSON to LevelTuningParser and
 * wraps the result. Plain values are read from the clone on each call, with percentages turned
 * into fractions on the way. The dictionaries are built by their getters on first read, so later
 * reads return the same instance and would not show a change made to the clone afterwards.
 */
using System.Collections.Generic;
using System.IO;
using Engine.Assets;

namespace App;

/// <summary>The level tuning asset; the booster tables are built on first read and kept.</summary>
public sealed class DefaultConfigManager : IConfigManager
{
    /// <summary>Where the game's tuning asset lives.</summary>
    public const string DEFAULT_PATH = "Configs/level_tuning";

    private readonly LevelTuning _tuning;
    private Dictionary<BoosterType, int>? _initialBoosters;
    private Dictionary<BoosterType, int>? _initialBossBoosters;
    private Dictionary<BoosterType, float>? _boosterDropRates;
    private Dictionary<BoosterType, int>? _boosterLimits;

    /// <summary>Uses a copy of already validated values.</summary>
    public DefaultConfigManager(LevelTuning tuning)
    {
        _tuning = tuning.Clone();
    }

    /// <summary>Parses and validates tuning JSON.</summary>
    public static DefaultConfigManager Parse(string json, string source) =>
        new(LevelTuningParser.Parse(json, source));

    /// <summary>The largest tuning asset read, bytes.</summary>
    public const int MAX_FILE_BYTES = 64 * 1024;

    /// <summary>Loads the tuning asset by resource path; one larger than <see cref="MAX_FILE_BYTES"/> is refused
    /// unread with a <see cref="LevelTuningException"/>.</summary>
    public static DefaultConfigManager Load(AssetStore assets, string path = DEFAULT_PATH)
    {
        string? text;
        try
        {
            text = assets.TryLoadText(path, MAX_FILE_BYTES);
        }
        catch (InvalidDataException e)
        {
            // Turned into the tuning's own exception so that the message names the asset;
            // "(document)" stands where a field name would, because no field has been read yet.
            // Other exception types pass through unchanged.
            throw new LevelTuningException(path, "(document)", "cannot be read: " + e.Message);
        }
        // A null text means the asset was not found, and the throw happens before Parse is
        // entered.
        return Parse(text ?? throw new FileNotFoundException("Text asset not found: " + path), path);
    }

    public float MinTimeStep => _tuning.MinTimeStep;

    public float MaxTimeStep => _tuning.MaxTimeStep;

    public float BaseMovementSpeed => _tuning.BaseMovementSpeed;

    public float BonusMovementSpeed => _tuning.BonusMovementSpeed;

    public float MonsterMovementSpeed => _tuning.MonsterMovementSpeed;

    public float BombExplosionTimeOut => _tuning.BombExplosionTimeOut;

    /// <summary>
    /// The tuning holds a percentage while the interface promises 0..1: 25 becomes 0.25.
    /// </summary>
    public float BoosterDropRate => _tuning.BoosterDropRate / 100;

    public float ShieldDuration => _tuning.ShieldDuration;

    public IReadOnlyDictionary<BoosterType, int> InitialBoosters => _initialBoosters ??= new Dictionary<BoosterType, int>
    {
        [BoosterType.Fire] = _tuning.InitialFire,
        [BoosterType.Bomb] = _tuning.InitialBomb,
        [BoosterType.Skate] = _tuning.InitialSkate,
        [BoosterType.Shield] = _tuning.InitialShield,
        [BoosterType.Heart] = _tuning.InitialHeart,
    };

    public IReadOnlyDictionary<BoosterType, int> InitialBossBoosters => _initialBossBoosters ??=
        new Dictionary<BoosterType, int>
        {
            [BoosterType.Fire] = _tuning.InitialBossFire,
            [BoosterType.Bomb] = _tuning.InitialBossBomb,
            [BoosterType.Skate] = _tuning.InitialBossSkate,
            [BoosterType.Shield] = _tuning.InitialBossShield,
            [BoosterType.Heart] = _tuning.InitialBossHeart,
        };

    /// <summary>
    /// The weights are scaled but not normalised, so their sum is whatever the tuning gives. Keep
    /// the entries in this order, which IConfigManager states as part of the contract.
    /// </summary>
    public IReadOnlyDictionary<BoosterType, float> BoosterDropRates => _boosterDropRates ??=
        new Dictionary<BoosterType, float>
        {
            [BoosterType.Fire] = _tuning.FireDropRate / 100,
            [BoosterType.Bomb] = _tuning.BombDropRate / 100,
            [BoosterType.Skate] = _tuning.SkateDropRate / 100,
            [BoosterType.Shield] = _tuning.ShieldDropRate / 100,
            [BoosterType.Heart] = _tuning.HeartDropRate / 100,
            [BoosterType.Clock] = _tuning.ClockDropRate / 100,
            [BoosterType.Skull] = _tuning.SkullDropRate / 100,
        };

    /// <summary>
    /// Types without a limit have no key here, so look them up with TryGetValue; the indexer would
    /// throw for Shield.
    /// </summary>
    public IReadOnlyDictionary<BoosterType, int> BoosterLimits => _boosterLimits ??= new Dictionary<BoosterType, int>
    {
        [BoosterType.Fire] = _tuning.FireLimit,
        [BoosterType.Bomb] = _tuning.BombLimit,
        [BoosterType.Skate] = _tuning.SkateLimit,
    };
}
