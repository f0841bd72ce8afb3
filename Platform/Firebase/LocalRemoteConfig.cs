using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb.Firebase;

namespace Platform.Firebase;

/// <summary>
/// The stand-in remote config. A fetch reads the <see cref="RemoteConfigServer"/> file, waits its latency on the
/// given clock and keeps the values as fetched; an activation makes them active. Active and fetched values and
/// the last fetch's time and status are kept in the <see cref="RemoteConfigState"/> file, so values fetched in
/// one run can be activated in the next; a state that cannot be written is logged once per cause and kept in
/// memory, and the next change tries again. Operations complete on the thread pool (<see cref="SdkWork"/>).
/// </summary>
public sealed class LocalRemoteConfig : IFirebaseRemoteConfig
{
    /// <summary>Status after a failed fetch.</summary>
    public const string STATUS_FAILURE = "Failure";

    private readonly object _lock = new();
    private readonly string _serverPath;
    private readonly string _statePath;
    private readonly TimeProvider _clock;
    private readonly SdkWork _work;
    private readonly RemoteConfigState _state;
    private Dictionary<string, string> _defaults = new();
    private readonly FaultLatch _saveFault = new();

    /// <summary>Serves the file at <paramref name="serverPath"/> and keeps its state at
    /// <paramref name="statePath"/>; fetch latency and fetch times come from <paramref name="clock"/>.</summary>
    public LocalRemoteConfig(string serverPath, string statePath, TimeProvider clock)
        : this(serverPath, statePath, clock, new SdkWork())
    {
    }

    internal LocalRemoteConfig(string serverPath, string statePath, TimeProvider clock, SdkWork work)
    {
        _serverPath = serverPath;
        _statePath = statePath;
        _clock = clock;
        _work = work;
        _state = RemoteConfigState.Load(statePath);
    }

    /// <inheritdoc />
    public FirebaseConfigInfo Info
    {
        get
        {
            lock (_lock)
            {
                var time = DateTimeOffset.FromUnixTimeMilliseconds(_state.FetchTimeMilliseconds).UtcDateTime;
                return new FirebaseConfigInfo(time, _state.LastFetchStatus);
            }
        }
    }

    /// <inheritdoc />
    public Task SetDefaultsAsync(IDictionary<string, object> defaults)
    {
        var copy = new Dictionary<string, string>();
        foreach (var pair in defaults)
        {
            copy[pair.Key] = pair.Value is bool flag
                ? (flag ? "true" : "false")
                : Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? string.Empty;
        }
        return _work.Run(() =>
        {
            lock (_lock) _defaults = copy;
            return true;
        });
    }

    /// <inheritdoc />
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        // The latency counts from the call, not from when the pool thread gets to it.
        var start = _clock.GetUtcNow();
        var fetched = new TaskCompletionSource();
        _work.Start(() => Faulting(fetched, () =>
        {
            if (IsFresh(start, cacheExpiration))
            {
                fetched.SetResult();
                return;
            }
            var server = RemoteConfigServer.Read(_serverPath);
            _work.StartAt(start + server.Latency, _clock, () => Faulting(fetched, () => Answer(server, fetched)));
        }));
        return fetched.Task;
    }

    // Runs a step of the fetch; what it throws faults the fetch.
    private static void Faulting(TaskCompletionSource fetched, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            fetched.TrySetException(e);
        }
    }

    private bool IsFresh(DateTimeOffset start, TimeSpan cacheExpiration)
    {
        lock (_lock)
        {
            var age = start.ToUnixTimeMilliseconds() - _state.FetchTimeMilliseconds;
            return cacheExpiration > TimeSpan.Zero && _state.FetchTimeMilliseconds > 0 &&
                age < cacheExpiration.TotalMilliseconds;
        }
    }

    // Keeps what the server served, or its failure, and completes the fetch.
    private void Answer(RemoteConfigServer server, TaskCompletionSource fetched)
    {
        lock (_lock)
        {
            if (server.Failure == null)
            {
                _state.Fetched = server.Values;
                _state.FetchTimeMilliseconds = _clock.GetUtcNow().ToUnixTimeMilliseconds();
                _state.LastFetchStatus = IFirebaseRemoteConfig.STATUS_SUCCESS;
            }
            else
            {
                _state.LastFetchStatus = STATUS_FAILURE;
            }
            SaveState();
        }
        if (server.Failure != null)
        {
            fetched.SetException(new IOException("Remote config fetch failed: " + server.Failure));
        }
        else
        {
            fetched.SetResult();
        }
    }

    /// <inheritdoc />
    public Task<bool> ActivateAsync() => _work.Run(() =>
    {
        lock (_lock)
        {
            if (_state.Fetched == null)
            {
                return false;
            }
            _state.Active = _state.Fetched;
            _state.Fetched = null;
            SaveState();
            return true;
        }
    });

    // Called under the lock.
    private void SaveState()
    {
        try
        {
            _state.Save(_statePath);
            _saveFault.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_saveFault.Hold(e))
            {
                Log.Error("Remote config state " + _statePath + " could not be written (" +
                    e.Message + "); the values stay in memory and the next change tries again");
            }
        }
    }

    /// <inheritdoc />
    public FirebaseConfigValue GetValue(string key)
    {
        lock (_lock)
        {
            if (_state.Active.TryGetValue(key, out var active))
            {
                return new FirebaseConfigValue(active);
            }
            return new FirebaseConfigValue(_defaults.TryGetValue(key, out var fallback) ? fallback : string.Empty);
        }
    }
}
