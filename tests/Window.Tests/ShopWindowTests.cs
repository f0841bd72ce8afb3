/*
 * Opens the shop dialog over real store services, saves a screenshot of each tab and counts label
 * colours in the pictures. Draw does the engine work and writes the files; the test then reads
 * them back through ScreenshotPixels. In a process without a display, XvfbRerun runs the same test
 * in another process, and only that run compares pixels. The two share the shots folder through an
 * environment variable, since each instance makes a temporary folder of its own and deletes it in
 * Dispose.
 */
using System;
using System.Collections.Generic;
using System.IO;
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

/// <summary>The shop drawn in a real window, one shot per tab. The window opens in the test process; without a
/// display the test runs itself again under Xvfb and checks the shots that run saved.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class ShopWindowTests : IDisposable
{
    private const float FRAME = 1f / 60f;
    private const string SHOTS = "SHOP_SHOTS";
    private const int TAB_Y = 220;

    private static readonly Color _cyan = new(0, 1, 1);
    /// <summary>
    /// Label centres in the order of _tabs: the test pairs the two arrays by index, so they must
    /// change together.
    /// </summary>
    private static readonly int[] _tabX = { 300, 640, 980 };
    private static readonly ShopDialog.TabType[] _tabs =
        { ShopDialog.TabType.Gem, ShopDialog.TabType.Gold, ShopDialog.TabType.Booster };

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-shop-" + Guid.NewGuid().ToString("N"));

    public ShopWindowTests()
    {
        ProcessState.Reset();
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        ProcessState.Reset();
        Directory.Delete(_folder, true);
    }

    [WindowFact]
    public void TheShopDrawsEachTabWithOnlyItsLabelInWhite()
    {
        // Unset or empty means this run keeps the shots in its own folder; a rerun finds the
        // calling test's folder here.
        var shots = Environment.GetEnvironmentVariable(SHOTS) is { Length: > 0 } kept ? kept : _folder;
        if (!XvfbRerun.HasDisplay)
        {
            XvfbRerun.Run(typeof(ShopWindowTests), nameof(TheShopDrawsEachTabWithOnlyItsLabelInWhite),
                new Dictionary<string, string> { [SHOTS] = shots });
            foreach (var tab in _tabs)
            {
                Assert.True(File.Exists(Shot(shots, tab)), "No shot of the " + tab + " tab");
            }
            return;
        }
        Draw(shots);
        for (var i = 0; i < _tabs.Length; i++)
        {
            var pixels = ScreenshotPixels.Load(Shot(shots, _tabs[i]));
            Assert.Equal(1280, pixels.Width);
            for (var t = 0; t < _tabs.Length; t++)
            {
                // White and cyan differ only in red, 1 against 0, far beyond the tolerance of
                // Matches. The chosen tab must show more than 100 white pixels and no cyan, the
                // other two the reverse.
                var white = Around(pixels, _tabX[t], new Color(1, 1, 1));
                var cyan = Around(pixels, _tabX[t], _cyan);
                Assert.True(t == i ? white > 100 && cyan == 0 : cyan > 100 && white == 0,
                    _tabs[i] + " shot, tab " + t + ": " + white + " white and " + cyan + " cyan pixels");
            }
        }
    }

    private static string Shot(string folder, ShopDialog.TabType tab) =>
        Path.Combine(folder, "shop_" + tab.ToString().ToLowerInvariant() + ".png");

    /// <summary>Pixels of the colour in the label band of the tab centred at <paramref name="x"/>.</summary>
    private static int Around(ScreenshotPixels pixels, int x, Color color)
    {
        var count = 0;
        // The band is 241 by 33 pixels. With centres 340 apart, the bands of neighbouring tabs do
        // not overlap: 180 to 420, then 520 to 760.
        for (var y = TAB_Y - 16; y <= TAB_Y + 16; y++)
        {
            for (var px = x - 120; px <= x + 120; px++)
            {
                count += pixels.Matches(px, y, color) ? 1 : 0;
            }
        }
        return count;
    }

    private void Draw(string shots)
    {
        // Disposal runs in reverse order, so the engine goes before the window it draws to.
        using var window = new RaylibBackend("Shop", DesignResolution.Size, openAudio: false);
        using var engine = new GameEngine(window, new AssetStore(AssetStore.DefaultContentRoot));
        var data = new DefaultDataManager(new KeyValueStore(Path.Combine(_folder, "data")));
        var store = StoreHelper.CreateStoreManager(data);
        var boosters = new DefaultShopBoosterManager(data);
        var started = System.Threading.Tasks.Task.WhenAll(store.Initialize(), boosters.Initialize());
        // Both managers must finish loading before their balances are read and changed below; 600
        // bounds the wait.
        Assert.True(engine.TickUntil(() => started.IsCompleted, 600));
        ServiceLocator.Provide(new RecordingAnalyticsManager());
        ServiceLocator.Provide(new RecordingAudioManager());
        ServiceLocator.Provide(new RecordingLogManager());
        ServiceLocator.Provide(new NullAdsManager());
        ServiceLocator.Provide(data);
        ServiceLocator.Provide(store);
        ServiceLocator.Provide(boosters);
        // Adding the difference brings gold to exactly 12500 whatever balance the store starts
        // with, which the last assertion relies on. The gems are added on top of the starting
        // balance.
        store.AddBalance(StoreItemId.Gold, 12500 - store.GetBalance(StoreItemId.Gold));
        store.AddBalance(StoreItemId.Gem, 240);
        DialogTemplates.Register(engine.Registry);
        var canvas = UIFactory.Canvas(engine.World, "Screen", CanvasOrder.SCREEN);
        UIFactory.Image(canvas.GameObject, "Backdrop", null, UIRect.DEFAULT_DESIGN_SIZE, default, Color.FromHex("2b1e45"));

        var show = ShopDialog.Show(canvas);
        // The engine is ticked until the dialog is ready, so reading Result afterwards does not
        // block the thread that does the ticking.
        Assert.True(engine.TickUntil(() => show.IsCompleted, 10));
        var shop = show.Result;
        foreach (var tab in _tabs)
        {
            shop.ShowTab(tab);
            // Seventy frames give the tab about 1.17 seconds to settle before its shot is taken.
            engine.Tick(70, FRAME);
            window.TakeScreenshot(Shot(shots, tab));
        }
        GoldBar? gold = null;
        // The assignment keeps the first GoldBar met and passes over later ones.
        engine.World.Visit(o => gold ??= o.GetComponent<GoldBar>());
        Assert.Equal(12500, gold!.Amount);
    }
}
