/*
 * Checks the results of the three dialogs that end a level without success or after a bonus:
 * LevelFailedDialog, BonusEndLevelDialog and LevelTimeOutDialog. Each test attaches
 * DidHideCallback, presses buttons by name and waits out the closing animation before it reads the
 * result. Where an ad is involved, the test answers it itself through _h.Ads.
 */
using System;
using System.Collections.Generic;
using TestSupport;
using TestSupport.Dialogs;
using Xunit;

namespace App.Tests.UI.Dialogs;

[Collection(TambStateCollection.NAME)]
public sealed class LevelEndDialogTests : IDisposable
{
    private readonly DialogHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Theory]
    [InlineData("EndLevelButton", "end", LevelFailedDialog.Result.Fail)]
    [InlineData("RestartButton", "restart", LevelFailedDialog.Result.Restart)]
    [InlineData("BuyButton", "buy", LevelFailedDialog.Result.Buy)]
    public void EachFailedButtonPassesItsResult(string button, string click, LevelFailedDialog.Result expected)
    {
        // Nullable, so a callback that never ran cannot pass for the enum's default value.
        LevelFailedDialog.Result? result = null;
        _h.Open(LevelFailedDialog.Show).DidHideCallback = r => result = r;

        _h.Press(button);
        _h.Seconds(0.5f);

        Assert.Equal(expected, result);
        Assert.Equal(click, Assert.IsType<ClickEvent>(Assert.Single(_h.Analytics.Events)).Button);
    }

    [Fact]
    public void AFailedReviveAdLeavesTheDialogOpenAndALaterEarnedOnePassesRevive()
    {
        var results = new List<LevelFailedDialog.Result>();
        var dialog = _h.Open(LevelFailedDialog.Show);
        dialog.DidHideCallback = results.Add;

        _h.Press("AdsButton");
        _h.Seconds(0.1f);
        _h.Ads.Answer(false, "No ad");
        _h.Seconds(0.5f);
        Assert.True(dialog.IsActive);
        Assert.Equal("No ad", _h.Engine.World.FindFirst<InfoDialog>()!.Content);
        // The message lies over the failed dialog and has to be closed before the ad button can be
        // pressed again.
        _h.Press("OkButton");
        _h.Seconds(0.5f);
        _h.Press("AdsButton");
        _h.Seconds(0.1f);
        _h.Ads.Answer(true);
        _h.Seconds(0.5f);

        // One entry proves that the failed ad passed no result of its own.
        Assert.Equal(new[] { LevelFailedDialog.Result.Revive }, results);
    }

    [Theory]
    [InlineData("RestartButton", BonusEndLevelDialog.Result.Restart, 50)]
    [InlineData("CloseButton", BonusEndLevelDialog.Result.Return, 0)]
    public void TheBonusEndRestartGivesFiftyGoldBeforeClosing(string button, BonusEndLevelDialog.Result expected,
        int gift)
    {
        var gold = _h.Store.GetBalance(StoreItemId.Gold);
        BonusEndLevelDialog.Result? result = null;
        _h.Open(BonusEndLevelDialog.Show).DidHideCallback = r => result = r;

        _h.Press(button);
        // Checked before the closing time has passed, so the gold has to come from the button and
        // not from the hide callback.
        Assert.Equal(gold + gift, _h.Store.GetBalance(StoreItemId.Gold));
        _h.Seconds(0.5f);

        Assert.Equal(expected, result);
    }

    [Fact]
    public void TheTimeOutDialogIsShownAtOnceFromItsResourcePathAndPassesItsResults()
    {
        var results = new List<LevelTimeOutDialog.Result>();
        // Show returns the dialog itself here and not a task, so there is nothing to await and its
        // screen is already pushed.
        var dialog = LevelTimeOutDialog.Show(_h.Canvas);
        Assert.Same(_h.Canvas, dialog.Canvas);
        Assert.Equal(new[] { "push level_time_out_dialog" }, _h.Analytics.Calls);
        dialog.DidHideCallback = results.Add;
        // Presses are ignored during the opening, so the test waits until it is over.
        _h.Seconds(0.3f);

        _h.Press("AdsButton");
        _h.Seconds(0.1f);
        _h.Ads.Answer(true);
        _h.Seconds(0.5f);
        // The first dialog closed with its result, so the second button needs a new one.
        var second = LevelTimeOutDialog.Show(_h.Canvas);
        second.DidHideCallback = results.Add;
        _h.Seconds(0.3f);
        _h.Press("ReplayButton");
        _h.Seconds(0.5f);

        Assert.Equal(new[] { LevelTimeOutDialog.Result.WatchAds, LevelTimeOutDialog.Result.ReplayTicket }, results);
        Assert.Throws<ArgumentNullException>(() => LevelTimeOutDialog.Show(null!));
    }
}
