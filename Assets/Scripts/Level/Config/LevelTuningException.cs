using System;

namespace App;

/// <summary>A level tuning asset that cannot be used; names the source and the offending member.</summary>
public sealed class LevelTuningException : Exception
{
    public LevelTuningException(string source, string member, string problem)
        : base("Level tuning '" + source + "': " + member + " " + problem)
    {
        AssetName = source;
        Member = member;
    }

    /// <summary>The tuning asset's name.</summary>
    public string AssetName { get; }

    /// <summary>The member as named in the asset.</summary>
    public string Member { get; }
}
