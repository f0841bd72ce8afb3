/*
 * Checks the analytics manager that writes its calls to the crash log instead of sending them
 * anywhere. A recording log manager, whose start the test controls, and a fake clock drive the two
 * ways Initialize can finish: the log becomes ready, or one second passes. Lines are written only
 * in the first case.
 */
using System.Collections.Generic;
using System.Threading.Tasks;
using Microsoft.Extensions.Time.Testing;
using Tamb;
using Tamb.Internal;
using TestSupport;
using TestSupport.Analytics;
using Xunit;

namespace Runtime.Tests.Analytics;

[Collection(TambStateCollection.NAME)]
public sealed class NullAnalyticsManagerTests
{
    private sealed class RecordingLogManager : ILogManager
    {
        /// <summary>
        /// Stays pending until a test completes it, which is how a log that is slow or does not
        /// start is played.
        /// </summary>
        public TaskCompletionSource<bool> Started { get; } = new();

        public List<(string Message, string Member, string File)> Lines { get; } = new();

        public Task<bool> Initialize() => Started.Task;

        public void Destroy()
        {
        }

        /// <summary>
        /// Keeps the file name and member but drops the line number, so moving code in the manager
        /// does not break the expected lines.
        /// </summary>
        public void Log(string message, string memberName, string sourceFilePath, int sourceLineNumber) =>
            Lines.Add((message, memberName, LogLine.FileName(sourceFilePath)));
    }

    /// <summary>
    /// The early screen leaves no trace in later state either: popping menu_scene reports null, not
    /// "early". The second PopScreen finds no screen and writes nothing, whereas PopAllScreens
    /// writes its line even then. Null parameters such as reason are left out of the event line.
    /// </summary>
    [Fact]
    public void CallsBeforeTheCrashLogIsReadyLeaveNoLineAndLaterOnesAreWrittenWithTheirOperation()
    {
        using var harness = new EngineHarness();
        var log = new RecordingLogManager();
        var manager = new NullAnalyticsManager(log, new FakeTimeProvider());
        var initialized = manager.Initialize();
        manager.PushScreen("early");
        manager.LogEvent("early");

        log.Started.SetResult(true);
        harness.Tick();
        Assert.True(initialized.IsCompletedSuccessfully && initialized.Result);
        manager.PushScreen("menu_scene");
        manager.PopScreen();
        manager.PopScreen();
        manager.PopAllScreens();
        manager.LogEvent("conversion_play_start_0");
        manager.LogEvent(new TestAnalyticsEvent("track_play", ("level", 4), ("reason", null), ("result", "fail")));
        manager.LogEvent(new TestAnalyticsEvent("track_click"));

        Assert.Equal(new[]
        {
            ("current_screen = menu_scene", "PushScreen", "NullAnalyticsManager"),
            ("current_screen = null", "PopScreen", "NullAnalyticsManager"),
            ("current_screen = null", "PopAllScreens", "NullAnalyticsManager"),
            ("[conversion_play_start_0]", "LogEvent", "NullAnalyticsManager"),
            ("[track_play] [level=4] [result=fail]", "LogEvent", "NullAnalyticsManager"),
            ("[track_click]", "LogEvent", "NullAnalyticsManager"),
        }, log.Lines);
    }

    /// <summary>
    /// The fake clock moves only by Advance, so the limit is pinned exactly: pending at 999 ms,
    /// done at 1000 ms. Initialize answers true although the log is not ready, and events logged
    /// after that are still dropped.
    /// </summary>
    [Fact]
    public void InitializeAnswersTrueAfterOneSecondWhenTheCrashLogNeverStarts()
    {
        using var harness = new EngineHarness();
        var time = new FakeTimeProvider();
        var log = new RecordingLogManager();
        var manager = new NullAnalyticsManager(log, time);
        var initialized = manager.Initialize();
        Assert.Same(initialized, manager.Initialize());

        time.Advance(System.TimeSpan.FromMilliseconds(999));
        harness.Tick();
        Assert.False(initialized.IsCompleted);
        time.Advance(System.TimeSpan.FromMilliseconds(1));
        harness.Tick();
        Assert.True(initialized.Result);
        manager.LogEvent("dropped");
        Assert.Empty(log.Lines);
    }
}
