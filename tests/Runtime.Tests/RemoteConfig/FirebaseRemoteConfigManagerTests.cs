/*
 * Checks when fetched remote config values take effect and what the getters serve until then. Each
 * test scripts the server or Firebase's start-up, calls Launch to get a manager with its
 * Initialize task, and moves a fake clock by hand. Clock and saved store belong to the shared
 * RemoteConfigLaunches object, so a second Launch in one test acts as the next run of the app.
 * Initialize gives Firebase one second; a fetch that lands within it is applied at its end, a
 * later one at the next launch.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb;
using TestSupport;
using Xunit;

namespace Runtime.Tests.RemoteConfig;

[Collection(TambStateCollection.NAME)]
public sealed class FirebaseRemoteConfigManagerTests : IDisposable
{
    private const string KEY = RemoteConfigLaunches.KEY;
    private const string RECORD = FirebaseRemoteConfigManager.DATA_KEY;

    private readonly RemoteConfigLaunches _launches = new();

    public void Dispose() => _launches.Dispose();

    [Fact]
    public void AFirstLaunchWithoutNetworkServesTheDefaultAndSavesNothing()
    {
        _launches.Serve("{\"ads_config\":\"remote\"}", fails: true);
        var (manager, started) = _launches.Launch();

        _launches.RunUntil(() => manager.IsServing);
        _launches.Settle();
        // The fetch has failed, yet Initialize still waits out its second, since the clock has not
        // moved.
        Assert.False(started.IsCompleted);
        _launches.Advance(1000);
        _launches.RunUntil(() => started.IsCompleted);

        Assert.True(started.Result);
        Assert.Equal(RemoteConfigLaunches.DEFAULT_TEXT, manager.GetString(KEY));
        Assert.Equal(DateTime.UnixEpoch, manager.Timestamp);
        Assert.False(_launches.Store.HasKey(RECORD));
    }

    [Fact]
    public void AFetchWithinTheFirstSecondAppliesAtOnceAndRecordsItsTime()
    {
        _launches.Serve("{\"ads_config\":\"remote\",\"count\":9}", latencyMilliseconds: 500);
        // Taken before the clock moves: the Unix second at which the fetch will land, not the one
        // at which its values are applied.
        var fetchSeconds = _launches.SecondsAt(500);
        var (manager, started) = _launches.Launch();
        _launches.RunUntil(() => manager.IsServing);

        _launches.Advance(500);
        _launches.RunUntil(() => manager.IsFetched);
        // At 500 ms the values have been fetched but not activated, so the getter still gives the
        // default. They switch at the one-second mark.
        Assert.Equal(RemoteConfigLaunches.DEFAULT_TEXT, manager.GetString(KEY));
        _launches.Advance(500);
        _launches.RunUntil(() => started.IsCompleted);

        Assert.Equal("remote", manager.GetString(KEY));
        Assert.Equal(9, manager.GetLong("count"));
        // The served values have no "flag", so this one still comes from the defaults.
        Assert.True(manager.GetBool("flag"));
        Assert.Equal(DateTimeOffset.FromUnixTimeSeconds(fetchSeconds).UtcDateTime, manager.Timestamp);
        Assert.Equal("{\"fetch_time\":" + fetchSeconds + "}", _launches.Store.GetString(RECORD));
    }

    [Fact]
    public void ALateFetchIsActivatedAtTheNextLaunchBeforeAnyGetterSeesFirebase()
    {
        // 3000 ms is well past the one-second wait, so Initialize ends before the fetch does.
        _launches.Serve("{\"ads_config\":\"remote\"}", latencyMilliseconds: 3000);
        var fetchSeconds = _launches.SecondsAt(3000);
        var (first, started) = _launches.Launch();
        _launches.RunUntil(() => first.IsServing);
        _launches.Advance(1000);
        _launches.RunUntil(() => started.IsCompleted);
        Assert.Equal(RemoteConfigLaunches.DEFAULT_TEXT, first.GetString(KEY));
        _launches.Advance(2000);
        _launches.RunUntil(() => first.IsFetched);
        Assert.Equal(RemoteConfigLaunches.DEFAULT_TEXT, first.GetString(KEY));
        // The record is written on activation, not on fetch, so nothing is saved in this launch.
        Assert.False(_launches.Store.HasKey(RECORD));

        _launches.Serve("{\"ads_config\":\"newer\"}", latencyMilliseconds: 3000);
        var (second, _) = _launches.Launch();
        _launches.RunUntil(() => second.IsServing);

        // The clock has not moved since the relaunch, so "newer" cannot have arrived. The values
        // activated are those of the first launch, and the record holds the time they were
        // fetched, not the time of activation.
        Assert.Equal("{\"fetch_time\":" + fetchSeconds + "}", _launches.Store.GetString(RECORD));
        Assert.Equal("remote", second.GetString(KEY));
    }

    [Fact]
    public void AFetchTimeBeyond2038IsKeptWhole()
    {
        // The start of 2100 is 4102444800 in Unix seconds, above the 32-bit signed limit of
        // 2147483647, so a narrowing to int anywhere on the way would show.
        _launches.Time.SetUtcNow(new DateTimeOffset(2100, 1, 1, 0, 0, 0, TimeSpan.Zero));
        _launches.Serve("{\"ads_config\":\"remote\"}");
        var (manager, started) = _launches.Launch();
        _launches.RunUntil(() => manager.IsFetched);
        _launches.Advance(1000);
        _launches.RunUntil(() => started.IsCompleted);

        Assert.Equal(new DateTime(2100, 1, 1, 0, 0, 0, DateTimeKind.Utc), manager.Timestamp);
        Assert.Equal("{\"fetch_time\":4102444800}", _launches.Store.GetString(RECORD));
        _launches.Serve("{}", fails: true);
        var (again, restarted) = _launches.Launch();
        _launches.RunUntil(() => restarted.IsCompleted);
        // The relaunch's fetch fails and brings no new time, so this value must have been read
        // back from the saved record.
        Assert.Equal(new DateTime(2100, 1, 1, 0, 0, 0, DateTimeKind.Utc), again.Timestamp);
    }

    [Fact]
    public void TheTimestampBeforeTheRecordIsLoadedIsTheEpoch()
    {
        // A task that never completes keeps the manager in its state before Firebase is ready.
        _launches.FirebaseStartUp = new TaskCompletionSource<bool>().Task;
        var (manager, _) = _launches.Launch();

        Assert.Equal(DateTime.UnixEpoch, manager.Timestamp);
    }

    [Fact]
    public void AFirebaseStartUpThatNeverEndsHoldsInitializeForOneSecondAndLeavesTheDefaults()
    {
        _launches.Serve("{\"ads_config\":\"remote\"}");
        _launches.FirebaseStartUp = new TaskCompletionSource<bool>().Task;
        var (manager, started) = _launches.Launch();

        // Stops one millisecond short to pin the limit: still waiting at 999 ms, finished at 1000
        // ms.
        _launches.Advance(999);
        _launches.Settle();
        Assert.False(started.IsCompleted);
        _launches.Advance(1);
        _launches.RunUntil(() => started.IsCompleted);

        // Initialize answers true even without Firebase, because the defaults can be served;
        // IsServing is what tells the two cases apart.
        Assert.True(started.Result);
        Assert.False(manager.IsServing);
        Assert.Equal(RemoteConfigLaunches.DEFAULT_TEXT, manager.GetString(KEY));
    }

    [Fact]
    public void AFirebaseStartUpThatAnswersFalseEndsInitializeAtOnceWithTheDefaults()
    {
        _launches.Serve("{\"ads_config\":\"remote\"}");
        _launches.FirebaseStartUp = Task.FromResult(false);
        var (manager, started) = _launches.Launch();

        // The clock is not advanced here: a definite false must end the wait without using up the
        // second.
        _launches.RunUntil(() => started.IsCompleted);

        Assert.True(started.Result);
        Assert.False(manager.IsServing);
        Assert.Equal(RemoteConfigLaunches.DEFAULT_TEXT, manager.GetString(KEY));
        Assert.Equal(3, manager.GetLong("count"));
    }

    [Fact]
    public void GettersBeforeFirebaseReadTheLocalDefaultsStrictly()
    {
        _launches.FirebaseStartUp = new TaskCompletionSource<bool>().Task;
        var (manager, _) = _launches.Launch();

        Assert.True(manager.GetBool("flag"));
        // A whole number may be read as a double, but text read as a long must throw an exception
        // naming the key, not fall back to zero.
        Assert.Equal(3.0, manager.GetDouble("count"));
        var missing = Assert.Throws<KeyNotFoundException>(() => manager.GetString("nothing"));
        Assert.Contains("\"nothing\"", missing.Message);
        var wrong = Assert.Throws<InvalidCastException>(() => manager.GetLong(KEY));
        Assert.Contains("\"ads_config\"", wrong.Message);
    }

    [Fact]
    public void InitializeReturnsItsFirstTask()
    {
        _launches.FirebaseStartUp = new TaskCompletionSource<bool>().Task;
        var (manager, started) = _launches.Launch();

        Assert.Same(started, manager.Initialize());
    }
}
