/*
 * One test opens a real window, provides the services by hand and then passes each dialog through
 * Shoot, which shows it, lets it settle, saves a screenshot, measures the panel in the pixels and
 * destroys it. Shown adapts the differently typed show tasks to one type and fills in the dialog's
 * data before Shoot goes on. The dialogs share one engine, window and canvas, so they must run one
 * after another, each gone before the next is drawn.
 */
using System;
using System.IO;
using System.Numerics;
using System.Threading.Tasks;
using App;
using Engine.Assets;
using Engine.Core;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Tamb;
using TestSupport;
using TestSupport.Analytics;
using TestSupport.Dialogs;
using TestSupport.Level;
using Xunit;

namespace Window.Tests;

[Collection(TambStateCollection.NAME)]
public sealed class DialogWindowTests : IDisposable
{
    private const float FRAME = 1f / 60f;

    private static readonly Color _panelFill = Color.FromHex("4c2f73");
    private static readonly Color _title = Color.FromHex("ffc640");

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-dialogs-" + Guid.NewGuid().ToString("N"));

    public DialogWindowTests()
    {
        // Reset both here and in Dispose, so services left by an earlier test do not reach this
        // one and the ones provided here do not outlast it.
        ProcessState.Reset();
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        ProcessState.Reset();
        Directory.Delete(_folder, true);
    }

    /// <summary>Where the shots go: DIALOG_SHOTS when set (to keep them), else the test's own folder.</summary>
    private string ShotFolder =>
        Environment.GetEnvironmentVariable("DIALOG_SHOTS") is { Length: > 0 } kept ? kept : _folder;

    [DisplayFact]
    public void EachDialogDrawsItsPanelCentredAtFullSizeWithItsTitleOverTheDimmedScreen()
    {
        using var window = new RaylibBackend("Dialogs", DesignResolution.Size, openAudio: false);
        using var engine = new GameEngine(window, new AssetStore(AssetStore.DefaultContentRoot));
        var data = new DefaultDataManager(new KeyValueStore(Path.Combine(_folder, "data")));
        var store = StoreHelper.CreateStoreManager(data);
        var started = store.Initialize();
        // The store's start-up is driven to its end by frames before the dialogs that may use it
        // are shown.
        Assert.True(engine.TickUntil(() => started.IsCompleted, 600));
        ServiceLocator.Provide(new RecordingAnalyticsManager());
        ServiceLocator.Provide(new RecordingAudioManager());
        ServiceLocator.Provide(new RecordingLogManager());
        ServiceLocator.Provide(new NullAdsManager());
        ServiceLocator.Provide(new RecordingUrlOpener());
        ServiceLocator.Provide(data);
        ServiceLocator.Provide(store);
        ServiceLocator.Provide(new FakeShopBoosterManager());
        DialogTemplates.Register(engine.Registry);
        var canvas = UIFactory.Canvas(engine.World, "Screen", CanvasOrder.SCREEN);
        // A plain image of a known colour fills the screen, so Shoot can tell dimming by a corner
        // pixel that no longer has this colour.
        UIFactory.Image(canvas.GameObject, "Screen", null, UIRect.DEFAULT_DESIGN_SIZE, default,
            Color.FromHex("3a7236"));

        // The vector is the panel's expected outer size in design pixels, and the name goes into
        // the screenshot's file name.
        Shoot(engine, window, "pause", new Vector2(640, 620), () => Shown(PauseDialog.Show(canvas)));
        Shoot(engine, window, "settings", new Vector2(720, 600), () => Shown(SettingsDialog.Show(canvas)));
        Shoot(engine, window, "completed", new Vector2(720, 640), () => Shown(LevelCompletedDialog.Show(canvas),
            d => d.Level = 3));
        Shoot(engine, window, "completed_boss", new Vector2(720, 640), () => Shown(LevelCompletedDialog.Show(canvas),
            d => (d.Level, d.IsMapBoss) = (19, true)));
        Shoot(engine, window, "failed", new Vector2(680, 560), () => Shown(LevelFailedDialog.Show(canvas)));
        Shoot(engine, window, "not_enough", new Vector2(640, 480), () => Shown(NotEnoughDialog.Show(canvas),
            d => d.Type = NotEnoughDialog.DialogType.NotEnoughGem));
        Shoot(engine, window, "info", new Vector2(640, 400), () => Shown(InfoDialog.Show(canvas),
            d => d.Content = "No internet"));
    }

    /// <summary>
    /// Task&lt;T&gt; does not convert to Task&lt;DialogBase&gt;, hence the continuation. It is
    /// scheduled on the current synchronization context, so setUp runs there and not on a pool
    /// thread; without such a context the scheduler call throws. A failed show makes t.Result
    /// throw, which faults the returned task.
    /// </summary>
    private static Task<DialogBase> Shown<T>(Task<T> show, Action<T>? setUp = null) where T : DialogBase =>
        show.ContinueWith(t =>
        {
            setUp?.Invoke(t.Result);
            return (DialogBase)t.Result;
        }, TaskScheduler.FromCurrentSynchronizationContext());

    /// <summary>
    /// Takes a function and not a started task, so the dialog is only asked for once the previous
    /// call has destroyed its own.
    /// </summary>
    private void Shoot(GameEngine engine, RaylibBackend window, string name, Vector2 panel,
        Func<Task<DialogBase>> show)
    {
        var task = show();
        Assert.True(engine.TickUntil(() => task.IsCompleted, 10), name + " was not shown");
        // The task has completed here, so this does not block; if showing failed, its exception
        // surfaces on this line.
        var dialog = task.Result;
        // Half a second of frames lets the dialog settle, since the checks below expect its full
        // size.
        engine.Tick(30, FRAME);
        Assert.True(dialog.IsActive, name + " is not open");
        var path = Path.Combine(ShotFolder, "dialog_" + name + ".png");
        window.TakeScreenshot(path);

        var pixels = ScreenshotPixels.Load(path);
        var fill = pixels.Find(_panelFill);
        // The panel's fill runs to its inner border (4 source pixels of 4 design pixels each), centred.
        var inset = 16;
        // For the pause panel, 640 by 620 around the centre (640, 360), the left edge is expected
        // at 640 - 320 + 16 = 336, the right at 944 and the bottom at 654, each within 6 pixels.
        Assert.InRange(fill.Left, 640 - panel.X / 2 + inset - 6, 640 - panel.X / 2 + inset + 6);
        Assert.InRange(fill.Right, 640 + panel.X / 2 - inset - 6, 640 + panel.X / 2 - inset + 6);
        Assert.InRange(fill.Bottom, 360 + panel.Y / 2 - inset - 6, 360 + panel.Y / 2 - inset + 6);
        Assert.True(pixels.Find(_title).Count > 200, name + " has no title");
        // The screen beneath is dimmed by the backdrop.
        Assert.False(pixels.Matches(20, 20, Color.FromHex("3a7236")), name + " does not dim the screen");
        // Without this the panel would still be drawn in the next dialog's screenshot and disturb
        // its measured edges.
        dialog.GameObject.Destroy();
    }
}
