using System;

namespace Tamb;

/// <summary>Configuration values by key: the remote ones once they are served, else the local defaults.</summary>
[Service("TambIRemoteConfigManager")]
public interface IRemoteConfigManager : IService
{
    /// <summary>When the values in use were fetched (UTC); the Unix epoch when none ever were.</summary>
    DateTime Timestamp { get; }

    /// <summary>The value of the key as a boolean.</summary>
    bool GetBool(string key);

    /// <summary>The value of the key as a 64-bit integer.</summary>
    long GetLong(string key);

    /// <summary>The value of the key as a double.</summary>
    double GetDouble(string key);

    /// <summary>The value of the key as text.</summary>
    string GetString(string key);
}
