/*
 * Checks the decorator that stands between callers and an inner analytics manager. Events whose
 * names start with "tamb_" are replaced by the outputs of the matching rules, while other events,
 * bare names and screen calls are handed on as they are. Each test wraps a recording manager and
 * compares what reached it, in order, as short texts such as "event:any" or "name:tamb_ad".
 * Configuration and rule failures must end up in the log and not in the caller.
 */
using System;
using Engine.Diagnostics;
using Tamb;
using TestSupport.Analytics;
using Xunit;

namespace Runtime.Tests.Analytics;

public sealed class DefaultAnalyticsManagerTests
{
    /// <summary>
    /// Rules 0 and 1 match library ads and rule 2 matches every library event. Mapper "t" knows
    /// just "rewarded", so any other format makes rule 1 fail while rules 0 and 2 still work.
    /// </summary>
    private const string CONFIG = "{\"mappers\":{\"t\":{\"rewarded\":\"R\"}},\"events\":[" +
        "{\"from\":{\"name\":\"ad\"},\"to\":{\"name\":\"track_ad\",\"parameters\":{\"result\":\"{event.parameters.result}\"}}}," +
        "{\"from\":{\"name\":\"ad\"},\"to\":{\"name\":\"{mappers.t[event.parameters.format]}\"}}," +
        "{\"from\":{},\"to\":{\"name\":\"any\"}}]}";

    /// <summary>
    /// The catch-all rule would also fit this event if game events were mapped. Assert.Same shows
    /// that the very instance is passed on, not a copy.
    /// </summary>
    [Fact]
    public void AGameEventPassesOnceUnchangedEvenWhenRulesWouldMatchEverything()
    {
        var inner = new RecordingAnalyticsManager();
        var manager = new DefaultAnalyticsManager(inner, CONFIG);
        var play = new TestAnalyticsEvent("track_play", ("result", "start"));
        manager.LogEvent(play);

        Assert.Same(play, Assert.Single(inner.Events));
    }

    /// <summary>
    /// One ad yields three events in rule order. The same name logged as a string carries no
    /// parameters to map and passes straight through, even though it has the library prefix.
    /// </summary>
    [Fact]
    public void ALibraryEventBecomesTheEventsOfItsRulesAndABareNameIsNeverMapped()
    {
        var inner = new RecordingAnalyticsManager();
        var manager = new DefaultAnalyticsManager(inner, CONFIG);
        manager.LogEvent(new TestAnalyticsEvent("tamb_ad", ("format", "rewarded"), ("result", "completed")));
        manager.LogEvent("tamb_ad");

        Assert.Equal(new[] { "event:track_ad", "event:R", "event:any", "name:tamb_ad" }, inner.Calls);
        Assert.Equal("completed", inner.Events[0].Parameters["result"]);
    }

    /// <summary>
    /// The original event is not forwarded as a fallback: no matching rule means that the inner
    /// manager hears nothing.
    /// </summary>
    [Fact]
    public void ALibraryEventWithoutAMatchingRuleReachesNothing()
    {
        var inner = new RecordingAnalyticsManager();
        new DefaultAnalyticsManager(inner, "{\"events\":[{\"from\":{\"name\":\"other\"},\"to\":{\"name\":\"x\"}}]}")
            .LogEvent(new TestAnalyticsEvent("tamb_ad", ("format", "rewarded")));
        Assert.Empty(inner.Calls);
    }

    [Fact]
    public void AFailingRuleIsLoggedNotThrownAndItsNeighboursStillReachTheInnerManager()
    {
        using var capture = Log.Capture();
        var inner = new RecordingAnalyticsManager();
        var manager = new DefaultAnalyticsManager(inner, CONFIG);
        manager.LogEvent(new TestAnalyticsEvent("tamb_ad", ("format", "banner"), ("result", "failed")));

        Assert.Equal(new[] { "event:track_ad", "event:any" }, inner.Calls);
        Assert.True(capture.Contains(LogSeverity.Error, "Mapper \"t\" has no key \"banner\""));
    }

    /// <summary>
    /// The second text is valid JSON with an unknown event token, which rejects the whole document
    /// and not just its rule. The error is checked before any event is sent, so it must be logged
    /// during construction. Afterwards library events are dropped instead of being passed on
    /// unmapped.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"events\":[{\"from\":{},\"to\":{\"name\":\"{event.x}\"}}]}")]
    public void AnUnreadableConfigurationIsLoggedLibraryEventsAreDroppedAndGameEventsStillPass(string config)
    {
        using var capture = Log.Capture();
        var inner = new RecordingAnalyticsManager();
        var manager = new DefaultAnalyticsManager(inner, config);
        Assert.True(capture.Contains(LogSeverity.Error, "Analytics mapping configuration cannot be read"));

        manager.LogEvent(new TestAnalyticsEvent("tamb_ad", ("format", "rewarded")));
        manager.LogEvent(new TestAnalyticsEvent("track_click", ("button", "play")));
        manager.PushScreen("menu_scene");
        Assert.Equal(new[] { "event:track_click", "push menu_scene" }, inner.Calls);
    }

    [Fact]
    public void ARuleThatCanNeverBuildItsEventIsLeftOutAndTheOthersStillMap()
    {
        using var capture = Log.Capture();
        var inner = new RecordingAnalyticsManager();
        // Replace inserts an extra rule in front of the catch-all one by putting back the fragment
        // it matched, giving four rules with the broken one third. If CONFIG no longer held that
        // exact fragment, nothing would be inserted and the log check below would fail.
        var manager = new DefaultAnalyticsManager(inner, CONFIG.Replace("{\"from\":{},",
            "{\"from\":{},\"to\":{\"name\":\"{mappers.t[format]}\"}},{\"from\":{},", StringComparison.Ordinal));

        manager.LogEvent(new TestAnalyticsEvent("tamb_ad", ("format", "rewarded"), ("result", "completed")));

        Assert.Equal(new[] { "event:track_ad", "event:R", "event:any" }, inner.Calls);
        Assert.True(capture.Contains(LogSeverity.Error, "{mappers.t[format]}"));
        // Tells a single dropped rule apart from a rejected document, which would also have lost
        // the three good rules.
        Assert.False(capture.Contains(LogSeverity.Error, "Analytics mapping configuration cannot be read"));
    }

    /// <summary>
    /// Screen calls are forwarded even before Initialize. Initialize must return the inner
    /// manager's own task, so a wrapper around it would fail Assert.Same.
    /// </summary>
    [Fact]
    public void ScreensInitializationAndDestructionAreTheInnerManagers()
    {
        var inner = new RecordingAnalyticsManager();
        var manager = new DefaultAnalyticsManager(inner, "{}");
        manager.PushScreen("menu_scene");
        manager.PopScreen();
        manager.PopAllScreens();
        manager.LogEvent("conversion_play_start_0");

        Assert.Same(inner.Initialized, manager.Initialize());
        manager.Destroy();
        Assert.True(inner.Destroyed);
        Assert.Equal(new[] { "push menu_scene", "pop", "pop all", "name:conversion_play_start_0" }, inner.Calls);
    }
}
