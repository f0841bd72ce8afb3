using System;
using System.IO;
using Engine.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Platform.Firebase;
using Tamb.Firebase;
using TestSupport;
using TestSupport.Garbling;
using Xunit;

namespace Runtime.Tests.RemoteConfig;

/// <summary>Garbled copies of the remote config "server" file and of the state file kept across runs, through the
/// stand-in's real readers: each is refused with the file and the field named, and the fetch goes on.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class GarbledRemoteConfigTests : IDisposable
{
    /// <summary>
    /// Covers a string that itself holds JSON, a number and a nested object, so garbling can hit
    /// each kind of value.
    /// </summary>
    private const string SERVER = """
        {"fetch_latency_ms": 300, "fetch_fails": false,
         "values": {"ads_config": "{\"networks\": [], \"ads\": []}", "n": 5, "o": {"a": [1, 2.5]}}}
        """;

    private const string STATE = """
        {"active": {"ads_config": "{}", "n": "5"}, "fetched": {"k": "v"}, "fetch_time_ms": 1777622400000,
         "last_fetch_status": "Success"}
        """;

    /// <summary>
    /// A new name for each test instance, so files left by one test cannot be read by another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tamb-garbled-" + Guid.NewGuid().ToString("N"));

    public GarbledRemoteConfigTests()
    {
        Directory.CreateDirectory(_folder);
    }

    private string ServerPath => Path.Combine(_folder, LocalFirebaseSdk.REMOTE_CONFIG_FILE);

    private string StatePath => Path.Combine(_folder, LocalFirebaseSdk.REMOTE_CONFIG_STATE_FILE);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void GarbledServerFilesMakeAFailedFetchThatNamesTheFile()
    {
        GarbledRun.Check(SERVER, seed: 11, count: 300, copy =>
        {
            File.WriteAllText(ServerPath, copy);
            var server = RemoteConfigServer.Read(ServerPath);
            // A garbled copy has two allowed outcomes: it is refused with the file named, or it
            // still reads as valid and must then give a latency in range and a fetch that
            // succeeds.
            if (server.Failure != null)
            {
                Assert.Contains(ServerPath, server.Failure, StringComparison.Ordinal);
                return;
            }
            Assert.InRange(server.Latency, TimeSpan.Zero, RemoteConfigServer.MAX_LATENCY);
            var time = new FakeTimeProvider(new DateTimeOffset(2026, 5, 1, 8, 0, 0, TimeSpan.Zero));
            var config = new LocalRemoteConfig(ServerPath, StatePath, time);
            var fetch = config.FetchAsync(TimeSpan.Zero);
            // The clock is fake, so a delayed fetch ends only when time is advanced. One step
            // covers the longest latency accepted, and the loop repeats it in case the delay was
            // not yet scheduled at the first step.
            while (!fetch.IsCompleted)
            {
                time.Advance(RemoteConfigServer.MAX_LATENCY);
                fetch.Wait(1);
            }
            fetch.GetAwaiter().GetResult();
            Assert.Equal(IFirebaseRemoteConfig.STATUS_SUCCESS, config.Info.LastFetchStatus);
        }, _ => false);
    }

    [Fact]
    public void GarbledStateFilesAreSetAsideAndTheFetchGoesOn()
    {
        // Sets no latency, so the blocking fetches below can finish although the fake clock is
        // never advanced.
        File.WriteAllText(ServerPath, "{\"values\": {\"k\": \"served\"}}");
        GarbledRun.Check(STATE, seed: 12, count: 200, copy =>
        {
            File.WriteAllText(StatePath, copy);
            using var capture = Log.Capture();
            var time = new FakeTimeProvider(new DateTimeOffset(2026, 5, 1, 8, 0, 0, TimeSpan.Zero));
            var config = new LocalRemoteConfig(ServerPath, StatePath, time);
            // Some garbled copies still parse and are kept, so the file is optional. It is deleted
            // after the check, or the next round would take it for its own.
            if (File.Exists(StatePath + ".corrupt"))
            {
                Assert.True(capture.Contains(LogSeverity.Error, StatePath));
                File.Delete(StatePath + ".corrupt");
            }
            // The values read here depend on what survived the garbling, so they are discarded;
            // the reads just must not throw.
            _ = config.Info;
            _ = config.GetValue("ads_config").StringValue.Length;
            // The result is ignored, since it depends on whether the garbled state still held
            // fetched values. The second activation follows a real fetch and must answer true.
            config.ActivateAsync().GetAwaiter().GetResult();
            config.FetchAsync(TimeSpan.Zero).GetAwaiter().GetResult();
            Assert.True(config.ActivateAsync().GetAwaiter().GetResult());
            Assert.Equal("served", config.GetValue("k").StringValue);
            Assert.Equal(IFirebaseRemoteConfig.STATUS_SUCCESS, config.Info.LastFetchStatus);
        }, _ => false);
    }

    /// <summary>
    /// The first time is the largest long, far above the 253402300799999 ms that DateTimeOffset can
    /// hold; the second is one millisecond before its minimum, -62135596800000. The other two put
    /// null where a string belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"fetch_time_ms\": 9223372036854775807}", "fetch_time_ms")]
    [InlineData("{\"fetch_time_ms\": -62135596800001}", "fetch_time_ms")]
    [InlineData("{\"active\": {\"ads_config\": null}}", "active.ads_config")]
    [InlineData("{\"fetched\": {\"k\": null}}", "fetched.k")]
    public void AStateFileOutOfRangeIsSetAsideNamingTheFieldAndTheFetchGoesOn(string state, string field)
    {
        File.WriteAllText(ServerPath, "{\"values\": {\"k\": \"served\"}}");
        File.WriteAllText(StatePath, state);
        using var capture = Log.Capture();
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 5, 1, 8, 0, 0, TimeSpan.Zero));

        var config = new LocalRemoteConfig(ServerPath, StatePath, time);

        // One bad field discards the whole state, so the config reports that no fetch has been
        // made.
        Assert.Equal(RemoteConfigState.STATUS_NO_FETCH_YET, config.Info.LastFetchStatus);
        Assert.Equal(state, File.ReadAllText(StatePath + ".corrupt"));
        Assert.True(capture.Contains(LogSeverity.Error, StatePath));
        Assert.True(capture.Contains(LogSeverity.Error, field));
        config.FetchAsync(TimeSpan.Zero).GetAwaiter().GetResult();
        Assert.True(config.ActivateAsync().GetAwaiter().GetResult());
        Assert.Equal("served", config.GetValue("k").StringValue);
    }

    /// <summary>
    /// 1e308 is a valid double but no usable duration, and 4294967296 is 2 to the power of 32. The
    /// last two have the wrong JSON type: a number for a boolean, and an array for an object.
    /// </summary>
    [Theory]
    [InlineData("{\"fetch_latency_ms\": 1e308}", "fetch_latency_ms")]
    [InlineData("{\"fetch_latency_ms\": 4294967296}", "fetch_latency_ms")]
    [InlineData("{\"fetch_fails\": 1}", "fetch_fails")]
    [InlineData("{\"values\": [1]}", "values")]
    public void AServerFileOutOfRangeFailsTheFetchNamingFileAndField(string server, string field)
    {
        File.WriteAllText(ServerPath, server);

        var read = RemoteConfigServer.Read(ServerPath);

        // Read does not throw on a bad field; the caller learns of it from Failure, which must
        // name both the file and the field.
        Assert.Contains(ServerPath, read.Failure, StringComparison.Ordinal);
        Assert.Contains(field, read.Failure, StringComparison.Ordinal);
    }
}
