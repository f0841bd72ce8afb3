/*
 * Tests the shop's booster rows and their two ways of giving boosters: paying gold, or watching a
 * rewarded ad. A gold purchase is checked straight after the press. An ad needs frames after the
 * press, then an answer or fault supplied by the test, then more frames before the result is read.
 * The ad tests also cover the flow shared with the free gem row, which admits one request at a
 * time.
 */
using System;
using TestSupport;
using Xunit;

namespace App.Tests.UI.Shop;

[Collection(TambStateCollection.NAME)]
public sealed class BoosterShopLayerTests : IDisposable
{
    private readonly ShopRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The cast ties the tests to the layer order: boosters are at index 2 and gems at index 0.
    /// </summary>
    private BoosterShopLayer OpenLayer() => (BoosterShopLayer)_rig.Open(ShopDialog.TabType.Booster).Layers[2];

    /// <summary>
    /// All six rows cost 1000. Only the heart row gives two boosters.
    /// </summary>
    [Theory]
    [InlineData(0, BoosterType.Heart, 2, "Extra lives potions")]
    [InlineData(1, BoosterType.Shield, 1, "Shield")]
    [InlineData(2, BoosterType.ThroughSoftBlock, 1, "Soft block pass")]
    [InlineData(3, BoosterType.ThroughBomb, 1, "Bomb pass")]
    [InlineData(4, BoosterType.Fire, 1, "Fire up")]
    [InlineData(5, BoosterType.Bomb, 1, "Bomb up")]
    public void BuyingARowWithExactlyItsPriceSpendsAllTheGoldAndAddsItsBoosters(int row, BoosterType type,
        int amount, string description)
    {
        // Equal to the price, the lowest balance that can buy, so the gold must end at exactly 0.
        _rig.SetBalance(StoreItemId.Gold, 1000);
        var item = OpenLayer().Items[row];
        Assert.Equal(type, item.Type);
        Assert.Equal(description, ShopRig.TextIn(item.GameObject, "Description").Text);
        Assert.Equal("1000", ShopRig.TextIn(item.GameObject, "CostText").Text);
        var amountText = ShopRig.TextIn(item.GameObject, "AmountText");
        // The amount is displayed only above one: the heart row shows "+2", while the others hold
        // "+1" in a disabled text.
        Assert.Equal(amount > 1, amountText.Enabled);
        Assert.Equal("+" + amount, amountText.Text);

        Assert.True(_rig.PressIn(item, "BuyButton"));

        Assert.Equal(0, _rig.Store.GetBalance(StoreItemId.Gold));
        Assert.Equal(amount, _rig.Boosters.CountBooster(type));
        Assert.Equal(1, _rig.H.Audio.SoundCount(Audio.BuyingSuccess));
    }

    [Fact]
    public void AShieldBoughtWithGoldReachesTheDiskWholeOrNotAtAll()
    {
        _rig.SetBalance(StoreItemId.Gold, 2500);
        var item = OpenLayer().Items[1];
        var before = _rig.OnDisk();
        // Recording starts after the balance is set and the layer opened, so the list covers the
        // purchase alone.
        var duringPurchase = _rig.RecordDiskAtEveryChange();

        Assert.True(_rig.PressIn(item, "BuyButton"));

        Assert.Equal((2500, 0, 0), before);
        // Two changes happen during the purchase and the disk still holds the old state at both.
        // Afterwards the first number has dropped by 1000 and the last has risen by one, together.
        Assert.Equal(new[] { before, before }, duringPurchase);
        Assert.Equal((1500, 0, 1), _rig.OnDisk());
    }

    [Fact]
    public void TheAdButtonGivesTheRowsBoostersWithoutTouchingGold()
    {
        // Far below the price of 1000, so the boosters can only have come from the ad.
        _rig.SetBalance(StoreItemId.Gold, 10);
        var item = OpenLayer().Items[0];

        Assert.True(_rig.PressIn(item, "WatchAdsButton"));
        _rig.H.Seconds(0.1f);
        Assert.True(_rig.H.IsShown("BlockDialog"));
        _rig.H.Ads.Answer(true);
        _rig.H.Seconds(0.1f);

        Assert.False(_rig.H.IsShown("BlockDialog"));
        Assert.Equal(2, _rig.Boosters.CountBooster(BoosterType.Heart));
        Assert.Equal(10, _rig.Store.GetBalance(StoreItemId.Gold));
        Assert.Equal(1, _rig.H.Audio.SoundCount(Audio.BuyingSuccess));
    }

    [Fact]
    public void AFailedAdShowsTheFacadesMessageAndGivesNothing()
    {
        var item = OpenLayer().Items[1];

        _rig.PressIn(item, "WatchAdsButton");
        _rig.H.Seconds(0.1f);
        _rig.H.Ads.Answer(false, "No internet");
        _rig.H.Seconds(0.1f);

        Assert.Equal("No internet", ShopRig.TextIn(_rig.H.Canvas.GameObject, "Content").Text);
        Assert.Equal(0, _rig.Boosters.CountBooster(BoosterType.Shield));
        Assert.Equal(0, _rig.H.Audio.SoundCount(Audio.BuyingSuccess));
    }

    [Fact]
    public void OneAdFlowRunsAtATimeAcrossTheRowsAndTheFreeGemsAndTheNextRunsAfterItEnds()
    {
        var shop = _rig.Open(ShopDialog.TabType.Booster);
        var boosters = (BoosterShopLayer)shop.Layers[2];
        var gems = (GemShopLayer)shop.Layers[0];

        // Pressed again in the same frame, before the busy overlay can be shown.
        boosters.Items[0].OnWatchAdsPressed();
        // Calling the handlers directly puts all three requests in one frame, which presses
        // through the pointer would not guarantee.
        boosters.Items[1].OnWatchAdsPressed();
        gems.FreeGemItem!.OnPressed();
        _rig.H.Seconds(0.1f);
        Assert.Equal(1, _rig.H.Ads.RewardedShows);

        _rig.H.Ads.Answer(true);
        _rig.H.Seconds(0.1f);
        Assert.Equal(2, _rig.Boosters.CountBooster(BoosterType.Heart));
        // The two later requests were dropped, not queued: after the answer only the heart row has
        // paid out.
        Assert.Equal(0, _rig.Boosters.CountBooster(BoosterType.Shield));
        Assert.Equal(0, _rig.Store.GetBalance(StoreItemId.Gem));

        _rig.PressIn(boosters.Items[1], "WatchAdsButton");
        _rig.H.Seconds(0.1f);
        _rig.H.Ads.Answer(true);
        _rig.H.Seconds(0.1f);
        // The count is a running total, so 2 means the shield row's ad was shown once the first
        // flow had ended.
        Assert.Equal(2, _rig.H.Ads.RewardedShows);
        Assert.Equal(1, _rig.Boosters.CountBooster(BoosterType.Shield));
    }

    [Fact]
    public void AFacadeFaultEndsTheFlowRemovesTheOverlayAndLetsTheNextAdRun()
    {
        var item = OpenLayer().Items[2];
        _rig.PressIn(item, "WatchAdsButton");
        _rig.H.Seconds(0.1f);

        // Ends the pending ad with an exception in place of an answer, a different path from a
        // refused ad.
        _rig.H.Ads.Fault(new InvalidOperationException("facade broke"));
        _rig.H.Seconds(0.1f);
        Assert.False(_rig.H.IsShown("BlockDialog"));
        Assert.Equal(0, _rig.Boosters.CountBooster(BoosterType.ThroughSoftBlock));

        _rig.PressIn(item, "WatchAdsButton");
        _rig.H.Seconds(0.1f);
        // A second show proves that the fault released the one-at-a-time hold; otherwise this
        // press would be ignored.
        Assert.Equal(2, _rig.H.Ads.RewardedShows);
    }
}
