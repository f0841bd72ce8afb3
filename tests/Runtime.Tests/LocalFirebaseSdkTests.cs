/*
 * Exercises LocalFirebaseSdk, which keeps Firebase data in files under one folder. Analytics
 * events and crash log lines are appended to separate files, one line per call, and remote config
 * values are read from a local JSON file. The tests write through the SDK and read the files back,
 * or place a config file first and follow it through fetch and activate. The last two make writes
 * fail and check that the line is dropped with a single logged error.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Engine.Diagnostics;
using Platform.Firebase;
using Tamb.Firebase;
using Xunit;

namespace Runtime.Tests;

public sealed class LocalFirebaseSdkTests : IDisposable
{
    /// <summary>
    /// The random part gives each test instance its own folder, so files from one test cannot be
    /// read by another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tamb-firebase-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that writes nothing to the folder may leave it uncreated, and deleting a missing
        // folder would throw.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void AnalyticsEventsAreAppendedAsTypedJsonLinesInSlotOrder()
    {
        var sdk = new LocalFirebaseSdk(_folder);
        sdk.Analytics.LogEvent(IFirebaseAnalytics.EventScreenView);
        sdk.Analytics.LogEvent("track_play", new[]
        {
            new FirebaseParameter("level", 3L), new FirebaseParameter("ratio", 0.5), new FirebaseParameter("result", "fail \"x\""),
            FirebaseParameter.Empty("kind"), default,
        });

        // Each call gives one line. An event without parameters has no "parameters" key, and a
        // default parameter still takes its slot with an empty name, so the later positions do not
        // shift.
        var lines = File.ReadAllLines(Path.Combine(_folder, LocalFirebaseSdk.ANALYTICS_FILE));
        Assert.Equal(new[]
        {
            "{\"name\":\"screen_view\"}",
            "{\"name\":\"track_play\",\"parameters\":[{\"name\":\"level\",\"type\":\"long\",\"value\":3}," +
            "{\"name\":\"ratio\",\"type\":\"double\",\"value\":0.5}," +
            "{\"name\":\"result\",\"type\":\"string\",\"value\":\"fail \\\"x\\\"\"}," +
            "{\"name\":\"kind\",\"type\":\"empty\"},{\"name\":\"\",\"type\":\"empty\"}]}",
        }, lines);
        // Logging events alone must not create the crash log.
        Assert.False(File.Exists(Path.Combine(_folder, LocalFirebaseSdk.CRASH_LOG_FILE)));
    }

    /// <summary>
    /// JSON has no notation for NaN or the infinities. The parameter keeps its name and position
    /// but becomes type "empty" with no value, and the next one is still written normally.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void ADoubleThatJsonCannotHoldIsWrittenAsAnEmptySlot(double value)
    {
        var sdk = new LocalFirebaseSdk(_folder);

        sdk.Analytics.LogEvent("track_play", new[] { new FirebaseParameter("ratio", value), new FirebaseParameter("level", 2L) });

        Assert.Equal(new[]
        {
            "{\"name\":\"track_play\",\"parameters\":[{\"name\":\"ratio\",\"type\":\"empty\"}," +
            "{\"name\":\"level\",\"type\":\"long\",\"value\":2}]}",
        }, File.ReadAllLines(Path.Combine(_folder, LocalFirebaseSdk.ANALYTICS_FILE)));
    }

    [Fact]
    public void CrashLogLinesAreAppendedOneLinePerCallToTheirOwnFile()
    {
        new LocalFirebaseSdk(_folder).Crashlytics.Log("PauseDialog:134: OnCloseButtonPressed");
        // A second instance over the same folder must append to the existing file, not replace it.
        var again = new LocalFirebaseSdk(_folder);
        // The line break is written as a backslash and an "n", so one call stays one line in the
        // file.
        again.Crashlytics.Log("A:1: M: two\nlines");

        Assert.Equal(new[] { "PauseDialog:134: OnCloseButtonPressed", "A:1: M: two\\nlines" },
            File.ReadAllLines(Path.Combine(_folder, LocalFirebaseSdk.CRASH_LOG_FILE)));
        Assert.False(File.Exists(Path.Combine(_folder, LocalFirebaseSdk.ANALYTICS_FILE)));
        Assert.Equal(IFirebaseApp.STATUS_AVAILABLE, again.App.CheckAndFixDependenciesAsync().Result);
    }

    [Fact]
    public void RemoteValuesComeFromTheLocalFileAfterFetchAndActivate()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, LocalFirebaseSdk.REMOTE_CONFIG_FILE), "{\"values\":{\"ads_config\":\"{}\",\"n\":5}}");
        var config = new LocalFirebaseSdk(_folder).RemoteConfig;
        config.SetDefaultsAsync(new Dictionary<string, object> { ["ads_config"] = "default", ["flag"] = true }).Wait();
        // Before any fetch and activate the default is served, although the file already holds
        // another value.
        Assert.Equal("default", config.GetValue("ads_config").StringValue);

        config.FetchAsync(TimeSpan.Zero).Wait();
        Assert.Equal(IFirebaseRemoteConfig.STATUS_SUCCESS, config.Info.LastFetchStatus);
        Assert.True(config.ActivateAsync().Result);
        // The first activation applied the fetched values; with no new fetch in between there is
        // nothing left to apply, so the second answers false.
        Assert.False(config.ActivateAsync().Result);

        // The file's value replaces the default, "flag" keeps its default because the file lacks
        // it, and an unknown key reads as empty text.
        Assert.Equal("{}", config.GetValue("ads_config").StringValue);
        Assert.Equal(5, config.GetValue("n").LongValue);
        Assert.True(config.GetValue("flag").BooleanValue);
        Assert.Equal("", config.GetValue("absent").StringValue);
    }

    [Theory]
    [InlineData(LocalFirebaseSdk.CRASH_LOG_FILE)]
    [InlineData(LocalFirebaseSdk.ANALYTICS_FILE)]
    public void AFileThatCannotBeWrittenDropsItsLinesLogsOnceAndTakesTheNextLineOnceItCan(string name)
    {
        var sdk = new LocalFirebaseSdk(_folder);
        // A folder where the file must go fails every write, as a read-only folder does.
        var blocker = Path.Combine(_folder, name);
        Directory.CreateDirectory(blocker);
        using var capture = Log.Capture();

        // Both writers are used in each round, but only the one whose file is blocked should fail.
        for (var i = 0; i < 3; i++)
        {
            sdk.Crashlytics.Log("line " + i);
            sdk.Analytics.LogEvent("event_" + i);
        }

        // Three failed writes to the same path give one error entry, not three.
        Assert.Single(capture.Entries, e => e.Level == LogSeverity.Error && e.Message.Contains(blocker, StringComparison.Ordinal));
        Directory.Delete(blocker);
        sdk.Crashlytics.Log("after");
        sdk.Analytics.LogEvent("after");
        // Only "after" is in the file: the three earlier lines were dropped, not kept for a later
        // retry.
        Assert.Single(File.ReadAllLines(blocker));
    }

    [Fact]
    public void ALineThatMeetsAFullDiskIsDroppedWithoutFaultingTheCaller()
    {
        using var capture = Log.Capture();
        // On Linux this device can be opened, but each write fails as if no space were left, so
        // the failure comes at the write and not at the open.
        var file = new AppendOnlyFile("/dev/full");

        file.AppendLine("one");
        file.AppendLine("two");

        Assert.Single(capture.Entries, e => e.Level == LogSeverity.Error && e.Message.Contains("/dev/full", StringComparison.Ordinal));
    }
}
