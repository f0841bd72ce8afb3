using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using Engine.Storage;
using Microsoft.Extensions.Time.Testing;
using Platform.Firebase;
using Tamb;
using Tamb.Firebase;
using Tamb.Internal;
using TestSupport;
using Xunit;

namespace Runtime.Tests.RemoteConfig;

/// <summary>Successive launches of the remote-config service over one user data folder, on fake time: each
/// launch reopens the preferences and the local Firebase stand-in, as a new run of the game would. A test must
/// end with no continuation waiting to be pumped (xunit waits for every posted one), so each ends once the
/// service's work has completed or waits on fake time.</summary>
internal sealed class RemoteConfigLaunches : IDisposable
{
    public const string KEY = "ads_config";
    public const string DEFAULT_TEXT = "{\"shipped\":true}";

    private readonly EngineHarness _harness = new();

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));

    public KeyValueStore Store { get; private set; } = null!;

    public LocalFirebaseSdk Sdk { get; private set; } = null!;

    /// <summary>When set, the Firebase start-up of the next launch answers this task; else it is the shared
    /// start-up over the local stand-in.</summary>
    public Task<bool>? FirebaseStartUp { get; set; }

    public string Folder => _harness.Folder;

    /// <summary>Writes the "server" file.</summary>
    public void Serve(string values, int latencyMilliseconds = 0, bool fails = false) =>
        File.WriteAllText(Path.Combine(Folder, LocalFirebaseSdk.REMOTE_CONFIG_FILE),
            "{\"fetch_latency_ms\":" + latencyMilliseconds + ",\"fetch_fails\":" + (fails ? "true" : "false") +
            ",\"values\":" + values + "}");

    /// <summary>Starts a new run: builds the service and calls its Initialize.</summary>
    public (FirebaseRemoteConfigManager Manager, Task<bool> Started) Launch()
    {
        StaticState.ResetForTests();
        Store = _harness.CreateStore();
        Sdk = new LocalFirebaseSdk(Folder, Time);
        FirebaseSdk.Install(Sdk);
        var data = new DefaultDataManager(Store);
        var defaults = new Dictionary<string, object?> { [KEY] = DEFAULT_TEXT, ["flag"] = true, ["count"] = 3L };
        var startUp = FirebaseStartUp;
        var manager = startUp == null
            ? new FirebaseRemoteConfigManager(data, defaults, Time)
            : new FirebaseRemoteConfigManager(data, defaults, new FirebaseRemoteConfigImpl(), () => startUp, Time);
        return (manager, manager.Initialize());
    }

    /// <summary>Runs frames until the condition holds (other threads get real time between frames).</summary>
    public void RunUntil(Func<bool> condition) => Assert.True(_harness.TickUntil(condition, 5000));

    /// <summary>Runs a few frames so that posted continuations run.</summary>
    public void Settle()
    {
        for (var i = 0; i < 5; i++)
        {
            _harness.Tick();
        }
    }

    public void Advance(int milliseconds) => Time.Advance(TimeSpan.FromMilliseconds(milliseconds));

    /// <summary>Unix seconds of the fake clock plus <paramref name="milliseconds"/>.</summary>
    public long SecondsAt(int milliseconds) =>
        Time.GetUtcNow().AddMilliseconds(milliseconds).ToUnixTimeSeconds();

    public void Dispose() => _harness.Dispose();
}
