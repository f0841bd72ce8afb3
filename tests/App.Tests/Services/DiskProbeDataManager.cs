using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using Engine.Storage;
using Tamb;

namespace App.Tests.Services;

/// <summary>A data store that, at every save it is asked for, first notes what the preferences file on disk holds: what
/// a crash at that moment would leave.</summary>
internal sealed class DiskProbeDataManager : IDataManager
{
    private readonly IDataManager _inner;
    private readonly string _path;

    public DiskProbeDataManager(IDataManager inner, KeyValueStore store)
    {
        _inner = inner;
        _path = store.FilePath;
    }

    /// <summary>The file's text at each save (empty while there is no file).</summary>
    public List<string> OnDiskAtEachSave { get; } = new();

    /// <summary>The file's text now.</summary>
    public string OnDisk => File.Exists(_path) ? File.ReadAllText(_path) : string.Empty;

    public Task<bool> Initialize() => _inner.Initialize();

    public void Destroy() => _inner.Destroy();

    public T Get<T>(string key, T defaultValue) => _inner.Get(key, defaultValue);

    public IDisposable BeginBatch() => _inner.BeginBatch();

    public void Set<T>(string key, T value)
    {
        OnDiskAtEachSave.Add(OnDisk);
        _inner.Set(key, value);
    }
}
