using System;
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

[Collection(TambStateCollection.NAME)]
public sealed class ShopWindowTests : IDisposable
{
    private const float FRAME = 1f / 60f;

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

    /// <summary>Where the shots go: SHOP_SHOTS when set (to keep them), else the test's own folder.</summary>
    private string ShotFolder => Environment.GetEnvironmentVariable("SHOP_SHOTS") is { Length: > 0 } kept ? kept : _folder;

    [DisplayFact]
    public void TheShopDrawsEachTabWithItsRowsOverTheScreen()
    {
        using var window = new RaylibBackend("Shop", DesignResolution.Size, openAudio: false);
        using var engine = new GameEngine(window, new AssetStore(AssetStore.DefaultContentRoot));
        var data = new DefaultDataManager(new KeyValueStore(Path.Combine(_folder, "data")));
        var store = StoreHelper.CreateStoreManager(data);
        var boosters = new DefaultShopBoosterManager(data);
        var started = System.Threading.Tasks.Task.WhenAll(store.Initialize(), boosters.Initialize());
        Assert.True(engine.TickUntil(() => started.IsCompleted, 600));
        ServiceLocator.Provide(new RecordingAnalyticsManager());
        ServiceLocator.Provide(new RecordingAudioManager());
        ServiceLocator.Provide(new RecordingLogManager());
        ServiceLocator.Provide(new NullAdsManager());
        ServiceLocator.Provide(store);
        ServiceLocator.Provide(boosters);
        store.AddBalance(StoreItemId.Gold, 12500 - store.GetBalance(StoreItemId.Gold));
        store.AddBalance(StoreItemId.Gem, 240);
        DialogTemplates.Register(engine.Registry);
        var canvas = UIFactory.Canvas(engine.World, "Screen", CanvasOrder.SCREEN);
        UIFactory.Image(canvas.GameObject, "Backdrop", null, UIRect.DEFAULT_DESIGN_SIZE, default, Color.FromHex("2b1e45"));

        var show = ShopDialog.Show(canvas);
        Assert.True(engine.TickUntil(() => show.IsCompleted, 10));
        var shop = show.Result;
        foreach (var tab in new[] { ShopDialog.TabType.Gem, ShopDialog.TabType.Gold, ShopDialog.TabType.Booster })
        {
            shop.ShowTab(tab);
            engine.Tick(70, FRAME);
            var path = Path.Combine(ShotFolder, "shop_" + tab.ToString().ToLowerInvariant() + ".png");
            window.TakeScreenshot(path);

            var pixels = ScreenshotPixels.Load(path);
            Assert.Equal(1280, pixels.Width);
            // The balances have counted up; the selected tab's label is white, the others cyan.
            GoldBar? gold = null;
            engine.World.Visit(o => gold ??= o.GetComponent<GoldBar>());
            Assert.Equal(12500, gold!.Amount);
            Assert.True(pixels.Find(new Color(0, 1, 1)).Count > 200, "No cyan tab labels");
        }
    }
}
