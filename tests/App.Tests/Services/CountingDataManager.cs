/*
 * Wraps another data store so that a test can see which keys are saved, in what order and how
 * often. Reads, batches and lifetime calls go straight to the inner store and leave no trace.
 */
using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb;

namespace App.Tests.Services;

/// <summary>A data store that records the key of every save and passes everything on.</summary>
internal sealed class CountingDataManager : IDataManager
{
    private readonly IDataManager _inner;

    public CountingDataManager(IDataManager inner)
    {
        _inner = inner;
    }

    public List<string> SavedKeys { get; } = new();

    public Task<bool> Initialize() => _inner.Initialize();

    public void Destroy() => _inner.Destroy();

    public T Get<T>(string key, T defaultValue) => _inner.Get(key, defaultValue);

    public System.IDisposable BeginBatch() => _inner.BeginBatch();

    public void Set<T>(string key, T value)
    {
        // The key is noted before the save is passed on, so a save that throws is still listed.
        SavedKeys.Add(key);
        _inner.Set(key, value);
    }
}
