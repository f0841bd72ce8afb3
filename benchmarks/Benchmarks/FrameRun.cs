using System;
using System.Diagnostics;
using App;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Host;
using TestSupport.Dialogs;

namespace Benchmarks;

/// <summary>
/// The engine's whole frame, headless and drawing: input, frame actions, component updates, tweens, routines, the
/// draw-command collection and sort and the renderer's hand-over — on the idle title screen, on the pause and shop
/// dialogs once open, on the level screen of the first level (the desktop game's own) and on the busy level (one fixed
/// step a frame); time and managed bytes per frame.
/// </summary>
public static class FrameRun
{
    public const int FRAMES = 20_000;
    public const int LEVEL_FRAMES = 4_000;
    public const double BUDGET_MICROS = 1e6 / 60;

    public static void Run()
    {
        using (var engine = new GameEngine(new HeadlessBackend(DesignResolution.Size), new AssetStore(AssetStore.DefaultContentRoot)))
        {
            GameScreens.Register(engine.Registry, TitleScreen.NAME, TitleScreen.Build);
            engine.Screens.LoadNow(TitleScreen.NAME);
            Measure("title screen, idle", () => engine.Tick(GameRig.FRAME), engine);
        }
        using (var dialogs = new DialogHarness())
        {
            dialogs.Engine.SkipRendering = false;
            dialogs.Open(PauseDialog.Show);
            Measure("pause dialog, open", () => dialogs.Engine.Tick(GameRig.FRAME), dialogs.Engine);
        }
        using (var dialogs = new DialogHarness())
        {
            dialogs.Engine.SkipRendering = false;
            dialogs.Open(ShopDialog.Show);
            Measure("shop dialog, open", () => dialogs.Engine.Tick(GameRig.FRAME), dialogs.Engine);
        }
        using (var rig = new GameRig())
        {
            rig.Open(0);
            // Shorter, so that the level's time does not run out inside the window.
            Measure("level screen, level 0", () => rig.Engine.Tick(GameRig.FRAME), rig.Engine, LEVEL_FRAMES);
        }
        using var level = new BusyLevel(QuickRun.WARM_UP_STEPS);
        var busy = level.Level.Engine;
        busy.SkipRendering = false;
        Measure("busy level: fixed step", level.Step, busy);
        Measure("busy level: engine frame", () => busy.Tick(GameRig.FRAME), busy);
        Measure("busy level: whole frame", () =>
        {
            level.Step();
            busy.Tick(GameRig.FRAME);
        }, busy);
    }

    private static void Measure(string name, Action frame, GameEngine engine, int frames = FRAMES)
    {
        for (var i = 0; i < frames / 4; i++)
        {
            frame();
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }
        var micros = Stopwatch.GetElapsedTime(start).TotalMicroseconds / frames;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine(name.PadRight(28) + micros.ToString("0.0").PadLeft(8) + " us/frame (" +
            (micros / BUDGET_MICROS * 100).ToString("0.00") + " % of 16.7 ms), " +
            (bytes / (double)frames).ToString("0.###") + " B/frame, " + engine.LastDrawCommands.Count + " draw commands");
    }
}
