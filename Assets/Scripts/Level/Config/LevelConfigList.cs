using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Engine.Assets;
using Engine.Diagnostics;

namespace App;

/// <summary>
/// The level list asset (<c>{"levels": [entry, ...]}</c>, entries as read by <see cref="LevelConfigParser"/>), by
/// 0-based level index. A broken entry does not spoil the others: its faults are listed in <see cref="Errors"/>
/// and asking for that level throws a <see cref="LevelConfigException"/> naming the file, level and field.
/// A list that is not readable at all throws at once.
/// </summary>
public sealed class LevelConfigList
{
    /// <summary>Where the game's level list lives.</summary>
    public const string DEFAULT_PATH = "Configs/levels";

    /// <summary>The largest level list read, bytes.</summary>
    public const int MAX_FILE_BYTES = 1 << 20;

    private static readonly JsonDocumentOptions _options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly LevelConfig?[] _levels;
    private readonly LevelConfigException?[] _faults;
    private readonly List<LevelConfigException> _errors = new();

    private LevelConfigList(string source, int count)
    {
        Source = source;
        _levels = new LevelConfig?[count];
        _faults = new LevelConfigException?[count];
    }

    /// <summary>The list's name in messages.</summary>
    public string Source { get; }

    /// <summary>Number of levels, broken ones included.</summary>
    public int Count => _levels.Length;

    /// <summary>Every fault found, in level order.</summary>
    public IReadOnlyList<LevelConfigException> Errors => _errors;

    /// <summary>The configuration of a level; throws naming its first fault when the entry is broken.</summary>
    public LevelConfig this[int level]
    {
        get
        {
            if (level < 0 || level >= _levels.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(level), level,
                    "Level list '" + Source + "' has " + _levels.Length + " levels");
            }
            var fault = _faults[level];
            if (fault != null)
            {
                throw new LevelConfigException(fault.AssetName, fault.Level, fault.Field, fault.Problem);
            }
            return _levels[level]!;
        }
    }

    /// <summary>Whether the level exists and its entry is sound.</summary>
    public bool IsPlayable(int level) => level >= 0 && level < _levels.Length && _faults[level] == null;

    /// <summary>Parses list text; <paramref name="source"/> names it in faults.</summary>
    public static LevelConfigList Parse(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, _options);
        }
        catch (JsonException e)
        {
            throw new LevelConfigException(source, LevelConfigException.WHOLE_LIST, "(document)",
                "is not valid JSON: " + e.Message);
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("levels", out var levels) ||
                levels.ValueKind != JsonValueKind.Array)
            {
                throw new LevelConfigException(source, LevelConfigException.WHOLE_LIST, "levels",
                    "must be an array of level entries");
            }
            var list = new LevelConfigList(source, levels.GetArrayLength());
            var faults = new List<LevelConfigException>();
            var level = 0;
            foreach (var entry in levels.EnumerateArray())
            {
                faults.Clear();
                list._levels[level] = LevelConfigParser.Parse(entry, source, level, faults);
                foreach (var fault in faults)
                {
                    list.AddFault(fault);
                }
                level++;
            }
            return list;
        }
    }

    /// <summary>
    /// Loads the list through the assets and checks that every level's tile map exists there; every fault is
    /// logged. A missing list throws <see cref="FileNotFoundException"/>, one larger than
    /// <see cref="MAX_FILE_BYTES"/> or outside the content folder a <see cref="LevelConfigException"/>.
    /// </summary>
    public static LevelConfigList Load(AssetStore assets, string path = DEFAULT_PATH)
    {
        string? text;
        try
        {
            text = assets.TryLoadText(path, MAX_FILE_BYTES);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException)
        {
            throw new LevelConfigException(path, LevelConfigException.WHOLE_LIST, "(document)",
                "cannot be read: " + e.Message);
        }
        var list = Parse(text ?? throw new FileNotFoundException("Text asset not found: " + path), path);
        for (var level = 0; level < list._levels.Length; level++)
        {
            var config = list._levels[level];
            if (config != null && !TileMapExists(assets, config.TileMap))
            {
                list._levels[level] = null;
                list.AddFault(new LevelConfigException(path, level, "tileMap",
                    "names the tile map '" + config.TileMap + "', which does not exist"));
            }
        }
        list.SortErrorsByLevel();
        foreach (var error in list._errors)
        {
            Log.Error(error.Message);
        }
        return list;
    }

    private static bool TileMapExists(AssetStore assets, string tileMap)
    {
        var file = tileMap.EndsWith(".tmj", StringComparison.Ordinal) ? tileMap : tileMap + ".tmj";
        try
        {
            return assets.FindFile(file, new[] { "" }) != null;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private void SortErrorsByLevel()
    {
        var sorted = new List<LevelConfigException>(_errors.Count);
        for (var level = 0; level < _levels.Length; level++)
        {
            foreach (var error in _errors)
            {
                if (error.Level == level)
                {
                    sorted.Add(error);
                }
            }
        }
        _errors.Clear();
        _errors.AddRange(sorted);
    }

    private void AddFault(LevelConfigException fault)
    {
        _faults[fault.Level] ??= fault;
        _errors.Add(fault);
    }
}
