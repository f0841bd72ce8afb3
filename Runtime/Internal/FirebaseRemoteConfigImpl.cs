using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb.Firebase;

namespace Tamb.Internal;

/// <summary>The remote-config backend over the installed SDK's default instance.</summary>
public sealed class FirebaseRemoteConfigImpl : IFirebaseRemoteConfigImpl
{
    private IFirebaseRemoteConfig? _instance;

    /// <inheritdoc />
    public bool IsLastFetchSuccessful => Instance.Info.LastFetchStatus == IFirebaseRemoteConfig.STATUS_SUCCESS;

    /// <inheritdoc />
    public DateTime FetchTime => Instance.Info.LastFetchTime;

    private IFirebaseRemoteConfig Instance =>
        _instance ?? throw new InvalidOperationException("Remote config is used before Initialize");

    /// <inheritdoc />
    public void Initialize() =>
        _instance = (FirebaseSdk.Current ?? throw new ArgumentException("Cannot find Firebase.FirebaseApp"))
            .RemoteConfig;

    /// <inheritdoc />
    public Task SetDefaultsAsync(IDictionary<string, object> defaults) => Instance.SetDefaultsAsync(defaults);

    /// <inheritdoc />
    public Task FetchAsync(TimeSpan cacheExpiration) => Instance.FetchAsync(cacheExpiration);

    /// <inheritdoc />
    public Task<bool> ActivateAsync() => Instance.ActivateAsync();

    /// <inheritdoc />
    public bool GetBool(string key) => Instance.GetValue(key).BooleanValue;

    /// <inheritdoc />
    public long GetLong(string key) => Instance.GetValue(key).LongValue;

    /// <inheritdoc />
    public double GetDouble(string key) => Instance.GetValue(key).DoubleValue;

    /// <inheritdoc />
    public string GetString(string key) => Instance.GetValue(key).StringValue;
}
