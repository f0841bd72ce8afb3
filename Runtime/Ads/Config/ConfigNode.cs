using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json;

namespace Tamb.Internal;

/// <summary>A value of the ads configuration with its path ("ads[1].interval"), read strictly: each fault names
/// the path.</summary>
internal readonly struct ConfigNode
{
    /// <summary>The largest number of seconds a wait may take (its milliseconds fit an int).</summary>
    public const float MAX_SECONDS = int.MaxValue / 1000;

    /// <summary>The most entries of "networks" and of "ads".</summary>
    public const int MAX_ENTRIES = 32;

    /// <summary>The most instances one format entry may name, in all its waterfalls together.</summary>
    public const int MAX_INSTANCES = 32;

    /// <summary>The longest text of a name, id or application key.</summary>
    public const int MAX_TEXT = 256;

    private const string SOURCE = "ads_config: ";

    private readonly JsonElement _element;

    public ConfigNode(JsonElement element, string path)
    {
        _element = element;
        Path = path;
    }

    public string Path { get; }

    public bool IsArray => _element.ValueKind == JsonValueKind.Array;

    public bool IsObject => _element.ValueKind == JsonValueKind.Object;

    public ConfigNode AsObject() => IsObject ? this : throw Cast("an object");

    public bool TryGet(string key, out ConfigNode node)
    {
        if (AsObject()._element.TryGetProperty(key, out var element))
        {
            node = new ConfigNode(element, Child(key));
            return true;
        }
        node = default;
        return false;
    }

    public ConfigNode Get(string key) =>
        TryGet(key, out var node) ? node : throw new KeyNotFoundException(SOURCE + Child(key) + " is missing");

    /// <summary>The elements of an array of at most <paramref name="max"/> elements.</summary>
    public List<ConfigNode> Items(int max = MAX_ENTRIES)
    {
        if (!IsArray)
        {
            throw Cast("an array");
        }
        var count = _element.GetArrayLength();
        if (count > max)
        {
            throw new FormatException(SOURCE + Path + " has " + count.ToString(CultureInfo.InvariantCulture) +
                " elements, more than " + max.ToString(CultureInfo.InvariantCulture));
        }
        var items = new List<ConfigNode>();
        var index = 0;
        foreach (var element in _element.EnumerateArray())
        {
            items.Add(new ConfigNode(element, Path + "[" + index + "]"));
            index++;
        }
        return items;
    }

    /// <summary>A text of at most <see cref="MAX_TEXT"/> characters.</summary>
    public string String()
    {
        if (_element.ValueKind != JsonValueKind.String)
        {
            throw Cast("a string");
        }
        var text = _element.GetString() ?? string.Empty;
        return text.Length <= MAX_TEXT
            ? text
            : throw new FormatException(SOURCE + Path + " is longer than " +
                MAX_TEXT.ToString(CultureInfo.InvariantCulture) + " characters");
    }

    public int Integer() =>
        _element.ValueKind == JsonValueKind.Number && _element.TryGetInt32(out var value) ? value : throw Cast("an integer");

    /// <summary>A number, or a string holding one, as a 32-bit float.</summary>
    public float Number()
    {
        if (_element.ValueKind == JsonValueKind.Number && _element.TryGetDouble(out var number))
        {
            return (float)number;
        }
        if (_element.ValueKind == JsonValueKind.String && float.TryParse(_element.GetString(), NumberStyles.Float,
                CultureInfo.InvariantCulture, out var parsed))
        {
            return parsed;
        }
        throw new FormatException(SOURCE + Path + " is not a number");
    }

    /// <summary>A number of seconds from 0 to <see cref="MAX_SECONDS"/>.</summary>
    public float Seconds() => CheckSeconds(Number());

    /// <summary>Fails unless <paramref name="value"/> is a number of seconds from 0 to <see cref="MAX_SECONDS"/>.</summary>
    public float CheckSeconds(float value) =>
        float.IsFinite(value) && value >= 0 && value <= MAX_SECONDS
            ? value
            : throw new FormatException(SOURCE + Path + ": " + value.ToString(CultureInfo.InvariantCulture) +
                " is not a number of seconds from 0 to " + MAX_SECONDS.ToString(CultureInfo.InvariantCulture));

    private string Child(string key) => Path.Length == 0 ? key : Path + "." + key;

    private InvalidCastException Cast(string kind) =>
        new(SOURCE + (Path.Length == 0 ? "the document" : Path) + " is not " + kind);
}
