using System;

namespace Tamb;

/// <summary>Persistent values: each one is kept as JSON text under one key of the platform's key-value
/// store.</summary>
[Service("TambIDataManager")]
public interface IDataManager : IService
{
    /// <summary>The value under the key, or <paramref name="defaultValue"/> itself when the key is absent or
    /// empty.</summary>
    T Get<T>(string key, T defaultValue);

    /// <summary>Stores the value under the key, replacing earlier text.</summary>
    void Set<T>(string key, T value);

    /// <summary>Holds the saves of every record until the returned scope is disposed, then writes them in one write,
    /// so a change that spans records (a purchase: pay and receive) is saved whole or not at all. Scopes
    /// nest.</summary>
    IDisposable BeginBatch();
}
