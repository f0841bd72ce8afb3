using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb.Internal;

namespace Tamb;

/// <summary>Remote configuration without a backend: every getter answers the local default.</summary>
public sealed class NullRemoteConfigManager : IRemoteConfigManager
{
    private readonly RemoteConfigDefaults _defaultValues;
    private readonly TimeProvider _time;

    /// <summary>Serves <paramref name="defaults"/>; <see cref="Timestamp"/> reads <paramref name="time"/> (the
    /// system clock by default).</summary>
    public NullRemoteConfigManager(IDictionary<string, object?> defaults, TimeProvider? time = null)
    {
        _defaultValues = new RemoteConfigDefaults(defaults);
        _time = time ?? TimeProvider.System;
    }

    /// <summary>Serves the defaults of a JSON object (see <see cref="FirebaseUtils.ParseDefaults"/>).</summary>
    public NullRemoteConfigManager(string defaults, TimeProvider? time = null)
        : this(FirebaseUtils.ParseDefaults(defaults), time)
    {
    }

    /// <summary>The current local date and time.</summary>
    public DateTime Timestamp => _time.GetLocalNow().DateTime;

    /// <inheritdoc />
    public Task<bool> Initialize() => Task.FromResult(true);

    /// <inheritdoc />
    public void Destroy()
    {
    }

    /// <inheritdoc />
    public bool GetBool(string key) => _defaultValues.GetBool(key);

    /// <inheritdoc />
    public long GetLong(string key) => _defaultValues.GetLong(key);

    /// <inheritdoc />
    public double GetDouble(string key) => _defaultValues.GetDouble(key);

    /// <inheritdoc />
    public string GetString(string key) => _defaultValues.GetString(key);
}
