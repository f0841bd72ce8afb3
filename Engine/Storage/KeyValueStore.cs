using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// The platform's preferences store: string values by string key, kept in one JSON file that is loaded at start
/// and written through on every change with an atomic replace (temporary file, flush, rename over the old one).
/// An unreadable file is moved aside as a backup and the store starts empty.
/// </summary>
public sealed class KeyValueStore
{
    /// <summary>File name of the store inside its folder.</summary>
    public const string FILE_NAME = "preferences.json";

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly string _path;

    /// <summary>Opens (or creates) the store in <paramref name="folder"/>.</summary>
    public KeyValueStore(string folder)
    {
        Folder = folder;
        _path = Path.Combine(folder, FILE_NAME);
        Load();
    }

    /// <summary>The folder that holds the store file.</summary>
    public string Folder { get; }

    /// <summary>Full path of the store file.</summary>
    public string FilePath => _path;

    /// <summary>Whether a value is stored under the key.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The value under the key, or <paramref name="defaultValue"/> when absent.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Stores a value and writes the store out.</summary>
    public void SetString(string key, string value)
    {
        _values[key] = value;
        Save();
    }

    /// <summary>Removes a key and writes the store out.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            Save();
        }
    }

    /// <summary>Removes every key and writes the store out.</summary>
    public void DeleteAll()
    {
        _values.Clear();
        Save();
    }

    private void Load()
    {
        if (!File.Exists(_path))
        {
            return;
        }
        try
        {
            var text = File.ReadAllText(_path);
            var read = JsonSerializer.Deserialize<Dictionary<string, string>>(text)
                ?? throw new JsonException("the file holds null");
            foreach (var pair in read)
            {
                _values[pair.Key] = pair.Value;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            var backup = _path + ".corrupt";
            for (var n = 1; File.Exists(backup); n++)
            {
                backup = _path + ".corrupt." + n;
            }
            try
            {
                File.Move(_path, backup);
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                backup = "(could not be moved: " + moveError.Message + ")";
            }
            Log.Error("Preferences store " + _path + " could not be read (" + e.Message + "); kept as " + backup +
                " and starting empty");
            _values.Clear();
        }
    }

    private void Save() => AtomicFile.WriteAllBytes(_path, JsonSerializer.SerializeToUtf8Bytes(_values));
}
