using System;
using Engine.Storage;
using Tamb;
using TestSupport;
using Xunit;

namespace App.Tests.Services;

/// <summary>The real data store over a key-value store in a temporary folder; "restarting" reopens the folder.</summary>
internal sealed class SavedRecords : IDisposable
{
    private readonly EngineHarness _harness = new();

    public SavedRecords()
    {
        Store = _harness.CreateStore();
    }

    /// <summary>The key-value store the services write to.</summary>
    public KeyValueStore Store { get; private set; }

    /// <summary>Builds a service over a fresh data store and waits for its initialisation.</summary>
    public T Start<T>(Func<IDataManager, T> create) where T : IService
    {
        var service = create(new DefaultDataManager(Store));
        var started = service.Initialize();
        Assert.True(_harness.TickUntil(() => started.IsCompleted, 1000));
        Assert.True(started.IsCompletedSuccessfully);
        return service;
    }

    /// <summary>Builds a service as a new run would: over a store reopened from the folder.</summary>
    public T Restart<T>(Func<IDataManager, T> create) where T : IService
    {
        Store = _harness.CreateStore();
        return Start(create);
    }

    /// <summary>Runs frames until the condition holds.</summary>
    public void RunUntil(Func<bool> condition) => Assert.True(_harness.TickUntil(condition, 1000));

    public void Dispose() => _harness.Dispose();
}
