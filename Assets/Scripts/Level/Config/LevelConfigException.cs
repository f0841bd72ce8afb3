using System;

namespace App;

/// <summary>A level list entry (or the whole list) that cannot be used; names the file, the level and the field.</summary>
public sealed class LevelConfigException : Exception
{
    /// <summary>The level index of a fault of the whole list.</summary>
    public const int WHOLE_LIST = -1;

    public LevelConfigException(string source, int level, string field, string problem)
        : base("Level list '" + source + "'" + (level == WHOLE_LIST ? "" : " level " + level) + ": " + field + " " +
            problem)
    {
        AssetName = source;
        Level = level;
        Field = field;
        Problem = problem;
    }

    /// <summary>The level list's name.</summary>
    public string AssetName { get; }

    /// <summary>The 0-based level index, or <see cref="WHOLE_LIST"/>.</summary>
    public int Level { get; }

    /// <summary>The field as named in the list ("monsters[1].count").</summary>
    public string Field { get; }

    /// <summary>What is wrong with the field.</summary>
    public string Problem { get; }
}
