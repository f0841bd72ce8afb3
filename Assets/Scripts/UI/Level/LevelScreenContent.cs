using System;
using System.Collections.Generic;

namespace App;

/// <summary>What the level screen is built from: the level list, the tuning, the level art and, for replayable
/// runs, the random numbers of each new level.</summary>
public sealed class LevelScreenContent
{
    public LevelScreenContent(IReadOnlyList<ILevelConfig?> configs, IConfigManager tuning, LevelArt art)
    {
        Configs = configs;
        Tuning = tuning;
        Art = art;
    }

    public IReadOnlyList<ILevelConfig?> Configs { get; }

    public IConfigManager Tuning { get; }

    public LevelArt Art { get; }

    /// <summary>Random numbers for each level screen built; unseeded ones when not set.</summary>
    public Func<IRandomManager>? RandomFactory { get; set; }
}
