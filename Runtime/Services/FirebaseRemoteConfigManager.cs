using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb.Internal;

namespace Tamb;

/// <summary>
/// Remote configuration over Firebase Remote Config with local defaults. Each launch first activates what an
/// earlier launch fetched, then fetches again: a fetch that completes within the first second of
/// <see cref="Initialize"/> is activated at once, a later one at the next launch. Until Firebase serves values,
/// the getters answer the local defaults. The time of the last activated fetch is kept in the record
/// <see cref="DATA_KEY"/>.
/// </summary>
public sealed class FirebaseRemoteConfigManager : IRemoteConfigManager
{
    /// <summary>The data-store key of the saved record.</summary>
    public const string DATA_KEY = "tamb_firebase_remote_config";

    /// <summary>The saved record: Unix seconds of the last activated fetch.</summary>
    internal sealed class Data
    {
        public long fetch_time;
    }

    private readonly IDataManager _dataManager;
    private readonly RemoteConfigDefaults _defaults;
    private readonly IFirebaseRemoteConfigImpl _impl;
    private readonly Func<Task<bool>> _firebaseStartUp;
    private readonly TimeProvider _time;
    private Task<bool>? _initializer;
    private bool _initialized;
    private Data? _data;
    private bool _fetched;

    /// <summary>Creates the service over the installed Remote Config SDK with the local
    /// <paramref name="defaults"/>; waits run on <paramref name="time"/> (the system clock by default).</summary>
    public FirebaseRemoteConfigManager(IDataManager dataManager, IDictionary<string, object?> defaults,
        TimeProvider? time = null)
        : this(dataManager, defaults, new FirebaseRemoteConfigImpl(), FirebaseManager.Initialize,
            time ?? TimeProvider.System)
    {
    }

    /// <summary>As above, with the defaults of a JSON object (see <see cref="FirebaseUtils.ParseDefaults"/>).</summary>
    public FirebaseRemoteConfigManager(IDataManager dataManager, string defaults, TimeProvider? time = null)
        : this(dataManager, FirebaseUtils.ParseDefaults(defaults), time)
    {
    }

    internal FirebaseRemoteConfigManager(IDataManager dataManager, IDictionary<string, object?> defaults,
        IFirebaseRemoteConfigImpl impl, Func<Task<bool>> firebaseStartUp, TimeProvider time)
    {
        _dataManager = dataManager;
        _defaults = new RemoteConfigDefaults(defaults);
        _impl = impl;
        _firebaseStartUp = firebaseStartUp;
        _time = time;
    }

    /// <summary>Whether the getters serve Firebase's values.</summary>
    internal bool IsServing => _initialized;

    /// <summary>Whether this launch's fetch has completed.</summary>
    internal bool IsFetched => _fetched;

    /// <inheritdoc />
    public DateTime Timestamp => DateTimeOffset.FromUnixTimeSeconds(_data?.fetch_time ?? 0).UtcDateTime;

    /// <summary>Waits at most 1000 ms for Firebase and the first fetch; always answers true.</summary>
    public Task<bool> Initialize() => _initializer ??= InitializeImpl();

    /// <inheritdoc />
    public void Destroy()
    {
    }

    /// <inheritdoc />
    public bool GetBool(string key) => _initialized ? _impl.GetBool(key) : _defaults.GetBool(key);

    /// <inheritdoc />
    public long GetLong(string key) => _initialized ? _impl.GetLong(key) : _defaults.GetLong(key);

    /// <inheritdoc />
    public double GetDouble(string key) => _initialized ? _impl.GetDouble(key) : _defaults.GetDouble(key);

    /// <inheritdoc />
    public string GetString(string key) => _initialized ? _impl.GetString(key) : _defaults.GetString(key);

    private async Task<bool> InitializeImpl()
    {
        await _dataManager.Initialize();
        var inner = InitializeInner();
        inner.Forget();
        await WaitAtMostOneSecond(inner);
        if (_fetched)
        {
            try
            {
                await Activate();
            }
            catch (Exception e)
            {
                Log.Error("FirebaseRemoteConfigManager: activation failed: " + e.Message);
            }
        }
        return true;
    }

    private async Task WaitAtMostOneSecond(Task inner)
    {
        using var timer = new CancellationTokenSource();
        var bound = TimeSpan.FromMilliseconds(FirebaseGate.START_UP_BOUND_MILLISECONDS);
        await Task.WhenAny(inner, Task.Delay(bound, _time, timer.Token));
        timer.Cancel();
    }

    private async Task<bool> InitializeInner()
    {
        if (!await _dataManager.Initialize() || !await _firebaseStartUp())
        {
            return false;
        }
        _data = _dataManager.Get(DATA_KEY, new Data());
        _impl.Initialize();
        await Activate();
        await _impl.SetDefaultsAsync(_defaults.ToSdkTable());
        _initialized = true;
        await _impl.FetchAsync(TimeSpan.Zero);
        _fetched = true;
        return true;
    }

    // Makes the last successful fetch the active values and records its time.
    private async Task Activate()
    {
        if (!_impl.IsLastFetchSuccessful || !await _impl.ActivateAsync())
        {
            return;
        }
        var fetchTime = _impl.FetchTime;
        if (fetchTime.Kind == DateTimeKind.Unspecified)
        {
            fetchTime = DateTime.SpecifyKind(fetchTime, DateTimeKind.Utc);
        }
        var data = _data!;
        data.fetch_time = new DateTimeOffset(fetchTime.ToUniversalTime()).ToUnixTimeSeconds();
        _dataManager.Set(DATA_KEY, data);
    }
}
