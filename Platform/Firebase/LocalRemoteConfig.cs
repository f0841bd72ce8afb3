using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;
using System.Threading.Tasks;
using Tamb.Firebase;

namespace Platform.Firebase;

/// <summary>The stand-in remote config: a fetch reads the local file (a missing file holds no values), an
/// activation makes the fetched values current.</summary>
public sealed class LocalRemoteConfig : IFirebaseRemoteConfig
{
    private readonly object _lock = new();
    private readonly string _path;
    private readonly TimeProvider _clock;
    private Dictionary<string, string> _defaults = new();
    private Dictionary<string, string> _active = new();
    private Dictionary<string, string>? _fetched;
    private FirebaseConfigInfo _info = new(DateTime.MinValue, "NoFetchYet");

    public LocalRemoteConfig(string path, TimeProvider clock)
    {
        _path = path;
        _clock = clock;
    }

    /// <inheritdoc />
    public FirebaseConfigInfo Info
    {
        get { lock (_lock) return _info; }
    }

    /// <inheritdoc />
    public Task SetDefaultsAsync(IDictionary<string, object> defaults)
    {
        var copy = new Dictionary<string, string>();
        foreach (var pair in defaults)
        {
            copy[pair.Key] = Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? string.Empty;
        }
        return Task.Run(() =>
        {
            lock (_lock) _defaults = copy;
        });
    }

    /// <inheritdoc />
    public Task FetchAsync(TimeSpan cacheExpiration) => Task.Run(() =>
    {
        var values = new Dictionary<string, string>();
        var status = IFirebaseRemoteConfig.STATUS_SUCCESS;
        try
        {
            if (File.Exists(_path))
            {
                using var document = JsonDocument.Parse(File.ReadAllText(_path));
                foreach (var member in document.RootElement.EnumerateObject())
                {
                    values[member.Name] = member.Value.ValueKind == JsonValueKind.String
                        ? member.Value.GetString() ?? string.Empty
                        : member.Value.GetRawText();
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            status = "Failure";
        }
        lock (_lock)
        {
            if (status == IFirebaseRemoteConfig.STATUS_SUCCESS)
            {
                _fetched = values;
            }
            _info = new FirebaseConfigInfo(_clock.GetUtcNow().UtcDateTime, status);
        }
    });

    /// <inheritdoc />
    public Task<bool> ActivateAsync() => Task.Run(() =>
    {
        lock (_lock)
        {
            if (_fetched == null)
            {
                return false;
            }
            _active = _fetched;
            _fetched = null;
            return true;
        }
    });

    /// <inheritdoc />
    public FirebaseConfigValue GetValue(string key)
    {
        lock (_lock)
        {
            if (_active.TryGetValue(key, out var active))
            {
                return new FirebaseConfigValue(active);
            }
            return new FirebaseConfigValue(_defaults.TryGetValue(key, out var fallback) ? fallback : string.Empty);
        }
    }
}
