using System;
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

    [Fact]
    public void StartsEveryNetworkAndServesTheInterstitialAndTheRewardedAd()
    {
        var text = new AssetStore(AssetStore.DefaultContentRoot).LoadText("Configs/ads_config_pixel_android");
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
        Assert.Equal(AdResult.NotInitialized, _rig.Loop.Await(ads.AppOpenAd.Show()));
    }
}
