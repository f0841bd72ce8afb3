/*
 * Tests the gem tab's free row, which gives 40 gems for a watched ad. Each test opens the shop on
 * that tab; the ad tests press the row, run frames, answer the ad and then read the recorded
 * balance changes and sounds.
 */
using System;
using TestSupport;
using Xunit;

namespace App.Tests.UI.Shop;

[Collection(TambStateCollection.NAME)]
public sealed class GemShopLayerTests : IDisposable
{
    private readonly ShopRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private GemShopItem OpenRow() => ((GemShopLayer)_rig.Open(ShopDialog.TabType.Gem).Layers[0]).FreeGemItem!;

    [Fact]
    public void TheFreeRowShowsItsFortyGemsAndTheFreeLookInPlaceOfAPrice()
    {
        var row = OpenRow();

        Assert.True(row.IsFree);
        Assert.Equal("Free Gem", row.ItemName);
        Assert.Equal("x40", ShopRig.TextIn(row.GameObject, "AmountText").Text);
        Assert.True(_rig.H.IsShown("FreeLayer"));
        Assert.False(_rig.H.IsShown("CostLayer"));

        // Switching the flag on the open row must swap the two layers at once, with no frame run
        // in between.
        row.IsFree = false;
        Assert.False(_rig.H.IsShown("FreeLayer"));
        Assert.True(_rig.H.IsShown("CostLayer"));
    }

    [Fact]
    public void AnEarnedAdAddsTheFreeGems()
    {
        var row = OpenRow();

        Assert.True(_rig.PressIn(row, "BuyButton"));
        _rig.H.Seconds(0.1f);
        Assert.True(_rig.H.IsShown("BlockDialog"));
        _rig.H.Ads.Answer(true);
        _rig.H.Seconds(0.1f);

        Assert.False(_rig.H.IsShown("BlockDialog"));
        // Compares the whole list of changes, so the gems arrive once and no other balance moves.
        Assert.Equal(new[] { "gem 40" }, _rig.Changes);
        Assert.Equal(1, _rig.H.Audio.SoundCount(Audio.Click));
        Assert.Equal(1, _rig.H.Audio.SoundCount(Audio.BuyingSuccess));
    }

    [Fact]
    public void AFailedAdShowsItsMessageAndAddsNothing()
    {
        var row = OpenRow();

        _rig.PressIn(row, "BuyButton");
        _rig.H.Seconds(0.1f);
        _rig.H.Ads.Answer(false, "Canceled");
        _rig.H.Seconds(0.1f);

        // The text passed with the refusal must reach the dialog unchanged.
        Assert.Equal("Canceled", ShopRig.TextIn(_rig.H.Canvas.GameObject, "Content").Text);
        Assert.Empty(_rig.Changes);
        Assert.Equal(0, _rig.H.Audio.SoundCount(Audio.BuyingSuccess));
    }
}
