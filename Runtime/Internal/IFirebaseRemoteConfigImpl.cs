using System;
using System.Collections.Generic;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The remote-config backend over the Remote Config SDK.</summary>
public interface IFirebaseRemoteConfigImpl
{
    /// <summary>Whether the SDK's last fetch succeeded.</summary>
    bool IsLastFetchSuccessful { get; }

    /// <summary>When the SDK last fetched (UTC).</summary>
    DateTime FetchTime { get; }

    /// <summary>Takes the SDK's default instance.</summary>
    void Initialize();

    /// <summary>Hands the local defaults to the SDK.</summary>
    Task SetDefaultsAsync(IDictionary<string, object> defaults);

    /// <summary>Fetches the remote values.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Activates the fetched values; answers whether any were activated.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The SDK's value of the key as a boolean.</summary>
    bool GetBool(string key);

    /// <summary>The SDK's value of the key as a 64-bit integer.</summary>
    long GetLong(string key);

    /// <summary>The SDK's value of the key as a double.</summary>
    double GetDouble(string key);

    /// <summary>The SDK's value of the key as text.</summary>
    string GetString(string key);
}
