/*
 * Runs the same two scenarios against each place that offers a rewarded ad. Open turns an offer's
 * name into an Offer: a press that starts the ad, a check for its reward, another press on the
 * same owner and a check whether that one took effect. The tests call only these delegates, so
 * they need no knowledge of the screen behind them. Handlers are called directly and not through
 * the pointer, so a press is not stopped merely because an overlay covers the button.
 */
using System;
using System.Linq;
using TestSupport;
using Xunit;

namespace App.Tests.UI.Screens;

/// <summary>Every place that offers a rewarded ad runs it on one step: one ad at a time, the owner's other presses
/// ignored meanwhile, the reward granted once, and the next press after the answer runs a new ad.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class RewardedAdGuardTests : IDisposable
{
    private readonly ScreensRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Each name needs a matching case in Open, which throws for an unknown one.
    /// </summary>
    public static TheoryData<string> Offers => new()
    {
        "menu free gems", "hero slot", "bomb slot", "shop free gems", "not-enough dialog",
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void ASecondPressWhileTheAdRunsIsIgnoredAndTheRewardComesOnce(string offer)
    {
        var o = Open(offer);

        // Pressed again in the same frame, before the busy overlay can be shown.
        o.Press();
        // No frame has passed since the first press, so the guard must already be set by the press
        // itself.
        o.Press();
        o.Other();
        _rig.H.Seconds(0.1f);
        Assert.True(_rig.H.IsShown("BlockDialog"));
        // The same presses again with the overlay shown, to cover the later part of the ad's run.
        o.Press();
        o.Other();
        Assert.Equal(1, _rig.H.Ads.RewardedShows);

        _rig.H.Ads.Answer(true);
        _rig.H.Seconds(0.1f);

        // Counted again after the answer, because a press that was queued instead of dropped would
        // start its ad only now.
        Assert.Equal(1, _rig.H.Ads.RewardedShows);
        Assert.True(o.Earned(), offer + " did not grant its reward exactly once");
        Assert.False(o.OtherDone(), offer + " took another press while its ad ran");
        Assert.False(_rig.H.IsShown("BlockDialog"));
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void AfterAFailedAdTheNextPressRunsTheWholeStepAgain(string offer)
    {
        var o = Open(offer);

        o.Press();
        _rig.H.Seconds(0.1f);
        _rig.H.Ads.Answer(false, "No ad");
        _rig.H.Seconds(0.1f);
        // A failed ad must grant nothing; the reward check is still usable later because it
        // compares with values taken before the first press.
        Assert.False(o.Earned());
        Assert.Equal("No ad", Assert.Single(_rig.All<InfoDialog>()).Content);
        Assert.False(_rig.H.IsShown("BlockDialog"));

        o.Press();
        _rig.H.Seconds(0.1f);
        // The count of 2 shows that the guard was released by the failure and that a new ad really
        // ran.
        Assert.Equal(2, _rig.H.Ads.RewardedShows);
        _rig.H.Ads.Answer(true);
        _rig.H.Seconds(0.1f);

        Assert.True(o.Earned());
    }

    /// <summary>
    /// Brings up the owner of the offer and takes the starting balances before anything is pressed,
    /// so that Earned can compare against them.
    /// </summary>
    private Offer Open(string offer)
    {
        switch (offer)
        {
            case "menu free gems":
            {
                var menu = _rig.Open<MenuScene>(GameScreens.MENU);
                var before = Gems;
                // An exact comparison, so a reward granted twice fails just like one not granted.
                return new Offer(menu.OnFreeGemsButtonPressed, () => Gems == before + MenuScene.FREE_GEMS_BONUS,
                    menu.OnStageButtonPressed, () => Clicked("stage"));
            }
            case "hero slot":
            {
                // Slot 1 is the one unlocked by an ad and slot 3 the one that is bought; the items
                // are in the same order as AllSkins, so the same index picks the skin to check.
                var heroes = OpenSkins(SkinScene.TabType.Hero).Find<SkinHeroLayer>()!;
                var helmer = _rig.HeroSkins.AllSkins[1];
                var artemis = _rig.HeroSkins.AllSkins[3];
                return new Offer(heroes.Items[1].OnBtnWatchAdsPressed, () => _rig.HeroSkins.GetInfo(helmer).IsOwned,
                    heroes.Items[3].OnBtnBuyPressed, () => _rig.HeroSkins.GetInfo(artemis).IsOwned);
            }
            case "bomb slot":
            {
                var bombs = OpenSkins(SkinScene.TabType.Bomb).Find<SkinBombLayer>()!;
                var free = _rig.BombSkins.AllSkins[1];
                var priced = _rig.BombSkins.AllSkins[3];
                return new Offer(bombs.Items[1].OnBtnWatchAdsPressed, () => _rig.BombSkins.GetInfo(free).IsOwned,
                    bombs.Items[3].OnBtnBuyPressed, () => _rig.BombSkins.GetInfo(priced).IsOwned);
            }
            case "shop free gems":
            {
                var menu = _rig.Open<MenuScene>(GameScreens.MENU);
                var shop = _rig.H.Await(ShopDialog.Show(menu.Canvas!));
                shop.ShowTab(ShopDialog.TabType.Gem);
                // Waits a little longer than the dialog's opening animation before its rows are
                // used.
                _rig.H.Seconds(DialogBase.ANIMATION_TIME + 0.05f);
                var row = ((GemShopLayer)shop.Layers[0]).FreeGemItem!;
                var gems = row.Amount;
                var booster = ((BoosterShopLayer)shop.Layers[2]).Items[0];
                // Compares the whole balance with the row's amount, which works because this case
                // adds no gems beforehand; gems > 0 keeps an empty row from passing as earned. The
                // other press here offers an ad too, so its success would show as a second show.
                return new Offer(row.OnPressed, () => gems > 0 && Gems == gems, booster.OnWatchAdsPressed,
                    () => _rig.H.Ads.RewardedShows > 1);
            }
            case "not-enough dialog":
            {
                var menu = _rig.Open<MenuScene>(GameScreens.MENU);
                menu.ShowNotEnoughCoin();
                _rig.H.Seconds(0.1f + DialogBase.ANIMATION_TIME);
                var dialog = Assert.Single(_rig.All<NotEnoughDialog>());
                // The reward is paid in gold, so gold is the balance to remember here.
                var gold = _rig.Store.GetBalance(StoreItemId.Gold);
                return new Offer(dialog.OnWatchAdsButtonPressed,
                    () => _rig.Store.GetBalance(StoreItemId.Gold) == gold + NotEnoughDialog.REWARD_COIN,
                    dialog.OnShopButtonPressed, () => Clicked("shop"));
            }
            default:
                throw new ArgumentException("No such offer: " + offer, nameof(offer));
        }
    }

    private int Gems => _rig.Store.GetBalance(StoreItemId.Gem);

    private bool Clicked(string button) =>
        _rig.H.Analytics.Events.OfType<ClickEvent>().Any(e => e.Button == button);

    private ScreensRig OpenSkins(SkinScene.TabType tab)
    {
        // Gems are added so that the purchase in the other slot is not refused just for an empty
        // balance, which would hide a missing guard.
        _rig.Store.AddBalance(StoreItemId.Gem, 10_000);
        _rig.Open<SkinScene>(GameScreens.SKIN).ShowTab(tab);
        _rig.H.Harness.Tick();
        return _rig;
    }

    /// <summary>
    /// Press and Earned belong together, as do Other and OtherDone; the checks are functions so
    /// that they read the state at the time of the call.
    /// </summary>
    private sealed record Offer(Action Press, Func<bool> Earned, Action Other, Func<bool> OtherDone);
}
