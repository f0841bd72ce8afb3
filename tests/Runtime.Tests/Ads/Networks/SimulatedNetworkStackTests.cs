/*
 * Runs the ads manager end to end: configuration text goes in, the plugins talk over the bridge to
 * the simulated network, and the result of a show comes out. Most tests start the manager through
 * the rig with either the shipped configuration or the small one from OneNetwork, set how the
 * viewer or the network behaves, and await a show. They then check the result together with the
 * viewer's shows, the calls sent or the simulated time spent. Network settings that affect the
 * start must be set before the manager is started.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine.Assets;
using Platform.Ads;
using Platform.Plugins;
using Tamb;
using Tamb.Internal;
using TestSupport;
using TestSupport.Ads;
using Xunit;

namespace Runtime.Tests.Ads.Networks;

/// <summary>The ads manager from its configuration text through the network plugins and the real bridge down to
/// the simulated ad network of the desktop layer.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class SimulatedNetworkStackTests : IDisposable
{
    private readonly SimulatedAdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Reads the real content file, so the tests that use it also depend on its networks, ids and
    /// their order.
    /// </summary>
    private static string Shipped() =>
        new AssetStore(AssetStore.DefaultContentRoot).LoadText("Configs/ads_config_pixel_android");

    /// <summary>
    /// Both ads have a single source, so no other network can step in and hide a failure. The
    /// time-out of 5 s is what the test of a silent start measures.
    /// </summary>
    private static string OneNetwork(string network) => """
        {
          "networks": [ { "network": "NETWORK", "app_id": "app-1", "time_out": 5 } ],
          "ads": [
            { "format": "interstitial", "load_interval": 1, "reload_params": [1, 2, 10],
              "instance": { "network": "NETWORK", "id": "inter-1" } },
            { "format": "rewarded", "load_interval": 1, "reload_params": [1, 2, 10],
              "instance": { "network": "NETWORK", "id": "reward-1" } }
          ]
        }
        """.Replace("NETWORK", network, StringComparison.Ordinal);

    /// <summary>
    /// Tags of the calls into the native layer only, in the order they were sent; replies and
    /// events are left out.
    /// </summary>
    private IReadOnlyList<string> Calls() =>
        _rig.Harness.Messages.Recorder.Tags(BridgeDirection.In);

    [Theory]
    [InlineData(ViewerPolicy.WatchToEnd, AdResult.Completed)]
    [InlineData(ViewerPolicy.Click, AdResult.Completed)]
    [InlineData(ViewerPolicy.CloseEarly, AdResult.Canceled)]
    [InlineData(ViewerPolicy.FailToShow, AdResult.Failed)]
    public void ShippedRewardedAdEndsAsTheViewerDecides(ViewerPolicy policy, AdResult expected)
    {
        var ads = _rig.Started(Shipped());
        // Policy holds for all following shows, while Next covers one. It has to be the lasting
        // one here, since a failed show is followed by a second one that must fail too.
        _rig.Viewer.Policy = policy;

        var result = _rig.Await(ads.RewardedAd.Show());

        Assert.Equal(expected, result);
        // The first network of the waterfall showed it; a failed show went on to the next loaded item (the
        // networks that load by themselves were asked once, before their ads were ready).
        var shows = _rig.Viewer.Shows;
        Assert.Equal("ad_mob", shows[0].Network);
        Assert.Equal("rewarded", shows[0].Format);
        Assert.Equal("blastgrid-admob-rewarded", shows[0].AdId);
        Assert.Equal(policy == ViewerPolicy.FailToShow ? 2 : 1, shows.Count);
        Assert.Contains(_rig.Analytics.Events, e => e.Name == "tamb_ad" &&
            Equals(e.Parameters["format"], "rewarded"));
    }

    /// <summary>
    /// The last number is how often the tag is expected over two rewarded shows and one
    /// interstitial. It is 2 where the tag belongs to rewarded ads alone.
    /// </summary>
    [Theory]
    [InlineData("ad_mob", "AdMobRewardedAd_show_reward-1", 2)]
    [InlineData("facebook_ads", "FacebookRewardedAd_show_reward-1", 2)]
    [InlineData("iron_source", "IronSourceBridgeShowRewardedAd", 2)]
    // Unity Ads shows interstitials with the same message.
    [InlineData("unity_ads", "UnityAdsBridgeShowRewardedAd", 3)]
    public void EachNetworkGrantsTheRewardOnlyWhenWatchedToTheEnd(string network, string showTag, int shows)
    {
        var ads = _rig.Started(OneNetwork(network));

        _rig.Viewer.Next(ViewerPolicy.CloseEarly);
        Assert.Equal(AdResult.Canceled, _rig.Await(ads.RewardedAd.Show()));
        // The ad is used up by its show; this leaves time for the next one to be loaded before the
        // second show.
        _rig.Run(15);
        _rig.Viewer.Next(ViewerPolicy.WatchToEnd);
        Assert.Equal(AdResult.Completed, _rig.Await(ads.RewardedAd.Show()));
        // A short pause between two shows; the interstitial was loaded at the start and has not
        // been used.
        _rig.Run(0.2);
        Assert.Equal(AdResult.Completed, _rig.Await(ads.InterstitialAd.Show()));

        Assert.Equal(shows, Calls().Count(tag => tag == showTag));
        Assert.All(_rig.Viewer.Shows, show => Assert.Equal(network, show.Network));
        Assert.Equal(new[] { "rewarded", "rewarded", "interstitial" }, _rig.Viewer.Shows.Select(s => s.Format));
    }

    [Fact]
    public void OfflineShowAnswersNoInternetWithoutShowing()
    {
        var ads = _rig.Started(Shipped());
        // Taken offline only after the start, so ads are already loaded and the answer comes from
        // the connection check, not from an empty waterfall.
        _rig.Harness.Device.IsOnline = false;

        Assert.Equal(AdResult.NoInternet, _rig.Await(ads.RewardedAd.Show()));
        Assert.Empty(_rig.Viewer.Shows);
    }

    [Fact]
    public void ShowThatNeverClosesEndsAsFailedAfterTheBoundedWait()
    {
        var ads = _rig.Started(OneNetwork("ad_mob"));
        _rig.Viewer.Policy = ViewerPolicy.NeverClose;
        var start = _rig.Now;

        // The limit of 200 s must exceed the bound of about 180 s, or the test would give up
        // before the manager does.
        var result = _rig.Await(ads.RewardedAd.Show(), 200);

        Assert.Equal(AdResult.Failed, result);
        // Starts just below 180 because time moves in whole frames and the sum may fall slightly
        // short.
        Assert.InRange(_rig.Now - start, 179.9, 181);
    }

    /// <summary>
    /// A show that timed out may still cover the screen. Although other networks have ads loaded,
    /// the waterfall stops after the first one, which the single show proves.
    /// </summary>
    [Fact]
    public void WaterfallShowsNoAdOverOneWhoseShowTimedOutUntilItCloses()
    {
        var ads = _rig.Started(Shipped());
        _rig.Viewer.Policy = ViewerPolicy.NeverClose;

        Assert.Equal(AdResult.Failed, _rig.Await(ads.RewardedAd.Show(), 200));
        Assert.Equal("ad_mob", Assert.Single(_rig.Viewer.Shows).Network);

        _rig.Viewer.Policy = ViewerPolicy.WatchToEnd;
        // The late close comes from the old show, whose result was already given as Failed. It
        // only frees the way for the next show.
        _rig.Viewer.Shows[0].Close(true);
        _rig.Run(1);
        Assert.Equal(AdResult.Completed, _rig.Await(ads.RewardedAd.Show()));
        // One show that timed out and one after its close: nothing else was opened in between.
        Assert.Equal(2, _rig.Viewer.Shows.Count);
    }

    [Fact]
    public void RefusedCreationLeavesTheItemOutAndTheNextNetworkServes()
    {
        // Creation happens during the start, so the refusal must be in place before it.
        _rig.Settings.SetFormat("ad_mob", AdFormat.Rewarded, new SimulatedFormatSettings { RefuseCreation = true });

        var ads = _rig.Started(Shipped());

        Assert.Equal(AdResult.Completed, _rig.Await(ads.RewardedAd.Show()));
        Assert.Equal("facebook_ads", _rig.Viewer.Shows.Single().Network);
        // An item whose ad could not be created is left out altogether, so it is not asked to load
        // either.
        Assert.DoesNotContain("AdMobRewardedAd_load_blastgrid-admob-rewarded", Calls());
    }

    /// <summary>
    /// The network first answers every load with a failure, then fills once the settings change.
    /// The manager must recover by its own retries, without a new start or a call from the game.
    /// </summary>
    [Fact]
    public void UnfilledLoadIsRetriedUntilTheNetworkFills()
    {
        _rig.Settings.SetFormat("ad_mob", AdFormat.Rewarded,
            new SimulatedFormatSettings { Fill = false, FailureCode = 3, FailureMessage = "No fill" });
        var ads = _rig.Started(OneNetwork("ad_mob"));
        // Loads are already repeated within the time the start takes, so at least two requests are
        // recorded by now.
        var loads = Calls().Count(tag => tag == "AdMobRewardedAd_load_reward-1");
        Assert.True(loads >= 2, "the failed load is retried");
        Assert.False(ads.RewardedAd.IsLoaded);

        // Replaces the whole format entry with default values; the network uses them for the next
        // load it receives.
        _rig.Settings.SetFormat("ad_mob", AdFormat.Rewarded, new SimulatedFormatSettings());
        _rig.Run(12);

        Assert.True(ads.RewardedAd.IsLoaded);
        Assert.Equal(AdResult.Completed, _rig.Await(ads.RewardedAd.Show()));
    }

    /// <summary>
    /// Rewarded ads of ironSource are loaded without a request, so its case uses the interstitial,
    /// which does send one.
    /// </summary>
    [Theory]
    [InlineData("ad_mob", AdFormat.Rewarded, "AdMobRewardedAd_load_reward-1")]
    [InlineData("facebook_ads", AdFormat.Rewarded, "FacebookRewardedAd_load_reward-1")]
    [InlineData("iron_source", AdFormat.Interstitial, "IronSourceBridgeLoadInterstitialAd")]
    public void LoadThatNeverAnswersIsGivenUpAtItsBoundAndTheNextLoadIsSent(string network, AdFormat format,
        string loadTag)
    {
        _rig.Settings.SetFormat(network, format, new SimulatedFormatSettings { LoadSeconds = null });
        var ads = _rig.Started(OneNetwork(network));
        var ad = format == AdFormat.Rewarded ? ads.RewardedAd : ads.InterstitialAd;
        // Stops 5 s short of the bound: the first request is still open and no second one may have
        // been sent.
        _rig.Run(BoundedLoader.TIME_OUT_SECONDS - 5);
        Assert.Equal(1, Calls().Count(tag => tag == loadTag));
        // A show during the open load answers at once with NotLoaded and does not wait for it.
        Assert.Equal(AdResult.NotLoaded, _rig.Await(ad.Show()));

        // The bound answers the load as failed; the retrier sends the next one after 1 s and its jitter.
        _rig.Run(8);

        Assert.Equal(2, Calls().Count(tag => tag == loadTag));
    }

    [Fact]
    public void NetworkThatNeverStartsHoldsUpOnlyItsOwnTimeOut()
    {
        // Null means that the start is never answered, so Initialize can only end by the
        // configured time-out.
        _rig.Settings.SetNetwork("unity_ads", new SimulatedNetworkSettings { InitSeconds = null });
        // Manager only builds it, so that the test can time Initialize itself.
        var manager = _rig.Manager(OneNetwork("unity_ads"));
        var start = _rig.Now;

        _rig.Await(manager.Initialize(), 30);

        // The lower end shows that the network was given its full 5 s, the upper end that only a
        // few frames were added.
        Assert.InRange(_rig.Now - start, 5, 5.2);
        // A network that missed its time-out is not given up: its ads are still created and can be
        // shown after this pause.
        _rig.Run(3);
        Assert.Equal(AdResult.Completed, _rig.Await(manager.RewardedAd.Show()));
    }

    /// <summary>
    /// Unity Ads keeps one kind of ad per id. If the rewarded entry were given the interstitial's
    /// ad, a close without a reward would count as Completed and grant one.
    /// </summary>
    [Fact]
    public void UnityRewardedEntrySharingTheInterstitialsIdGetsNoAdAndSoNoUnearnedReward()
    {
        var config = OneNetwork("unity_ads").Replace("reward-1", "inter-1", StringComparison.Ordinal);
        var ads = _rig.Started(config);
        _rig.Viewer.Policy = ViewerPolicy.CloseEarly;

        // The interstitial is listed first and takes the id, so the rewarded entry is left without
        // an ad and has nothing to show.
        Assert.Equal(AdResult.NotInitialized, _rig.Await(ads.RewardedAd.Show()));
        // The viewer closes early here, yet an interstitial completes anyway, as it has no reward
        // to lose.
        Assert.Equal(AdResult.Completed, _rig.Await(ads.InterstitialAd.Show()));
        Assert.Equal(new[] { "interstitial" }, _rig.Viewer.Shows.Select(s => s.Format));
    }

    /// <summary>
    /// Unity Ads is absent here; its silent start has a test of its own above.
    /// </summary>
    [Theory]
    [InlineData("ad_mob")]
    [InlineData("facebook_ads")]
    [InlineData("iron_source")]
    public void ShippedNetworkThatNeverAnswersItsStartHoldsUpTheOthersByItsTimeOutOnly(string silent)
    {
        _rig.Settings.SetNetwork(silent, new SimulatedNetworkSettings { InitSeconds = null });
        var manager = _rig.Manager(Shipped());
        var start = _rig.Now;

        Assert.True(_rig.Await(manager.Initialize(), 60));

        // 30 s for the silent network, a fraction of a second for each of the others.
        Assert.InRange(_rig.Now - start, 30, 31.5);
        // The silent network is registered too: registration comes with the plugin's creation and
        // does not depend on an answer.
        Assert.Equal(new[] { "AdMob", "FacebookAds", "IronSource", "UnityAds" }, _rig.Harness.Layer.Plugins.Plugins);
        _rig.Run(3);
        Assert.Equal(AdResult.Completed, _rig.Await(manager.RewardedAd.Show()));
        _rig.Run(0.2);
        Assert.Equal(AdResult.Completed, _rig.Await(manager.InterstitialAd.Show()));
    }

    [Fact]
    public void EveryShippedNetworkIsStartedAndRegisteredWithTheLayer()
    {
        _rig.Started(Shipped());

        Assert.Equal(new[] { "AdMob", "FacebookAds", "IronSource", "UnityAds" }, _rig.Harness.Layer.Plugins.Plugins);
        // An unknown tag would mean that a plugin sent a call for which the layer has no handler.
        Assert.Equal(0, _rig.Harness.Messages.UnknownTagCount);
    }

    /// <summary>
    /// Facebook Ads has no rewarded interstitial and stands first in that waterfall, so the item
    /// must be passed over for AdMob's. The networks here are given without an app id or a
    /// time-out.
    /// </summary>
    [Fact]
    public void AdMobServesAppOpenAndRewardedInterstitialAdsThatOtherNetworksLack()
    {
        const string config = """
            {
              "networks": [ { "network": "ad_mob" }, { "network": "facebook_ads" } ],
              "ads": [
                { "format": "app_open", "instance": { "network": "ad_mob", "id": "open-1" } },
                { "format": "rewarded_interstitial",
                  "instance": [ { "network": "facebook_ads", "id": "fb-1" }, { "network": "ad_mob", "id": "ri-1" } ] }
              ]
            }
            """;
        var ads = _rig.Started(config);

        Assert.Equal(AdResult.Completed, _rig.Await(ads.AppOpenAd.Show()));
        _rig.Run(0.2);
        // Set after the app open show, so it applies to the rewarded interstitial alone, whose
        // early close gives Canceled.
        _rig.Viewer.Next(ViewerPolicy.CloseEarly);
        Assert.Equal(AdResult.Canceled, _rig.Await(ads.RewardedInterstitialAd.Show()));

        Assert.Equal(new[] { ("app_open", "open-1"), ("rewarded_interstitial", "ri-1") },
            _rig.Viewer.Shows.Select(s => (s.Format, s.AdId)));
        // The entry that Facebook Ads cannot serve must cause no call at all, neither to create
        // nor to load it.
        Assert.DoesNotContain(Calls(), tag => tag.Contains("fb-1", StringComparison.Ordinal));
    }
}
