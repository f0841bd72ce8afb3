/*
 * Exercises LocalRemoteConfig on real files in a temporary folder, with a fake clock in place of
 * real time. A test writes the server's JSON with Serve, opens a config over the server and state
 * paths, then fetches and activates. A fetch only stores values as pending; ActivateAsync makes
 * them the ones GetValue reads. Opening another instance over the same paths plays a restart,
 * because the state file is all that one instance hands to the next.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Platform.Firebase;
using Tamb.Firebase;
using TestSupport;
using Xunit;

namespace Runtime.Tests.RemoteConfig;

[Collection(TambStateCollection.NAME)]
public sealed class LocalRemoteConfigTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each test case, so the Guid gives each case its
    /// own folder and no state file is carried over.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tamb-remote-" + Guid.NewGuid().ToString("N"));
    private readonly FakeTimeProvider _time = new(new DateTimeOffset(2026, 5, 1, 8, 0, 0, TimeSpan.Zero));

    public LocalRemoteConfigTests()
    {
        Directory.CreateDirectory(_folder);
    }

    private string ServerPath => Path.Combine(_folder, LocalFirebaseSdk.REMOTE_CONFIG_FILE);

    private string StatePath => Path.Combine(_folder, LocalFirebaseSdk.REMOTE_CONFIG_STATE_FILE);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Instances share the paths and the clock but no memory, so what a later one knows about an
    /// earlier fetch was read from the state file.
    /// </summary>
    private LocalRemoteConfig Open() => new(ServerPath, StatePath, _time);

    private void Serve(string text) => File.WriteAllText(ServerPath, text);

    [Fact]
    public async Task FetchedValuesWaitForAnActivationAcrossARestart()
    {
        Serve("{\"values\":{\"ads_config\":\"remote\",\"n\":5,\"o\":{\"a\":[1]}}}");
        var first = Open();
        await first.FetchAsync(TimeSpan.Zero);
        // The fetch is done but nothing has been activated, so the key still reads as the empty
        // string.
        Assert.Equal("", first.GetValue("ads_config").StringValue);

        var second = Open();
        Assert.Equal(IFirebaseRemoteConfig.STATUS_SUCCESS, second.Info.LastFetchStatus);
        Assert.Equal(_time.GetUtcNow().UtcDateTime, second.Info.LastFetchTime);
        Assert.True(await second.ActivateAsync());
        // The first activation used up the pending values; false means there was nothing new to
        // activate.
        Assert.False(await second.ActivateAsync());

        var third = Open();
        // The activation was saved too: the third instance has nothing pending and already reads
        // the remote values.
        Assert.False(await third.ActivateAsync());
        Assert.Equal("remote", third.GetValue("ads_config").StringValue);
        Assert.Equal(5, third.GetValue("n").LongValue);
        // A value that is an object comes back as its JSON text.
        Assert.Equal("{\"a\":[1]}", third.GetValue("o").StringValue);
    }

    [Fact]
    public async Task ActiveValuesComeBeforeDefaultsAndUnknownKeysAreEmpty()
    {
        Serve("{\"values\":{\"ads_config\":\"remote\"}}");
        var config = Open();
        await config.SetDefaultsAsync(new Dictionary<string, object> { ["ads_config"] = "shipped", ["flag"] = true });
        // A default answers as long as no active value has the key.
        Assert.Equal("shipped", config.GetValue("ads_config").StringValue);

        await config.FetchAsync(TimeSpan.Zero);
        await config.ActivateAsync();

        Assert.Equal("remote", config.GetValue("ads_config").StringValue);
        // The server did not send this key, so activation leaves its default in force.
        Assert.True(config.GetValue("flag").BooleanValue);
        Assert.Equal("", config.GetValue("absent").StringValue);
    }

    /// <summary>
    /// The cases fail in different ways: the server's own failure switch, JSON that is cut off, a
    /// root that is an array, and a latency that is not a number.
    /// </summary>
    [Theory]
    [InlineData("{\"fetch_fails\":true,\"values\":{\"ads_config\":\"second\"}}")]
    [InlineData("{\"values\":{\"ads_config\":")]
    [InlineData("[1]")]
    [InlineData("{\"fetch_latency_ms\":\"slow\"}")]
    public async Task AFailedFetchFaultsRecordsItsStatusAndKeepsEarlierValues(string server)
    {
        Serve("{\"values\":{\"ads_config\":\"first\"}}");
        var config = Open();
        await config.FetchAsync(TimeSpan.Zero);
        await config.ActivateAsync();
        var fetchTime = config.Info.LastFetchTime;
        // Moves the clock from 08:00 to 08:01, so that a failed fetch that stamped its own time
        // would show up as a different LastFetchTime.
        _time.Advance(TimeSpan.FromMinutes(1));
        Serve(server);

        await Assert.ThrowsAsync<IOException>(() => config.FetchAsync(TimeSpan.Zero));

        // Reading through a new instance proves that the failure status was saved and not just
        // held in memory.
        var again = Open();
        Assert.Equal(LocalRemoteConfig.STATUS_FAILURE, again.Info.LastFetchStatus);
        Assert.Equal(fetchTime, again.Info.LastFetchTime);
        // A failed fetch leaves nothing pending, not even the values in the case that combines
        // fetch_fails with well-formed ones.
        Assert.False(await again.ActivateAsync());
        Assert.Equal("first", again.GetValue("ads_config").StringValue);
    }

    [Fact]
    public async Task AFetchTakesTheServersLatencyOnTheClock()
    {
        Serve("{\"fetch_latency_ms\":800,\"values\":{\"k\":\"v\"}}");
        var config = Open();

        var fetch = config.FetchAsync(TimeSpan.Zero);
        // The latency is 800 ms: at 799 the fetch must still be waiting, and one more millisecond
        // releases it.
        _time.Advance(TimeSpan.FromMilliseconds(799));
        Assert.False(fetch.IsCompleted);
        _time.Advance(TimeSpan.FromMilliseconds(1));
        // The limit is five seconds of real time, so a fetch that never finishes fails the test
        // and does not hang it.
        await fetch.WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Equal(_time.GetUtcNow().UtcDateTime, config.Info.LastFetchTime);
    }

    [Fact]
    public async Task AFetchWithinTheCacheExpirationLeavesTheServerAlone()
    {
        Serve("{\"values\":{\"k\":\"first\"}}");
        var config = Open();
        await config.FetchAsync(TimeSpan.Zero);
        Serve("{\"values\":{\"k\":\"second\"}}");
        _time.Advance(TimeSpan.FromMinutes(5));

        // The last fetch is five minutes old, which is within the hour allowed, so the new server
        // text is not read. The later call with a zero expiration reads it.
        await config.FetchAsync(TimeSpan.FromHours(1));
        await config.ActivateAsync();
        Assert.Equal("first", config.GetValue("k").StringValue);

        await config.FetchAsync(TimeSpan.Zero);
        await config.ActivateAsync();
        Assert.Equal("second", config.GetValue("k").StringValue);
    }

    [Fact]
    public async Task WithoutAServerFileAFetchSucceedsWithNoValues()
    {
        var config = Open();

        await config.FetchAsync(TimeSpan.Zero);

        Assert.Equal(IFirebaseRemoteConfig.STATUS_SUCCESS, config.Info.LastFetchStatus);
        // A fetch that brought no values still counts as something to activate.
        Assert.True(await config.ActivateAsync());
        Assert.Equal("", config.GetValue("k").StringValue);
    }

    [Fact]
    public void AnUnreadableStateFileIsKeptAsideAndTheStateStartsEmpty()
    {
        // The JSON breaks off inside an object, so it cannot be parsed when the config is opened.
        File.WriteAllText(StatePath, "{\"active\":{");
        using var capture = Log.Capture();

        var config = Open();

        Assert.Equal(RemoteConfigState.STATUS_NO_FETCH_YET, config.Info.LastFetchStatus);
        Assert.Equal("{\"active\":{", File.ReadAllText(StatePath + ".corrupt"));
        Assert.True(capture.Contains(LogSeverity.Error, StatePath));
    }

    [Fact]
    public async Task AStateThatCannotBeWrittenKeepsItsValuesInMemoryAndTheNextChangeSavesIt()
    {
        Serve("{\"values\":{\"k\":\"remote\"}}");
        var config = Open();
        // A folder where the temporary file goes fails every write, as a full disk does.
        var blocker = StatePath + ".tmp";
        Directory.CreateDirectory(blocker);
        using var capture = Log.Capture();

        await config.FetchAsync(TimeSpan.Zero);
        Assert.True(await config.ActivateAsync());

        Assert.Equal("remote", config.GetValue("k").StringValue);
        Assert.Equal(IFirebaseRemoteConfig.STATUS_SUCCESS, config.Info.LastFetchStatus);
        Assert.False(File.Exists(StatePath));
        // The fetch and the activation both change state that cannot be written, yet just one
        // error naming the file is expected.
        Assert.Single(capture.Entries, e => e.Level == LogSeverity.Error && e.Message.Contains(StatePath, StringComparison.Ordinal));

        Directory.Delete(blocker);
        await config.FetchAsync(TimeSpan.Zero);
        // True shows that the fetch made after the folder was removed reached the disk with its
        // values still pending.
        Assert.True(await Open().ActivateAsync());
    }
}
