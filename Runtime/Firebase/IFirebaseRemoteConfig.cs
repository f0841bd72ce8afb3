using System;
using System.Collections.Generic;
using System.Threading.Tasks;

namespace Tamb.Firebase;

/// <summary>The default Remote Config instance.</summary>
public interface IFirebaseRemoteConfig
{
    /// <summary>Name of the last fetch status after a successful fetch.</summary>
    public const string STATUS_SUCCESS = "Success";

    /// <summary>Sets the default values.</summary>
    Task SetDefaultsAsync(IDictionary<string, object> defaults);

    /// <summary>Fetches the remote values (a zero expiration bypasses the cache).</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Activates the last fetched values; answers whether any were activated.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The last fetch's time and status.</summary>
    FirebaseConfigInfo Info { get; }

    /// <summary>The value of a key (active, else default, else empty).</summary>
    FirebaseConfigValue GetValue(string key);
}
