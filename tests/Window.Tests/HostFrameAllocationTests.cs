using System;
using System.Collections.Generic;
using System.IO;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Host;
using Platform.Plugins;
using TestSupport;
using Xunit;

namespace Window.Tests;

/// <summary>The host's whole frame without a window: the game as the host starts it, with the simulated ad network's
/// overlay and the desktop platform in place, drawn every frame. The services and the ad network wait on the frames, as
/// in the host's fixed-step runs, and each frame waits for the platform (plugin layer and Firebase stand-in) to answer,
/// so their answers land at the same frames however busy the machine is.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class HostFrameAllocationTests : IDisposable
{
    private const float FRAME = 1f / 60f;

    // A frame waits this long for the platform before the test gives up on it: far beyond any load, only a hang.
    private static readonly TimeSpan _settleLimit = TimeSpan.FromSeconds(30);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-frames-" + Guid.NewGuid().ToString("N"));

    public HostFrameAllocationTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    // The first level in play (its clock counting down each second) allocates nothing per frame.
    [Fact]
    public void TheFirstLevelsFramesWithTheAdOverlayAllocateNothing()
    {
        ProcessState.Reset();
        using var engine = new GameEngine(new HeadlessBackend(App.DesignResolution.Size), new AssetStore(AssetStore.DefaultContentRoot));
        using var platform = DesktopPlatform.Install(new DesktopDevice(_folder));
        var unsettled = 0;
        var time = new FrameTimeProvider(engine, () =>
        {
            if (!platform.WaitUntilIdle(_settleLimit))
            {
                unsettled++;
            }
        });
        DesktopAds.Install(engine, platform.Layer, view => view, HostOptions.Parse([]), time);
        var game = DesktopGame.Start(engine, new KeyValueStore(_folder), 1, time: time, splashHoldMs: 0);
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < 30 && !game.Ready.IsCompleted;)
        {
            engine.Tick(FRAME);
        }
        Assert.True(game.Ready.IsCompletedSuccessfully, game.Ready.Exception?.ToString());
        // Past the intro, into play; the ad networks have started and answered their first loads by now.
        engine.Tick(300, FRAME);
        var scene = Assert.IsType<App.LevelScene>(engine.World.FindFirst<App.LevelScene>());
        var before = scene.TimeText.Text;

        IReadOnlyList<LogEntry> logged;
        var perFrame = new long[240];
        // What the game thread logs while measured is named if a frame allocates (a log entry allocates itself).
        using (var log = Log.Capture())
        {
            for (var frame = 0; frame < perFrame.Length; frame++)
            {
                perFrame[frame] = ThreadAllocations.Measure(() => engine.Tick(FRAME));
            }
            logged = log.Entries;
        }

        Assert.Equal(0, unsettled);
        Assert.NotEqual(before, scene.TimeText.Text);
        Assert.NotEmpty(engine.LastDrawCommands);
        var first = Array.FindIndex(perFrame, bytes => bytes != 0);
        Assert.True(first < 0, first < 0 ? string.Empty : "Frame " + first + " allocated " + perFrame[first] + " B (" +
            Sum(perFrame) + " B in all); " + Describe(perFrame, logged));
    }

    // Every frame that allocated, and what the game thread logged meanwhile.
    private static string Describe(long[] perFrame, IReadOnlyList<LogEntry> logged)
    {
        var text = new System.Text.StringBuilder("frames (frame: bytes):");
        for (var frame = 0; frame < perFrame.Length; frame++)
        {
            if (perFrame[frame] != 0)
            {
                text.Append(' ').Append(frame).Append(": ").Append(perFrame[frame]).Append(';');
            }
        }
        text.Append(" logged on the game thread: ").Append(logged.Count);
        foreach (var entry in logged)
        {
            text.Append(" | ").Append(entry.Level).Append(' ').Append(entry.Message);
        }
        return text.ToString();
    }

    private static long Sum(long[] values)
    {
        long sum = 0;
        foreach (var value in values)
        {
            sum += value;
        }
        return sum;
    }
}
