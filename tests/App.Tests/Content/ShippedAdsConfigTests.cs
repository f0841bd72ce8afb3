/*
 * Runs the shipped ads and analytics configs through the ads managers while a rig scripts how the
 * ad networks answer. A test scripts an ad unit, starts a manager from the loaded text, then
 * awaits shows on the rig's loop and checks their results and what was recorded. xUnit builds a
 * new instance for each test, so the rig and its recorded calls are not shared between them.
 */
using System;
using System.Collections.Generic;
using Engine.Assets;
using Tamb;
using TestSupport;
using TestSupport.Ads;
using Xunit;

namespace App.Tests.Content;

/// <summary>The shipped ads configuration through the real ads stack, its networks scripted.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class ShippedAdsConfigTests : IDisposable
{
    private readonly AdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static string Load(string path) => new AssetStore(AssetStore.DefaultContentRoot).LoadText(path);

    [Fact]
    public void StartsEveryNetworkAndServesTheInterstitialAndTheRewardedAd()
    {
        var text = Load("Configs/ads_config_pixel_android");
        // Scripted before the manager starts, so the ad cannot load under the default script
        // first.
        _rig.Layer.Ad("blastgrid-admob-rewarded").Load = LoadScript.Never;

        var ads = _rig.Started(text);

        foreach (var network in new[] { AdNetwork.AdMob, AdNetwork.FacebookAds, AdNetwork.IronSource, AdNetwork.UnityAds })
        {
            Assert.Equal(1, _rig.Network(network).Starts);
        }
        Assert.Equal(AdResult.Completed, _rig.Loop.Await(ads.InterstitialAd.Show()));
        _rig.Loop.Advance(0.1);
        // The first rewarded network has no fill: the next one in the waterfall serves.
        Assert.Equal(AdResult.Completed, _rig.Loop.Await(ads.RewardedAd.Show()));
        Assert.Single(_rig.Layer.CallsOn("TestRewardedAd_show_blastgrid-facebook-rewarded"));
        // Four started networks are not enough for an app-open ad: its show still ends as
        // NotInitialized.
        Assert.Equal(AdResult.NotInitialized, _rig.Loop.Await(ads.AppOpenAd.Show()));
    }

    [Fact]
    public void ShowsReachAnalyticsThroughTheShippedMapping()
    {
        var analytics = new DefaultAnalyticsManager(_rig.Analytics, Load("Configs/analytics_config"));
        // Built directly instead of through the rig's Started, so that the shows report to the
        // analytics manager that reads the shipped mapping.
        var ads = new Tamb.DefaultAdsManager(Load("Configs/ads_config_pixel_android"), analytics, _rig.Environment);
        _rig.Layer.Ad("blastgrid-admob-rewarded").Show = ShowScript.CloseEarly;
        _rig.Loop.Await(ads.Initialize());
        _rig.Loop.Advance(1);

        Assert.Equal(AdResult.Canceled, _rig.Loop.Await(ads.RewardedAd.Show()));
        _rig.Loop.Advance(0.1);
        Assert.Equal(AdResult.Completed, _rig.Loop.Await(ads.InterstitialAd.Show()));

        var names = new List<string>();
        foreach (var (name, parameters) in _rig.Analytics.Events)
        {
            names.Add(name);
            if (name == "track_ad")
            {
                Assert.Equal(new[] { "format", "result" }, parameters.Keys);
            }
        }
        // Two shows give three events: both send track_ad, and the completed interstitial adds
        // ad_interstitial_watched, while the canceled rewarded ad adds nothing more.
        Assert.Equal(new[] { "track_ad", "track_ad", "ad_interstitial_watched" }, names);
        Assert.Equal("canceled", _rig.Analytics.Events[0].Parameters["result"]);
        Assert.Equal("interstitial", _rig.Analytics.Events[1].Parameters["format"]);
    }
}
