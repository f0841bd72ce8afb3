/*
 * Draws the game's screens in a fixed order on one window and one rig, so each row starts from the
 * state the previous one left. Load, Show and ShowTestAd tick the engine until their screen is up
 * and return whether it got there. Hold throws when it did not, and otherwise keeps ticking and
 * folds the renderer's last-frame stats into a Worst. Run prints the rows and returns 0 when each
 * stays within MAX_TEXTURE_CHANGES, or 1 when one goes over; the sprite counts are only printed.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using App;
using Engine.Core;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;
using Host;
using Tamb;

namespace Benchmarks;

/// <summary>
/// The texture changes and sprites per frame of every screen and dialog of the game in a real window (run under
/// Xvfb), packed drawing: the splash while the game starts, the menu, the level map, the skin screen, the shop over the
/// menu, the level screen with its pause, completed and failed dialogs, and the simulated network's test ad over it. Each is held for a second of frames once
/// it is up (its fade and its own tweens run); the most of any frame is reported.
/// </summary>
public static class ScreenDrawRun
{
    /// <summary>Texture changes a frame of any screen may take.</summary>
    public const int MAX_TEXTURE_CHANGES = 4;

    private const int HOLD_FRAMES = 60;
    /// <summary>
    /// Tick limit for opening a screen, so one that never opens ends the run with an exception
    /// instead of hanging it.
    /// </summary>
    private const int LOAD_FRAMES = 600;

    /// <summary>
    /// The 30-second ad outlasts the frames Hold measures, so it stays on screen for the whole row.
    /// </summary>
    private const string AD_SETTINGS = """
        { "format": { "load_seconds": 0.1, "ad_seconds": 30 },
          "networks": { "ad_mob": { "init_seconds": 0 }, "facebook_ads": { "init_seconds": 0 } } }
        """;

    public static int Run()
    {
        using var window = new RaylibBackend("Screen draw benchmark", DesignResolution.Size, openAudio: false);
        // A target of 0 lifts raylib's frame cap, so the ticks need not wait for real time.
        window.SetTargetFrameRate(0);
        var renderer = window.WindowRenderer;
        var splash = new Worst();
        // The callback fills the same Worst object that the first row refers to, so splash has to
        // exist before the rig is built.
        using var rig = new GameRig(window, () => splash.Add(renderer.LastFrameStats));
        var rows = new List<(string Name, Worst Stats)> { ("splash (the game starting)", splash) };
        var loader = ServiceLocator.Resolve<ISceneLoader>();
        rows.Add(("menu", Hold(rig, renderer, Load<MenuScene>(rig, loader, GameScreens.MENU))));
        // Show attaches the dialog to whatever screen canvas is in the world, so this row must
        // directly follow the menu's.
        rows.Add(("shop over the menu", Hold(rig, renderer, Show(rig, ShopDialog.Show))));
        rows.Add(("level map", Hold(rig, renderer, Load<MapScene>(rig, loader, GameScreens.MAP))));
        rows.Add(("skin screen", Hold(rig, renderer, Load<SkinScene>(rig, loader, GameScreens.SKIN))));
        rig.Open(0);
        rows.Add(("level 0 (playing)", Hold(rig, renderer, true)));
        rows.Add(("pause dialog", Hold(rig, renderer, Show(rig, PauseDialog.Show))));
        // Opening the level again keeps the pause dialog's sprites out of the next row.
        rig.Open(0);
        rows.Add(("level completed dialog", Hold(rig, renderer, Show(rig, LevelCompletedDialog.Show))));
        rig.Open(0);
        rows.Add(("level failed dialog", Hold(rig, renderer, Show(rig, LevelFailedDialog.Show))));
        rows.Add(("test ad over the level", Hold(rig, renderer, ShowTestAd(rig, window))));
        Console.WriteLine("screens, packed drawing (most of any frame held " + HOLD_FRAMES + " frames)");
        Console.WriteLine("  screen                          texture changes   sprites");
        var over = 0;
        foreach (var (name, stats) in rows)
        {
            // The widths match the header: 32 for the name, then 18 for "texture changes" (15
            // characters) and its three spaces.
            Console.WriteLine("  " + name.PadRight(32) + stats.TextureChanges.ToString().PadRight(18) + stats.Sprites);
            // The limit itself passes: 4 changes add nothing, 5 count the row as over.
            over += stats.TextureChanges > MAX_TEXTURE_CHANGES ? 1 : 0;
        }
        Console.WriteLine(over == 0 ? "  every screen within " + MAX_TEXTURE_CHANGES + " texture changes"
            : "  " + over + " screens over " + MAX_TEXTURE_CHANGES + " texture changes");
        return over == 0 ? 0 : 1;
    }

    /// <summary>The simulated network's full-screen test ad, shown as the host shows one ("--show-ad").</summary>
    private static bool ShowTestAd(GameRig rig, RaylibBackend window)
    {
        var settings = Path.Combine(Path.GetTempPath(), "blastgrid-screen-ads-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(settings, AD_SETTINGS);
        try
        {
            var options = HostOptions.Parse(["--ad-settings", settings, "--show-ad", "200:interstitial"]);
            DesktopAds.Install(rig.Engine, rig.Platform.Layer, window, options);
            DesktopAds.ShowAtFrames(rig.Engine, rig.Device, options);
            // Waits for a drawn command at least one layer above AD_OVERLAY, for at most 4 * 600 =
            // 2400 ticks.
            return rig.Engine.TickUntil(() => Drawn(rig.Engine, 1 + CanvasOrder.AD_OVERLAY), 4 * LOAD_FRAMES);
        }
        finally
        {
            // Deleted only after the ticking ends, and also when a step above throws.
            File.Delete(settings);
        }
    }

    /// <summary>
    /// Looks at the last frame's commands only; one without the Screen flag does not count, however
    /// high its layer.
    /// </summary>
    private static bool Drawn(GameEngine engine, int layer)
    {
        foreach (var command in engine.LastDrawCommands)
        {
            if (command.Screen && command.Layer >= layer)
            {
                return true;
            }
        }
        return false;
    }

    private static bool Load<T>(GameRig rig, ISceneLoader loader, string screen) where T : Component
    {
        var load = loader.LoadScene<T>(screen);
        // IsCompleted is also true for a faulted or cancelled load, so the second check is what
        // tells a real success; a timeout gives false before it is reached.
        return rig.Engine.TickUntil(() => load.IsCompleted, LOAD_FRAMES) && load.IsCompletedSuccessfully;
    }

    private static bool Show<T>(GameRig rig, Func<Canvas, Task<T>> show)
    {
        var canvas = ScreenCanvas(rig.Engine.World) ?? throw new InvalidOperationException("No screen canvas");
        var shown = show(canvas);
        return rig.Engine.TickUntil(() => shown.IsCompleted, LOAD_FRAMES) && shown.IsCompletedSuccessfully;
    }

    private static Canvas? ScreenCanvas(World world)
    {
        foreach (var root in world.Roots)
        {
            // Only the first canvas found under each root is examined, so a screen canvas behind
            // another one in the same root is passed over.
            var canvas = root.GetComponentInChildren<Canvas>();
            if (canvas is { SortOrder: CanvasOrder.SCREEN, IsOverlay: false })
            {
                return canvas;
            }
        }
        return null;
    }

    private static Worst Hold(GameRig rig, RaylibRenderer renderer, bool shown)
    {
        if (!shown)
        {
            throw new InvalidOperationException("The screen did not open");
        }
        var worst = new Worst();
        for (var i = 0; i < HOLD_FRAMES; i++)
        {
            // The tick comes first because LastFrameStats describes the frame just drawn.
            rig.Engine.Tick(GameRig.FRAME);
            worst.Add(renderer.LastFrameStats);
        }
        return worst;
    }

    /// <summary>
    /// Keeps the two maxima independently, so they may come from different frames: (3 changes, 50
    /// sprites) then (2, 80) gives 3 and 80.
    /// </summary>
    private sealed class Worst
    {
        public int TextureChanges { get; private set; }

        public int Sprites { get; private set; }

        public void Add(DrawStats stats)
        {
            TextureChanges = Math.Max(TextureChanges, stats.TextureChanges);
            Sprites = Math.Max(Sprites, stats.Sprites);
        }
    }
}
