/*
 * Drives the shop's gold tab through ShopRig, which runs the real store over a temporary save
 * folder. A test usually sets balances, opens the tab, presses a row's buy button by pointer and
 * advances time. It then reads the row texts, the store's announcements in Changes, the balance
 * bars or the saved records. Balances have to be set before the press, because SetBalance also
 * clears Changes.
 */
using System;
using System.Linq;
using Engine.Diagnostics;
using TestSupport;
using Xunit;

namespace App.Tests.UI.Shop;

/// <summary>
/// Tests in one xunit collection do not run in parallel. ShopRig publishes its services through the
/// static ServiceLocator, so two rigs alive at once would overwrite each other's.
/// </summary>
[Collection(TambStateCollection.NAME)]
public sealed class GoldShopLayerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test swaps in a rig with its own catalogue; Dispose then releases
    /// the replacement.
    /// </summary>
    private ShopRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Relies on the gold layer being at index 1; the cast throws if the layers are reordered.
    /// </summary>
    private GoldShopLayer OpenLayer() => (GoldShopLayer)_rig.Open(ShopDialog.TabType.Gold).Layers[1];

    private static string Text(GoldShopItem item, string name) => ShopRig.TextIn(item.GameObject, name).Text;

    [Theory]
    [InlineData(0, "x1000", "40")]
    [InlineData(1, "x5000", "200")]
    [InlineData(2, "x10000", "300")]
    [InlineData(3, "x20000", "400")]
    [InlineData(4, "x30000", "600")]
    [InlineData(5, "x80000", "1200")]
    public void EachRowShowsItsPacksGoldAndGemPriceFromTheCatalogue(int row, string amount, string cost)
    {
        var item = OpenLayer().Items[row];

        Assert.Equal(row, item.IconIndex);
        Assert.Equal(amount, Text(item, "AmountText"));
        Assert.Equal(cost, Text(item, "CostText"));
        Assert.NotNull(item.PressedCallback);
    }

    [Fact]
    public void BuyingAPackWithJustEnoughGemsAddsTheGoldBeforeTakingTheGems()
    {
        _rig.SetBalance(StoreItemId.Gem, 40);
        _rig.SetBalance(StoreItemId.Gold, 0);
        var layer = OpenLayer();

        Assert.True(_rig.PressIn(layer.Items[0], "BuyButton"));
        _rig.H.Seconds(0.1f);

        // Changes keeps announcement order, so this proves gold came first. The 40 gems match the
        // price exactly, leaving 0.
        Assert.Equal(new[] { "gold 1000", "gem 0" }, _rig.Changes);
        Assert.Equal(1, _rig.H.Audio.SoundCount(Audio.BuyingSuccess));
        Assert.False(_rig.H.IsShown("BlockDialog"));
        // The bars count towards a new balance over time, so they are read only after COUNT_TIME.
        _rig.H.Seconds(BalanceBar.COUNT_TIME);
        Assert.Equal(1000, layer.ShopDialog!.GoldBar!.Amount);
        Assert.Equal(0, layer.ShopDialog.GemBar!.Amount);
    }

    [Fact]
    public void APurchaseReachesTheDiskWholeOrNotAtAll()
    {
        _rig.SetBalance(StoreItemId.Gem, 100);
        _rig.SetBalance(StoreItemId.Gold, 0);
        var layer = OpenLayer();
        var before = _rig.OnDisk();
        var duringPurchase = _rig.RecordDiskAtEveryChange();

        Assert.True(_rig.PressIn(layer.Items[0], "BuyButton"));
        _rig.H.Seconds(0.1f);

        Assert.Equal((0, 100, 0), before);
        // Both announcements, gold and gem, still find the old record on disk, so a crash at
        // either would lose the whole purchase and not half of it. Afterwards the disk holds 100 -
        // 40 = 60 gems.
        Assert.Equal(new[] { before, before }, duringPurchase);
        Assert.Equal((1000, 60, 0), _rig.OnDisk());
    }

    [Fact]
    public void APackWithoutAGemPriceIsSkippedWithALoggedErrorAndTheOtherPacksStillSell()
    {
        _rig.Dispose();
        _rig = new ShopRig(data =>
        {
            // Pack 0 is priced in gold only, which leaves it without a gem price, while pack 1 is
            // valid.
            var store = new DefaultStoreManager(data);
            store.RegisterItem(new StoreItem(StoreItemId.GoldPack0).AddCost(StoreItemId.Gold, 10)
                .AddGain(StoreItemId.Gold, 1000));
            store.RegisterItem(new StoreItem(StoreItemId.GoldPack1).AddCost(StoreItemId.Gem, 20)
                .AddGain(StoreItemId.Gold, 5000));
            return store;
        });
        _rig.SetBalance(StoreItemId.Gem, 100);
        _rig.SetBalance(StoreItemId.Gold, 100);
        // Starts before the layer opens, since opening it is what logs the error.
        using var capture = Log.Capture();

        var layer = OpenLayer();
        Assert.Contains(capture.Entries, e => e.Level == LogSeverity.Error && e.Message.Contains("gold_pack_0"));
        Assert.Null(layer.Items[0].PressedCallback);
        Assert.Equal("", Text(layer.Items[0], "AmountText"));
        Assert.Equal("", Text(layer.Items[0], "CostText"));
        Assert.True(_rig.PressIn(layer.Items[0], "BuyButton"));
        _rig.H.Seconds(0.1f);
        Assert.Empty(_rig.Changes);

        Assert.True(_rig.PressIn(layer.Items[1], "BuyButton"));
        _rig.H.Seconds(0.1f);
        Assert.Equal(new[] { "gold 5100", "gem 80" }, _rig.Changes);
        // Packs missing from the catalogue keep their template look, quietly.
        Assert.All(layer.Items.Skip(2), item => Assert.Null(item.PressedCallback));
        Assert.Single(capture.Entries, e => e.Level == LogSeverity.Error);
    }

    [Fact]
    public void ARowWithAmountZeroShowsAnEmptyAmount()
    {
        var item = OpenLayer().Items[3];

        item.Amount = 0;

        Assert.Equal("", Text(item, "AmountText"));
        item.Amount = 7;
        Assert.Equal("x7", Text(item, "AmountText"));
    }
}
