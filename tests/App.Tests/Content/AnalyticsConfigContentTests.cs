/*
 * Runs the shipped analytics config through DefaultAnalyticsManager and checks which events come
 * out the other side. The first test wraps a recording manager and tries each pairing of ad format
 * and result. The second wraps the Firebase manager over a local SDK and compares the lines that
 * end up in its file, so it needs the harness ticking for initialization and writing to finish.
 */
using System;
using System.IO;
using Engine.Assets;
using Engine.Diagnostics;
using Platform.Firebase;
using Tamb;
using Tamb.Firebase;
using TestSupport;
using TestSupport.Analytics;
using Xunit;

namespace App.Tests.Content;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which matters
/// because FirebaseSdk.Install sets state beyond this class.
/// </summary>
[Collection(TambStateCollection.NAME)]
public sealed class AnalyticsConfigContentTests
{
    private const string PATH = "Configs/analytics_config";

    // Every "tamb_" event the framework raises: the ad show event, with each format and result name it reports.
    private static readonly string[] _adFormats = { "app_open", "interstitial", "rewarded_interstitial", "rewarded", "null" };
    private static readonly string[] _adResults =
    {
        "failed", "canceled", "completed", "not_initialized", "not_configured", "capped", "no_internet", "not_loaded", "null",
    };

    private static string Text() => new AssetStore(AssetStore.DefaultContentRoot).LoadText(PATH);

    [Fact]
    public void EveryAdShowIsReportedAndACompletedOneAlsoAsItsFormatsWatchedEvent()
    {
        // Capture starts before the manager reads the config, so warnings from parsing count as
        // well as those from logging.
        using var capture = Log.Capture();
        var inner = new RecordingAnalyticsManager();
        var manager = new DefaultAnalyticsManager(inner, Text());

        foreach (var format in _adFormats)
        {
            foreach (var result in _adResults)
            {
                // Cleared for each of the 5 * 9 = 45 pairs, so that Events[0] and the counts below
                // belong to the current pair alone.
                inner.Calls.Clear();
                inner.Events.Clear();
                manager.LogEvent(new TestAnalyticsEvent("tamb_ad", ("format", format), ("result", result)));

                var report = inner.Events[0];
                Assert.Equal("track_ad", report.EventName);
                Assert.Equal(new object?[] { format, result }, new[] { report.Parameters["format"], report.Parameters["result"] });
                if (result == "completed")
                {
                    Assert.Equal(2, inner.Events.Count);
                    Assert.StartsWith("ad_", inner.Events[1].EventName, StringComparison.Ordinal);
                    Assert.EndsWith("_watched", inner.Events[1].EventName, StringComparison.Ordinal);
                    // The format is carried by the event's name instead of a parameter, as in
                    // "ad_rewarded_watched".
                    Assert.Empty(inner.Events[1].Parameters);
                }
                else
                {
                    Assert.Single(inner.Events);
                }
            }
        }
        Assert.Equal(0, capture.Count(LogSeverity.Warning));
    }

    [Fact]
    public void MappedAdEventsReachTheLocalAnalyticsFileBesideTheGamesOwn()
    {
        using var harness = new EngineHarness();
        // The local SDK goes in before the Firebase manager is created and initialized, so the
        // events land in the harness folder.
        FirebaseSdk.Install(new LocalFirebaseSdk(harness.Folder));
        var manager = new DefaultAnalyticsManager(new FirebaseAnalyticsManager(), Text());
        var initialized = manager.Initialize();
        Assert.True(harness.TickUntil(() => initialized.IsCompleted));

        manager.PushScreen("menu_scene");
        manager.LogEvent(new TestAnalyticsEvent("tamb_ad", ("format", "rewarded"), ("result", "completed")));
        manager.LogEvent(new ClickEvent { Button = "play" });
        var file = Path.Combine(harness.Folder, LocalFirebaseSdk.ANALYTICS_FILE);
        // Three calls make four lines: one for the screen, two for the completed ad (track_ad and
        // the watched event) and one for the click. The file is polled because it is not expected
        // to be complete as soon as LogEvent returns.
        Assert.True(harness.TickUntil(() => File.Exists(file) && File.ReadAllLines(file).Length == 4));

        Assert.Equal(new[]
        {
            "{\"name\":\"screen_view\",\"parameters\":[{\"name\":\"screen_name\",\"type\":\"string\",\"value\":\"menu_scene\"}]}",
            "{\"name\":\"track_ad\",\"parameters\":[{\"name\":\"format\",\"type\":\"string\",\"value\":\"rewarded\"}," +
            "{\"name\":\"result\",\"type\":\"string\",\"value\":\"completed\"}]}",
            "{\"name\":\"ad_rewarded_watched\",\"parameters\":[]}",
            "{\"name\":\"track_click\",\"parameters\":[{\"name\":\"button\",\"type\":\"string\",\"value\":\"play\"}]}",
        }, File.ReadAllLines(file));
        Assert.DoesNotContain(File.ReadAllLines(file), line => line.Contains("tamb_", StringComparison.Ordinal));
        // Reading Result cannot block here, as the task was seen to complete above.
        Assert.True(initialized.Result);
    }
}
