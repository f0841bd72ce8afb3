using System;
using System.Collections.Generic;

namespace Tamb.Internal;

/// <summary>Reads local remote-config defaults as the type asked; a missing key or a value of another type is
/// an error naming the key.</summary>
internal sealed class RemoteConfigDefaults
{
    private readonly IDictionary<string, object?> _values;

    public RemoteConfigDefaults(IDictionary<string, object?> values)
    {
        _values = values;
    }

    /// <summary>The non-null defaults, as the SDK takes them.</summary>
    public Dictionary<string, object> ToSdkTable()
    {
        var table = new Dictionary<string, object>();
        foreach (var pair in _values)
        {
            if (pair.Value != null)
            {
                table[pair.Key] = pair.Value;
            }
        }
        return table;
    }

    public bool GetBool(string key) => Find(key) is bool value ? value : throw WrongType(key, "a boolean");

    public long GetLong(string key) => Find(key) switch
    {
        long value => value,
        int value => value,
        _ => throw WrongType(key, "an integer"),
    };

    // A JSON number without a fraction reads as an integer; it is a double all the same.
    public double GetDouble(string key) => Find(key) switch
    {
        double value => value,
        float value => value,
        long value => value,
        int value => value,
        _ => throw WrongType(key, "a number"),
    };

    public string GetString(string key) => Find(key) switch
    {
        string value => value,
        null => string.Empty,
        _ => throw WrongType(key, "a text"),
    };

    private object? Find(string key) => _values.TryGetValue(key, out var value)
        ? value
        : throw new KeyNotFoundException("Remote config key \"" + key + "\" has no local default");

    private InvalidCastException WrongType(string key, string wanted) =>
        new("Remote config default \"" + key + "\" is " + (_values[key]?.GetType().Name ?? "null") + ", not " +
            wanted);
}
