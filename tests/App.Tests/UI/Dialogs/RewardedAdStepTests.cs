/*
 * Tests the rewarded ad step that dialogs share, using ProbeDialog as the subject. The constructor
 * registers its template, opens it and collects each result in _results, so every test starts with
 * an open dialog. A press on the ads button marks the dialog busy, raises the BlockDialog overlay
 * and asks the fake ad service for an ad; the test then decides the outcome with Answer or Fault.
 * Simulated time must pass after each of these for the waiting code to continue.
 */
using System;
using System.Collections.Generic;
using TestSupport;
using TestSupport.Dialogs;
using Xunit;

namespace App.Tests.UI.Dialogs;

[Collection(TambStateCollection.NAME)]
public sealed class RewardedAdStepTests : IDisposable
{
    private readonly DialogHarness _h = new();
    private readonly List<int> _results = new();
    private readonly ProbeDialog _dialog;

    public RewardedAdStepTests()
    {
        // Registration has to come before Open, because Show looks the dialog up by this template
        // name.
        _h.Engine.Registry.RegisterTemplate(ProbeDialog.TEMPLATE, ProbeDialog.Build);
        _dialog = _h.Open(ProbeDialog.Show);
        _dialog.DidHideCallback = _results.Add;
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void TheAdsButtonMarksTheDialogBusyAtOnceAndEveryOtherPressWaitsForTheAd()
    {
        // The handlers are called directly, with no frame in between, so the overlay cannot yet be
        // what stops the later presses. The busy mark has to do it, which leaves a single click
        // event.
        _dialog.OnAdsButtonPressed();
        _dialog.OnAdsButtonPressed();
        _dialog.OnCloseButtonPressed();

        Assert.True(_dialog.IsBusy);
        Assert.Single(_h.Analytics.Events);
        _h.Seconds(0.1f);
        Assert.Equal(1, _h.Ads.RewardedShows);
        Assert.True(_h.IsShown("BlockDialog"));
        // Now the overlay is up and takes the pointer, so the press does not reach the button
        // under it.
        Assert.False(_h.Press("CloseButton").TakenByTarget);
        Assert.Empty(_results);
    }

    [Fact]
    public void AnEarnedAdRemovesTheOverlayGrantsTheRewardAndClosesWithTheAdResult()
    {
        _h.Press("AdsButton");
        _h.Seconds(0.1f);

        _h.Ads.Answer(true);
        _h.Seconds(0.1f);

        Assert.False(_h.IsShown("BlockDialog"));
        Assert.Equal(new[] { "reward" }, _dialog.Earned);
        // Overlay and reward are settled shortly after the answer, but the result arrives only
        // when the hide animation ends.
        _h.Seconds(DialogBase.ANIMATION_TIME);
        Assert.Equal(new[] { 2 }, _results);
    }

    [Fact]
    public void AFailedAdShowsItsMessageKeepsTheDialogOpenAndASecondPressRunsTheWholeStepAgain()
    {
        _h.Press("AdsButton");
        _h.Seconds(0.1f);
        _h.Ads.Answer(false, "No ad");
        _h.Seconds(0.5f);

        Assert.False(_h.IsShown("BlockDialog"));
        var info = _h.Engine.World.FindFirst<InfoDialog>()!;
        Assert.Equal("No ad", info.Content);
        Assert.Empty(_dialog.Earned);
        Assert.True(_dialog.IsActive);

        // The message dialog lies over the probe and must be closed before the ads button can be
        // pressed again.
        _h.Press("OkButton");
        _h.Seconds(0.5f);
        Assert.True(info.GameObject.IsDestroyed);
        _h.Press("AdsButton");
        _h.Seconds(0.1f);
        Assert.Equal(2, _h.Ads.RewardedShows);
        _h.Ads.Answer(true);
        _h.Seconds(0.5f);
        Assert.Equal(new[] { 2 }, _results);
    }

    [Fact]
    public void AFaultOfTheFacadeRemovesTheOverlayAndTheDialogTakesPressesAgain()
    {
        _h.Press("AdsButton");
        _h.Seconds(0.1f);

        _h.Ads.Fault(new InvalidOperationException("facade broke"));
        _h.Seconds(0.1f);

        Assert.False(_h.IsShown("BlockDialog"));
        // The busy mark has to be cleared on a fault too, or the close press below would be
        // refused and no result would arrive.
        Assert.False(_dialog.IsBusy);
        Assert.Empty(_dialog.Earned);
        _h.Press("CloseButton");
        _h.Seconds(0.5f);
        Assert.Equal(new[] { 0 }, _results);
    }

    [Fact]
    public void ADialogClosedWhileItsAdRunsGrantsNothing()
    {
        _h.Press("AdsButton");
        _h.Seconds(0.1f);
        // Hide is called directly because a button press would be refused while the ad runs. No
        // button gives 7, so the result can be traced to this call.
        _dialog.Hide(7);
        _h.Seconds(0.5f);

        // The ad succeeds after the dialog has gone. Running the reward callback now would add to
        // Earned and try to close with 2.
        _h.Ads.Answer(true);
        _h.Seconds(0.5f);

        Assert.Empty(_dialog.Earned);
        Assert.Equal(new[] { 7 }, _results);
        Assert.False(_h.IsShown("BlockDialog"));
    }
}
