using System;
using App;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Host;
using Platform.Plugins;
using TestSupport;
using TestSupport.Play;

namespace Window.Tests;

/// <summary>
/// Plays the first level headless through the desktop composition (start-up included) with the test player at a fixed frame step and a seed,
/// and records the keys it held, frame by frame, as a key script the window host can replay.
/// </summary>
public static class LevelPlayRecorder
{
    private static readonly Key[] _keys = { Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space };

    // A recording runs the game in this process, over its process-wide state (the running engine, the service
    // registry). The tests that record run side by side, so they record one at a time; every other test that touches
    // that state is in the state collection, which runs alone.
    private static readonly object _oneAtATime = new();

    /// <summary>The keys by frame of the level (0 is its first frame) and the level frame it completed in.</summary>
    public sealed record Recording(KeyScript Script, long CompletedFrame, CompleteReason? Reason, long LevelOpenFrame,
        string Log);

    /// <summary>Records the bot's play of the first level to its end; with <paramref name="idleAtExit"/> the keys
    /// stop when the bot first heads for the open exit, and the hero stands there until the level ends (the reason of
    /// a failure is then in the log as "failed REASON").</summary>
    public static Recording Record(int seed, string dataFolder, int maxFrames = 60 * 240, bool idleAtExit = false)
    {
        lock (_oneAtATime)
        {
            return RecordAlone(seed, dataFolder, maxFrames, idleAtExit);
        }
    }

    private static Recording RecordAlone(int seed, string dataFolder, int maxFrames, bool idleAtExit)
    {
        ProcessState.Reset();
        var backend = new HeadlessBackend(App.DesignResolution.Size);
        using var engine = new GameEngine(backend, new AssetStore(AssetStore.DefaultContentRoot)) { SkipRendering = true };
        using var platform = DesktopPlatform.Install(new DesktopDevice(dataFolder));
        // The services wait on the frames, as in the host's fixed-step runs: the level opens at the same frame
        // however fast the machine runs.
        var time = new FrameTimeProvider(engine, () => platform.WaitUntilIdle(TimeSpan.FromSeconds(2)));
        var game = DesktopGame.Start(engine, new KeyValueStore(dataFolder), seed, time: time);
        var script = new KeyScript();
        long completedFrame = -1;
        long openFrame = -1;
        CompleteReason? reason = null;
        var log = new System.Text.StringBuilder();
        var ended = false;
        // The bot starts where the host's key script does: once the flow reports the level open.
        var opened = false;
        game.Flow.Opened = _ => opened = true;
        game.Flow.Failed = (_, why) =>
        {
            ended = true;
            log.Append("failed ").Append(why).Append(" at frame ").Append(engine.Time.FrameCount - openFrame).Append('\n');
        };
        game.Flow.Completed = (_, why) =>
        {
            reason = why;
            completedFrame = engine.Time.FrameCount - openFrame;
        };
        LevelBot? bot = null;
        var held = Array.Empty<Key>();
        try
        {
            var idle = false;
            for (var frame = 0; frame < maxFrames && completedFrame < 0 && !(idle && ended); frame++)
            {
                if (bot == null && opened && game.Flow.View != null)
                {
                    bot = new LevelBot(game.Flow.View.LevelManager, backend.ScriptedInput) { FrameDelta = 1f / 60f };
                    openFrame = frame;
                }
                if (bot != null && idleAtExit && !idle && bot.Goal == BotGoal.Exit)
                {
                    idle = true;
                    backend.ScriptedInput.ReleaseAll();
                }
                if (!idle)
                {
                    bot?.Step();
                }
                engine.Tick(1f / 60f);
                var now = Held(backend.ScriptedInput);
                if (bot != null && !Same(now, held))
                {
                    script.Add(frame - openFrame, now);
                    held = now;
                }
            }
        }
        finally
        {
            if (bot != null)
            {
                log.Append("bot ").Append(bot.Outcome).Append(", goal ").Append(bot.Goal).Append(", steps ").Append(bot.Steps)
                    .Append(", bombs ").Append(bot.BombsPlanted);
            }
            bot?.Dispose();
        }
        return new Recording(script, completedFrame, reason, openFrame, log.ToString());
    }

    private static Key[] Held(ScriptedInput input)
    {
        var count = 0;
        foreach (var key in _keys)
        {
            if (input.IsKeyDown(key))
            {
                count++;
            }
        }
        var keys = new Key[count];
        count = 0;
        foreach (var key in _keys)
        {
            if (input.IsKeyDown(key))
            {
                keys[count++] = key;
            }
        }
        return keys;
    }

    private static bool Same(Key[] a, Key[] b)
    {
        if (a.Length != b.Length)
        {
            return false;
        }
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i])
            {
                return false;
            }
        }
        return true;
    }
}
