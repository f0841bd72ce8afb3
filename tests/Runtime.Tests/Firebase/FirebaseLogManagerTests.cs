/*
 * Checks the crash log line format, the FirebaseLogManager that sends those lines, and the
 * FirebaseManager start-up shared with analytics. The harness records sent lines in Sdk.Lines and
 * controls both time and the moment Firebase is ready. Lines logged before that moment are held
 * and replayed in order; Initialize waits for readiness no longer than one second. The shared
 * start-up is static, so one test resets it by hand.
 */
using System;
using System.IO;
using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Tamb;
using Tamb.Firebase;
using Tamb.Internal;
using TestSupport;
using TestSupport.Firebase;
using Xunit;

namespace Runtime.Tests.Firebase;

[Collection(TambStateCollection.NAME)]
public sealed class FirebaseLogManagerTests
{
    /// <summary>
    /// Both slash styles are accepted, and ".cs" is removed only at the end, so Notes.cs.txt keeps
    /// its full name. An empty message also drops the ": " before it, while colons inside a message
    /// are left alone.
    /// </summary>
    [Theory]
    [InlineData("", "OnCloseButtonPressed", "/home/dev/game/Assets/Scripts/UI/PauseDialog.cs", 134,
        "PauseDialog:134: OnCloseButtonPressed")]
    [InlineData("x", "OnCloseButtonPressed", "Assets/Scripts/UI/PauseDialog", 134, "PauseDialog:134: OnCloseButtonPressed: x")]
    [InlineData("", "LoadLevel", "./Assets/Scripts/UI/LevelScene.cs", 7, "LevelScene:7: LoadLevel")]
    [InlineData("a: b", "Show", @"C:\src\Assets\Scripts\UI\MenuScene.cs", 0, "MenuScene:0: Show: a: b")]
    [InlineData("", "M", "Notes.cs.txt", 1, "Notes.cs.txt:1: M")]
    public void TheLineIsTheFileNameTheLineTheMemberAndAMessageOnlyWhenThereIsOne(string message, string member,
        string path, int line, string expected)
    {
        Assert.Equal(expected, LogLine.Format(message, member, path, line));
    }

    [Fact]
    public void CallerInformationOfTheBuildGivesTheClassFileNameAndNoMachinePath()
    {
        // The compiler bakes this path in, so the test passes only if the build maps source paths
        // to something without the repository folder.
        var path = CallerPath();
        var root = RepositoryRoot();

        Assert.DoesNotContain(root, path, StringComparison.Ordinal);
        Assert.Equal("FirebaseLogManagerTests", LogLine.FileName(path));
        foreach (var assembly in new[] { "Tamb.dll", "App.dll", "Platform.dll" })
        {
            // Latin-1 turns each byte into one char, so a binary file can be searched as text
            // without decoding errors.
            var bytes = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, assembly), System.Text.Encoding.Latin1);
            Assert.DoesNotContain(root, bytes, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void LinesBeforeFirebaseIsReadyArriveInCallOrderWhenItIs()
    {
        using var firebase = new FirebaseHarness();
        var manager = new FirebaseLogManager(firebase.Time);
        var initialized = manager.Initialize();
        manager.Log("", "First", "A.cs", 1);
        // With a message, the line gains a third part: "B:2: Second: two".
        manager.Log("two", "Second", "B.cs", 2);
        Assert.Empty(firebase.Sdk.Lines);

        firebase.FirebaseReady();
        Assert.Equal(new[] { "A:1: First", "B:2: Second: two" }, firebase.Sdk.Lines);

        manager.Log("", "Third", "C.cs", 3);
        Assert.Equal("C:3: Third", firebase.Sdk.Lines[^1]);
        Assert.True(initialized.IsCompletedSuccessfully && initialized.Result);
    }

    [Fact]
    public void InitializeAnswersTrueAfterOneSecondWhileFirebaseIsSlowAndLinesKeepWaiting()
    {
        using var firebase = new FirebaseHarness();
        var manager = new FirebaseLogManager(firebase.Time);
        var initialized = manager.Initialize();
        // A repeated call hands back the same task instead of starting another wait.
        Assert.Same(initialized, manager.Initialize());

        // Pins the limit from both sides: pending at 999 ms, done at 1000 ms.
        firebase.Advance(999);
        Assert.False(initialized.IsCompleted);
        firebase.Advance(1);
        Assert.True(initialized.IsCompletedSuccessfully && initialized.Result);

        // Logged after Initialize has answered but before Firebase is ready, so it must still be
        // held and not lost.
        manager.Log("", "Late", "A.cs", 1);
        firebase.Advance(4000);
        Assert.Empty(firebase.Sdk.Lines);
        firebase.FirebaseReady();
        Assert.Equal(new[] { "A:1: Late" }, firebase.Sdk.Lines);
    }

    [Fact]
    public void WhenFirebaseCannotRunNoLineIsSentAndInitializeStillAnswersTrue()
    {
        using var firebase = new FirebaseHarness();
        using var capture = Log.Capture();
        var manager = new FirebaseLogManager(firebase.Time);
        var initialized = manager.Initialize();
        manager.Log("", "M", "A.cs", 1);
        // One line is logged before the failure and one after, to cover both the held calls and
        // the direct path.
        firebase.FirebaseReady("Unavailable");
        manager.Log("", "N", "A.cs", 2);
        firebase.Advance(1000);

        Assert.True(initialized.Result);
        Assert.Empty(firebase.Sdk.Lines);
        Assert.True(capture.Contains(LogSeverity.Error, "Could not resolve all Firebase dependencies"));
    }

    [Fact]
    public void HeldLinesAreBoundedTheOldestGoAndTheDropIsLogged()
    {
        using var firebase = new FirebaseHarness();
        using var capture = Log.Capture();
        var manager = new FirebaseLogManager(new FirebaseCrashlyticsImpl(), firebase.Time, capacity: 3);
        manager.Initialize();
        for (var line = 1; line <= 5; line++)
        {
            manager.Log("", "M", "A.cs", line);
        }
        // The first drop is reported at once, with a count of 1. The total of 2 is reported after
        // Firebase becomes ready.
        Assert.True(capture.Contains(LogSeverity.Warning, "1 calls made while Firebase was not ready were dropped"));

        firebase.FirebaseReady();
        Assert.Equal(new[] { "A:3: M", "A:4: M", "A:5: M" }, firebase.Sdk.Lines);
        Assert.True(capture.Contains(LogSeverity.Warning, "2 calls made while Firebase was not ready were dropped"));
    }

    [Fact]
    public void AHeldLineThatFailsWhenReplayedIsLoggedAndTheOthersStillGo()
    {
        using var firebase = new FirebaseHarness();
        using var capture = Log.Capture();
        firebase.Sdk.FailOnLine = "A:2: M";
        var manager = new FirebaseLogManager(firebase.Time);
        manager.Initialize();
        manager.Log("", "M", "A.cs", 1);
        manager.Log("", "M", "A.cs", 2);
        manager.Log("", "M", "A.cs", 3);

        firebase.FirebaseReady();
        Assert.Equal(new[] { "A:1: M", "A:3: M" }, firebase.Sdk.Lines);
        Assert.True(capture.Contains(LogSeverity.Error, "crash log refused A:2: M"));
    }

    [Fact]
    public void TheSharedStartUpChecksDependenciesOnceForEveryServiceAndFaultsWithoutTheSdk()
    {
        using var firebase = new FirebaseHarness();
        var first = FirebaseManager.Initialize();
        // The start-up task is cached, so later callers share it. Two more services start below
        // and the dependency check count still stays at 1.
        Assert.Same(first, FirebaseManager.Initialize());
        new FirebaseLogManager(firebase.Time).Initialize();
        new FirebaseAnalyticsManager(firebase.Time).Initialize();
        Assert.Equal(1, firebase.Sdk.Checks);

        // Clears the SDK and the cached task together. Without the second, Initialize would return
        // the earlier successful task and the missing SDK would go unnoticed.
        StaticStateReset();
        using var capture = Log.Capture();
        var missing = FirebaseManager.Initialize();
        // Task.Exception is an AggregateException, so the real cause is its inner exception. The
        // call returns a faulted task and does not throw.
        var error = Assert.IsType<ArgumentException>(missing.Exception!.InnerException);
        Assert.Equal("Cannot find Firebase.FirebaseApp", error.Message);
        Assert.True(capture.Contains(LogSeverity.Info, "FirebaseManager: InitializeImpl"));
    }

    [Fact]
    public void TheNullLogManagerWritesTheSameLineToTheEngineLog()
    {
        using var capture = Log.Capture();
        var manager = new NullLogManager();
        Assert.True(manager.Initialize().Result);
        // Same input as the second format case above, now expected as an Info entry without
        // Firebase.
        manager.Log("x", "OnCloseButtonPressed", "Assets/Scripts/UI/PauseDialog", 134);
        Assert.True(capture.Contains(LogSeverity.Info, "PauseDialog:134: OnCloseButtonPressed: x"));
    }

    private static void StaticStateReset()
    {
        FirebaseSdk.ResetForTests();
        FirebaseManager.ResetForTests();
    }

    /// <summary>
    /// Call it without an argument, so the compiler fills in the path of the calling source file.
    /// </summary>
    private static string CallerPath([CallerFilePath] string path = "") => path;

    /// <summary>
    /// Climbs from the test output folder until it meets the folder holding the solution file. Past
    /// the drive root, Parent is null and the assertion fails, so these tests must run from inside
    /// the repository.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "BlastGrid.slnx")))
        {
            folder = folder.Parent;
        }
        Assert.NotNull(folder);
        return folder!.FullName;
    }
}
