/*
 * Covers a purchase the player cannot pay for and the dialog that offers the missing currency.
 * PressUnaffordable brings the shop to that point, and each test then leaves the dialog another
 * way: through its shop button, a watched ad or the close button. Changes shows whether a balance
 * moved, and Find shows which dialogs still exist in the world.
 */
using System;
using System.Linq;
using TestSupport;
using Xunit;

namespace App.Tests.UI.Shop;

[Collection(TambStateCollection.NAME)]
public sealed class ShopNotEnoughTests : IDisposable
{
    private readonly ShopRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Visits the world's objects and keeps the first match, since ??= stops looking up components
    /// once one is found. Null means there is no such component, which the tests use to prove that
    /// a dialog has gone.
    /// </summary>
    private T? Find<T>() where T : class
    {
        T? found = null;
        _rig.H.Engine.World.Visit(o => found ??= o.GetComponent<T>());
        return found;
    }

    /// <summary>Opens the shop on <paramref name="tab"/> and presses a row's buy button that cannot be paid; answers
    /// the shop once the not-enough dialog is fully open.</summary>
    private ShopDialog PressUnaffordable(ShopDialog.TabType tab)
    {
        // 39 gems is one short of the first gold pack's price of 40, and 999 gold does not cover
        // the first booster row. SetBalance clears Changes, so later entries come from the test's
        // own actions.
        _rig.SetBalance(StoreItemId.Gem, 39);
        _rig.SetBalance(StoreItemId.Gold, 999);
        var shop = _rig.Open(tab);
        // The two row types share only the Component base here, which is all PressIn needs.
        Engine.Core.Component row = tab == ShopDialog.TabType.Gold
            ? ((GoldShopLayer)shop.Layers[1]).Items[0]
            : ((BoosterShopLayer)shop.Layers[2]).Items[0];
        Assert.True(_rig.PressIn(row, "BuyButton"));
        _rig.H.Seconds(DialogBase.ANIMATION_TIME + 0.1f);
        return shop;
    }

    [Theory]
    [InlineData(ShopDialog.TabType.Gold, NotEnoughDialog.DialogType.NotEnoughGem, ShopDialog.TabType.Gem)]
    [InlineData(ShopDialog.TabType.Booster, NotEnoughDialog.DialogType.NotEnoughCoin, ShopDialog.TabType.Gold)]
    public void AnUnaffordableRowOffersTheMissingCurrencyAndItsShopButtonSwitchesToThatTab(ShopDialog.TabType tab,
        NotEnoughDialog.DialogType type, ShopDialog.TabType switched)
    {
        var shop = PressUnaffordable(tab);
        var dialog = Find<NotEnoughDialog>();
        Assert.NotNull(dialog);
        Assert.Equal(type, dialog.Type);
        Assert.Equal(1, _rig.H.Audio.SoundCount(Audio.NotEnoughCoinGem));
        Assert.Empty(_rig.Changes);

        Assert.True(_rig.H.Press("ShopButton").Clicked);
        // The dialog has to finish hiding before Find can return null for it.
        _rig.H.Seconds(DialogBase.ANIMATION_TIME + 0.05f);

        Assert.Equal(switched, shop.SelectedTab);
        Assert.Single(shop.Layers, l => l.GameObject.ActiveInHierarchy);
        Assert.Null(Find<NotEnoughDialog>());
        Assert.Equal(0, _rig.Boosters.AllBoosters.Values.Sum());
    }

    [Theory]
    [InlineData(ShopDialog.TabType.Gold, "gem 79", RewardInfoDialog.DialogType.RewardGem)]
    [InlineData(ShopDialog.TabType.Booster, "gold 1999", RewardInfoDialog.DialogType.RewardCoin)]
    public void AnEarnedAdOnTheNotEnoughDialogAddsTheCurrencyAndShowsItsNotice(ShopDialog.TabType tab, string change,
        RewardInfoDialog.DialogType notice)
    {
        var shop = PressUnaffordable(tab);

        _rig.H.Press("WatchAdsButton");
        _rig.H.Seconds(0.1f);
        // Reports the ad as earned, which is what grants the reward; the short wait before it lets
        // the button press take effect first.
        _rig.H.Ads.Answer(true);
        _rig.H.Seconds(DialogBase.ANIMATION_TIME + 0.2f);

        // One entry only: 39 + 40 = 79 gems, or 999 + 1000 = 1999 gold. A purchase retried after
        // the reward would add further entries.
        Assert.Equal(new[] { change }, _rig.Changes);
        Assert.Equal(notice, Find<RewardInfoDialog>()!.Type);
        Assert.Equal(tab, shop.SelectedTab);
    }

    [Fact]
    public void ClosingTheNotEnoughDialogLeavesTheShopAsItWas()
    {
        var shop = PressUnaffordable(ShopDialog.TabType.Gold);

        _rig.H.Press("CloseButton");
        _rig.H.Seconds(DialogBase.ANIMATION_TIME + 0.2f);

        Assert.Null(Find<NotEnoughDialog>());
        // Closing is not a reward path, so no notice may follow it.
        Assert.Null(Find<RewardInfoDialog>());
        Assert.Equal(ShopDialog.TabType.Gold, shop.SelectedTab);
        Assert.True(shop.IsActive);
        Assert.Empty(_rig.Changes);
    }
}
