/*
 * Drives FirebaseAnalyticsManager against the harness's SDK, which records what is sent in
 * Sdk.Events, while the test decides when Firebase becomes ready and how far time moves. Some
 * tests start from Ready and check how screens, names and values are sent. The others call the
 * manager before FirebaseReady and check that calls are held, replayed in order, dropped beyond
 * the capacity, or never sent when Firebase cannot run.
 */
using System;
using System.Linq;
using Engine.Diagnostics;
using Tamb;
using Tamb.Firebase;
using Tamb.Internal;
using TestSupport;
using TestSupport.Analytics;
using TestSupport.Firebase;
using Xunit;

namespace Runtime.Tests.Firebase;

[Collection(TambStateCollection.NAME)]
public sealed class FirebaseAnalyticsManagerTests
{
    /// <summary>
    /// The value is not zero, so an empty slot reading 0 shows that the enum is not sent as its
    /// number 3.
    /// </summary>
    private enum Kind
    {
        Some = 3,
    }

    /// <summary>
    /// Takes the manager past its waiting phase, so that later calls reach the SDK at once and
    /// tests can index Events directly.
    /// </summary>
    private static FirebaseAnalyticsManager Ready(FirebaseHarness firebase, int capacity = PendingCalls.DEFAULT_CAPACITY)
    {
        var manager = new FirebaseAnalyticsManager(new FirebaseAnalyticsImpl(), firebase.Time, capacity);
        manager.Initialize();
        firebase.FirebaseReady();
        return manager;
    }

    /// <summary>
    /// Also asserts that the event is a screen view with at most one parameter, so mapping Events
    /// through it checks each of them. Null means the event had no parameter array.
    /// </summary>
    private static string? ScreenOf((string Name, FirebaseParameter[]? Parameters) sent)
    {
        Assert.Equal(IFirebaseAnalytics.EventScreenView, sent.Name);
        return sent.Parameters == null ? null : Assert.Single(sent.Parameters).StringValue;
    }

    [Fact]
    public void EachChangeOfTheCurrentScreenIsAScreenViewAndNoScreenLeftHasNoParameter()
    {
        using var firebase = new FirebaseHarness();
        var manager = Ready(firebase);
        manager.PopScreen();
        manager.PushScreen("menu_scene");
        manager.PushScreen("settings_dialog");
        manager.PopScreen();
        manager.PushScreen("menu_scene");
        manager.PopAllScreens();
        manager.PopAllScreens();

        // Seven calls give six events. The first PopScreen finds no screen and sends nothing, and
        // the later one reports menu_scene again as it is uncovered. Each PopAllScreens sends a
        // view without a parameter, even the second, when no screen is left.
        Assert.Equal(new[] { "menu_scene", "settings_dialog", "menu_scene", "menu_scene", null, null },
            firebase.Sdk.Events.Select(ScreenOf));
        Assert.Equal(IFirebaseAnalytics.ParameterScreenName, firebase.Sdk.Events[0].Parameters![0].Name);
    }

    [Fact]
    public void NamesAndTextsAreCutToTheLimitsOnlyOnTheParameterPath()
    {
        using var firebase = new FirebaseHarness();
        var manager = Ready(firebase);
        var longName = new string('e', 45);
        manager.PushScreen(new string('s', 120));
        manager.LogEvent(new TestAnalyticsEvent(longName, (new string('p', 45), "v")));
        manager.LogEvent(longName);

        // Text values are cut to 100 characters, event and parameter names to 40. The LogEvent
        // overload taking just a name sends it whole, here with all 45 characters and no parameter
        // array.
        Assert.Equal(new string('s', 100), ScreenOf(firebase.Sdk.Events[0]));
        Assert.Equal(new string('e', 40), firebase.Sdk.Events[1].Name);
        Assert.Equal(new string('p', 40), firebase.Sdk.Events[1].Parameters![0].Name);
        Assert.Equal(longName, firebase.Sdk.Events[2].Name);
        Assert.Null(firebase.Sdk.Events[2].Parameters);
    }

    /// <summary>
    /// The emoji takes two chars. After 39 letters a cut at 40 would keep only its first half, so
    /// the result stops at 39. After 38 it fits exactly, and after 40 it is cut off whole. The é is
    /// a single char, so it stays as the 40th.
    /// </summary>
    [Theory]
    [InlineData(39, "😀", 39)]
    [InlineData(38, "😀", 40)]
    [InlineData(40, "😀", 40)]
    [InlineData(39, "é", 40)]
    public void ACutNeverSplitsASurrogatePair(int before, string tail, int expectedLength)
    {
        var text = new string('a', before) + tail + "bbbb";
        var cut = FirebaseAnalyticsImpl.LimitLength(text, 40);

        Assert.Equal(expectedLength, cut.Length);
        Assert.Equal(text.Substring(0, expectedLength), cut);
        Assert.False(char.IsHighSurrogate(cut[^1]));
    }

    /// <summary>
    /// Columns are the value, its expected kind, and the long and double contents; the one not in
    /// use stays 0. Booleans travel as 1 or 0, while enum, short and decimal values are
    /// unsupported.
    /// </summary>
    public static TheoryData<object, FirebaseParameterKind, long, double> VALUES => new()
    {
        { true, FirebaseParameterKind.Long, 1, 0 },
        { false, FirebaseParameterKind.Long, 0, 0 },
        { 7, FirebaseParameterKind.Long, 7, 0 },
        { 1L << 40, FirebaseParameterKind.Long, 1L << 40, 0 },
        { 0.5f, FirebaseParameterKind.Double, 0, 0.5 },
        { 2.25, FirebaseParameterKind.Double, 0, 2.25 },
        { Kind.Some, FirebaseParameterKind.Empty, 0, 0 },
        { (short)3, FirebaseParameterKind.Empty, 0, 0 },
        { 1.5m, FirebaseParameterKind.Empty, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(VALUES))]
    public void EachValueTypeGoesAsItsFirebaseKindAndAnUnsupportedOneLeavesAnEmptySlot(object value,
        FirebaseParameterKind kind, long longValue, double doubleValue)
    {
        using var firebase = new FirebaseHarness();
        var manager = Ready(firebase);
        manager.LogEvent(new TestAnalyticsEvent("e", ("before", "x"), ("value", value), ("after", 1)));

        var slots = firebase.Sdk.Events[0].Parameters!;
        // The unsupported value keeps its name and its place between its neighbours; just its
        // content is empty.
        Assert.Equal(new[] { "before", "value", "after" }, slots.Select(slot => slot.Name));
        Assert.Equal(kind, slots[1].Kind);
        Assert.Equal(longValue, slots[1].LongValue);
        Assert.Equal(doubleValue, slots[1].DoubleValue);
        Assert.Null(slots[1].StringValue);
    }

    [Fact]
    public void AParameterWithoutAValueIsLeftOut()
    {
        using var firebase = new FirebaseHarness();
        var manager = Ready(firebase);
        // A null value removes the whole parameter, unlike an unsupported type, which leaves a
        // named slot.
        manager.LogEvent(new TestAnalyticsEvent("e", ("a", null), ("b", "x")));

        Assert.Equal("b", Assert.Single(firebase.Sdk.Events[0].Parameters!).Name);
    }

    [Fact]
    public void EarlyCallsArriveInOrderBeforeLaterOnesWhenFirebaseIsReadyFiveSecondsLater()
    {
        using var firebase = new FirebaseHarness();
        var manager = new FirebaseAnalyticsManager(firebase.Time);
        var initialized = manager.Initialize();
        var held = new TestAnalyticsEvent("held", ("result", "start"));
        manager.PushScreen("menu_scene");
        manager.LogEvent(held);
        manager.LogEvent("bare");
        manager.PopScreen();
        // The held call keeps the event object, not a snapshot. Its values are read at replay, so
        // a change made while waiting is what gets sent.
        held.Values["result"] = "changed";

        // Initialize finishes within one second although Firebase is not ready, and the calls stay
        // held for the four seconds after that.
        firebase.Advance(1000);
        Assert.True(initialized.IsCompletedSuccessfully && initialized.Result);
        firebase.Advance(4000);
        Assert.Empty(firebase.Sdk.Events);

        firebase.FirebaseReady();
        // Made after the replay, so it must land behind the four held calls.
        manager.LogEvent("later");
        Assert.Equal(new[] { "screen_view", "held", "bare", "screen_view", "later" },
            firebase.Sdk.Events.Select(sent => sent.Name));
        Assert.Equal("changed", firebase.Sdk.Events[1].Parameters![0].StringValue);
        Assert.Null(ScreenOf(firebase.Sdk.Events[3]));
    }

    [Fact]
    public void AReplayedCallThatThrowsIsLoggedAndTheReplayGoesOn()
    {
        using var firebase = new FirebaseHarness();
        using var capture = Log.Capture();
        // Makes the SDK throw for this one name during the replay, so "third" shows that the loop
        // carries on past a failure.
        firebase.Sdk.FailOnEvent = "broken";
        var manager = new FirebaseAnalyticsManager(firebase.Time);
        manager.Initialize();
        manager.LogEvent("first");
        manager.LogEvent("broken");
        manager.LogEvent(new TestAnalyticsEvent("third"));

        firebase.FirebaseReady();
        Assert.Equal(new[] { "first", "third" }, firebase.Sdk.Events.Select(sent => sent.Name));
        Assert.True(capture.Contains(LogSeverity.Error, "analytics refused broken"));
    }

    [Fact]
    public void HeldCallsAreBoundedTheOldestGoAndTheDropIsLogged()
    {
        using var firebase = new FirebaseHarness();
        using var capture = Log.Capture();
        // With room for two, "c" pushes out "a" and "d" pushes out "b", which gives the 2 in the
        // warning.
        var manager = new FirebaseAnalyticsManager(new FirebaseAnalyticsImpl(), firebase.Time, capacity: 2);
        manager.Initialize();
        foreach (var name in new[] { "a", "b", "c", "d" })
        {
            manager.LogEvent(name);
        }

        firebase.FirebaseReady();
        Assert.Equal(new[] { "c", "d" }, firebase.Sdk.Events.Select(sent => sent.Name));
        Assert.True(capture.Contains(LogSeverity.Warning, "FirebaseAnalyticsManager: 2 calls made while Firebase was not ready were dropped"));
    }

    [Fact]
    public void WhenFirebaseCannotRunNothingIsSentAndInitializeStillAnswersTrue()
    {
        using var firebase = new FirebaseHarness();
        var manager = new FirebaseAnalyticsManager(firebase.Time);
        var initialized = manager.Initialize();
        manager.LogEvent("a");
        // A status other than the default makes the start-up fail. Both the held "a" and the later
        // screen must vanish, yet Initialize still answers true, so a caller awaiting it can go
        // on.
        firebase.FirebaseReady("Unavailable");
        manager.PushScreen("menu_scene");
        firebase.Advance(1000);

        Assert.True(initialized.Result);
        Assert.Empty(firebase.Sdk.Events);
    }

    [Fact]
    public void WithoutTheSdkTheManagerCannotBeBuilt()
    {
        // The engine harness alone brings no Firebase SDK, so the constructor throws, well before
        // Initialize.
        using var harness = new EngineHarness();
        Assert.Throws<InvalidOperationException>(() => new FirebaseAnalyticsManager());
    }
}
