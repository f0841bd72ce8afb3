using System;
using System.Text.Json;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Engine.Storage;
using Tamb.Internal;

namespace Tamb;

/// <summary>
/// The data store over the platform's key-value store. A stored text that cannot be read as the asked type does
/// not fault the caller: the default is answered, an error naming the key is logged, and the text is kept under
/// the key plus <see cref="CORRUPT_SUFFIX"/>; later damaged texts of the same key go to the key plus
/// <see cref="CORRUPT_SUFFIX"/> plus ".1", ".2" and so on, at most <see cref="CORRUPT_COPIES"/> copies in all (the
/// last one then holds the latest text), and a text already kept is not kept again. A record whose text is a JSON
/// null reads as damaged in the same way.
/// </summary>
public sealed class DefaultDataManager : IDataManager
{
    /// <summary>Suffix of the key under which an unreadable record is kept.</summary>
    public const string CORRUPT_SUFFIX = ".corrupt";

    /// <summary>How many damaged texts of one key are kept.</summary>
    public const int CORRUPT_COPIES = 5;

    private readonly KeyValueStore _store;
    private readonly IJsonConverter _library;
    private readonly IJsonConverter _engine;
    private IJsonConverter? _impl;

    /// <summary>Creates the store over <paramref name="store"/>.</summary>
    public DefaultDataManager(KeyValueStore store)
        : this(store, new LibraryJsonConverter(), new EngineJsonConverter())
    {
    }

    internal DefaultDataManager(KeyValueStore store, IJsonConverter library, IJsonConverter engine)
    {
        _store = store;
        _library = library;
        _engine = engine;
    }

    /// <summary>Chooses the converter (the library one when it can work); answers false only when none can.</summary>
    public Task<bool> Initialize()
    {
        _impl = _library.Initialize() ? _library : _engine.Initialize() ? _engine : null;
        return Task.FromResult(_impl != null);
    }

    /// <inheritdoc />
    public void Destroy()
    {
    }

    /// <inheritdoc />
    public T Get<T>(string key, T defaultValue)
    {
        var converter = Converter;
        var text = _store.GetString(key, string.Empty);
        if (text.Length == 0)
        {
            return defaultValue;
        }
        string fault;
        try
        {
            var value = converter.Deserialize<T>(text);
            if (value is not null)
            {
                return value;
            }
            fault = "the record holds null";
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or FormatException)
        {
            fault = e.Message;
        }
        var backup = KeepDamaged(key, text);
        Log.Error("Stored record \"" + key + "\" is not a valid " + typeof(T).Name + " (" + fault +
            "); using the default and keeping the text under \"" + backup + "\"");
        return defaultValue;
    }

    /// <inheritdoc />
    public void Set<T>(string key, T value) => _store.SetString(key, Converter.Serialize(value));

    /// <inheritdoc />
    public IDisposable BeginBatch() => _store.BeginBatch();

    // Keeps the text in the first free copy of the key (or the one already holding it) and answers its key.
    private string KeepDamaged(string key, string text)
    {
        var copy = key + CORRUPT_SUFFIX;
        for (var n = 1; n < CORRUPT_COPIES && _store.HasKey(copy); n++)
        {
            if (_store.GetString(copy) == text)
            {
                return copy;
            }
            copy = key + CORRUPT_SUFFIX + "." + n;
        }
        if (_store.GetString(copy, string.Empty) != text)
        {
            _store.SetString(copy, text);
        }
        return copy;
    }

    private IJsonConverter Converter =>
        _impl ?? throw new InvalidOperationException("The data store is used before Initialize");
}
