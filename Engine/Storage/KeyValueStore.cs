using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// The platform's preferences store: string values by string key, kept in one JSON file that is loaded at start
/// and written through on every change with an atomic replace (temporary file, flush, rename over the old one).
/// An unreadable file is moved aside as a backup and the store starts empty; a record whose value is a JSON null
/// is kept aside under its key plus <see cref="CORRUPT_SUFFIX"/>. A write that fails (read-only folder, full disk)
/// is logged once per cause and leaves the file on disk whole; the values stay in memory and the next change
/// tries again. Changes made inside a <see cref="BeginBatch"/> scope are written together when it ends, so a change
/// that spans several keys lands whole or not at all.
/// </summary>
public sealed class KeyValueStore
{
    /// <summary>File name of the store inside its folder.</summary>
    public const string FILE_NAME = "preferences.json";

    /// <summary>Suffix of the key under which a damaged record is kept.</summary>
    public const string CORRUPT_SUFFIX = ".corrupt";

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly FaultLatch _writeFault = new();
    private int _batchDepth;
    private bool _batchChanged;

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

    /// <summary>Whether the last write reached the disk.</summary>
    public bool LastWriteSucceeded => _writeFault.IsClear;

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

    /// <summary>
    /// Holds every write until the returned scope is disposed, then writes all the changes made meanwhile in one
    /// atomic file write. Scopes nest; the outermost one writes. Reads see the changes at once.
    /// </summary>
    public IDisposable BeginBatch()
    {
        _batchDepth++;
        return new Batch(this);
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
            var read = JsonSerializer.Deserialize<Dictionary<string, string?>>(text)
                ?? throw new JsonException("the file holds null");
            var damaged = false;
            foreach (var pair in read)
            {
                if (pair.Value != null)
                {
                    _values[pair.Key] = pair.Value;
                    continue;
                }
                damaged = true;
                Log.Error("Preferences store " + _path + ": record \"" + pair.Key + "\" is null; dropped and kept as \"" +
                    pair.Key + CORRUPT_SUFFIX + "\"");
            }
            if (damaged)
            {
                foreach (var pair in read)
                {
                    if (pair.Value == null)
                    {
                        _values[pair.Key + CORRUPT_SUFFIX] = "null";
                    }
                }
                Save();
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

    private void EndBatch()
    {
        _batchDepth--;
        if (_batchDepth == 0 && _batchChanged)
        {
            _batchChanged = false;
            Save();
        }
    }

    private void Save()
    {
        if (_batchDepth > 0)
        {
            _batchChanged = true;
            return;
        }
        try
        {
            AtomicFile.WriteAllBytes(_path, JsonSerializer.SerializeToUtf8Bytes(_values));
            _writeFault.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_writeFault.Hold(e))
            {
                Log.Error("Preferences store " + _path + " could not be written (" + e.Message +
                    "); play goes on with the values in memory and the next change tries again");
            }
        }
    }

    private sealed class Batch(KeyValueStore store) : IDisposable
    {
        private KeyValueStore? _store = store;

        public void Dispose()
        {
            _store?.EndBatch();
            _store = null;
        }
    }
}
