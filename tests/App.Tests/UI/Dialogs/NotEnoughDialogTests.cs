/*
 * Checks NotEnoughDialog: the currency layer it shows, the amount an earned ad adds, and the
 * result each way of closing passes on. Open sets the type and the callback on a dialog that is
 * already shown. Balances are compared with those taken in the constructor, and tests wait half a
 * second for a closing dialog to finish.
 */
using System;
using TestSupport;
using TestSupport.Dialogs;
using Xunit;

namespace App.Tests.UI.Dialogs;

[Collection(TambStateCollection.NAME)]
public sealed class NotEnoughDialogTests : IDisposable
{
    private readonly DialogHarness _h = new();
    private readonly int _gold;
    private readonly int _gems;

    public NotEnoughDialogTests()
    {
        // Both balances are taken before a dialog opens, so expectations are written as
        // differences from them.
        _gold = _h.Store.GetBalance(StoreItemId.Gold);
        _gems = _h.Store.GetBalance(StoreItemId.Gem);
    }

    public void Dispose() => _h.Dispose();

    private NotEnoughDialog Open(NotEnoughDialog.DialogType type, Action<NotEnoughDialog.Result> done)
    {
        var dialog = _h.Open(NotEnoughDialog.Show);
        dialog.Type = type;
        dialog.DidHideCallback = done;
        return dialog;
    }

    /// <summary>
    /// The zero in each row matters as well: the ad for one currency must leave the other
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(NotEnoughDialog.DialogType.NotEnoughCoin, 1000, 0)]
    [InlineData(NotEnoughDialog.DialogType.NotEnoughGem, 0, 40)]
    public void AnEarnedAdAddsTheFixedAmountOfTheMissingCurrencyAndPassesWatchAds(NotEnoughDialog.DialogType type,
        int gold, int gems)
    {
        NotEnoughDialog.Result? result = null;
        Open(type, r => result = r);

        _h.Press("WatchAdsButton");
        _h.Seconds(0.1f);
        _h.Ads.Answer(true);
        _h.Seconds(0.5f);

        // The nullable result is still null if the dialog never closed, so this also proves that
        // the earned ad closes it.
        Assert.Equal(NotEnoughDialog.Result.WatchAds, result);
        Assert.Equal(_gold + gold, _h.Store.GetBalance(StoreItemId.Gold));
        Assert.Equal(_gems + gems, _h.Store.GetBalance(StoreItemId.Gem));
    }

    [Fact]
    public void AFailedAdAddsNothingAndLeavesTheDialogOpenUnderTheMessage()
    {
        var dialog = Open(NotEnoughDialog.DialogType.NotEnoughCoin, _ => { });

        _h.Press("WatchAdsButton");
        _h.Seconds(0.1f);
        _h.Ads.Answer(false, "No internet");
        _h.Seconds(0.5f);

        Assert.Equal("No internet", _h.Engine.World.FindFirst<InfoDialog>()!.Content);
        Assert.Equal(_gold, _h.Store.GetBalance(StoreItemId.Gold));
        // Still active after half a second, so the failed ad did not start the closing either.
        Assert.True(dialog.IsActive);
    }

    [Fact]
    public void TwoQuickClosesPassOneCloseAndShopPassesGoToShop()
    {
        var results = new System.Collections.Generic.List<NotEnoughDialog.Result>();
        var dialog = Open(NotEnoughDialog.DialogType.NotEnoughGem, results.Add);
        // Called directly so that both closes fall in one frame; the first starts the closing and
        // the second must be dropped.
        dialog.OnCloseButtonPressed();
        dialog.OnCloseButtonPressed();
        _h.Seconds(0.5f);
        // The first dialog is gone by now, so the press by name can only find this one's shop
        // button.
        var shop = Open(NotEnoughDialog.DialogType.NotEnoughGem, results.Add);
        _h.Press("ShopButton");
        _h.Seconds(0.5f);

        Assert.Equal(new[] { NotEnoughDialog.Result.Close, NotEnoughDialog.Result.GoToShop }, results);
        Assert.True(shop.GameObject.IsDestroyed);
    }

    [Fact]
    public void TheTypeShowsItsCurrencyLayerAndTheWarningSoundsOnceAtCreation()
    {
        // The type is set after creation, so the layers must follow the setter, while the count of
        // one shows that setting it does not repeat the warning sound.
        _h.Open(NotEnoughDialog.Show).Type = NotEnoughDialog.DialogType.NotEnoughGem;

        Assert.True(_h.IsShown("GemLayer"));
        Assert.False(_h.IsShown("CoinLayer"));
        Assert.Equal(1, _h.Audio.SoundCount(Audio.NotEnoughCoinGem));
        Assert.Equal(new[] { "push not_enough_dialog" }, _h.Analytics.Calls);
    }
}
