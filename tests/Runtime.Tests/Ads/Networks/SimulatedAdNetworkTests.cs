/*
 * Covers two sides of the simulated ad network: how its settings text is read, and what it does
 * when real plugins drive it. The parsing tests call SimulatedAdSettings.Parse alone and look at
 * merged values or at the key named in the error. The others create an AdMob plugin on the rig,
 * act through its ads or directly through the bridge, and then read the result from the network's
 * visible banners, the recorded messages or the viewer's shows.
 */
using System;
using System.Linq;
using System.Numerics;
using Platform.Ads;
using Tamb;
using TestSupport;
using TestSupport.Ads;
using Xunit;

namespace Runtime.Tests.Ads.Networks;

/// <summary>The simulated ad network's settings text and what it keeps for the window.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class SimulatedAdNetworkTests : IDisposable
{
    private readonly SimulatedAdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void SettingsTextSetsTheViewerTheDefaultsAndEachNetworksFormats()
    {
        // Values are given at three levels: defaults for all formats, values for a network, and
        // values for one format of a network. The more specific one wins, key by key.
        var settings = SimulatedAdSettings.Parse("""
            {
              "viewer": "close_early",
              "format": { "load_seconds": 1, "ad_seconds": 3 },
              "networks": {
                "ad_mob": { "init": false, "formats": { "rewarded": { "fill": false, "code": 2, "message": "Busy" } } },
                "unity_ads": { "init_seconds": null, "formats": { "interstitial": { "load_seconds": null, "show": "fail_to_show" } } }
              }
            }
            """);

        Assert.Equal(ViewerPolicy.CloseEarly, settings.Viewer);
        Assert.False(settings.Network("ad_mob").InitReply);
        Assert.Null(settings.Network("unity_ads").InitSeconds);
        // The text does not mention iron_source, so this is the built-in value.
        Assert.Equal(0.2, settings.Network("iron_source").InitSeconds);
        // LoadSeconds 1 and AdSeconds 3 come from the common "format" object, the other three from
        // the network's own "rewarded" object.
        Assert.Equal(new SimulatedFormatSettings { LoadSeconds = 1, AdSeconds = 3, Fill = false, FailureCode = 2,
            FailureMessage = "Busy" }, settings.Format("ad_mob", AdFormat.Rewarded));
        // A written null is a value of its own and replaces the default of 1; leaving the key out
        // would have kept it.
        Assert.Null(settings.Format("unity_ads", AdFormat.Interstitial).LoadSeconds);
        Assert.Equal(ViewerPolicy.FailToShow, settings.Format("unity_ads", AdFormat.Interstitial).Show);
        Assert.Equal(3, settings.Format("facebook_ads", AdFormat.Banner).AdSeconds);
    }

    /// <summary>
    /// The cases are an unknown policy, a negative wait, an unknown format name, a number where a
    /// boolean belongs, an unknown key, and a root that is not an object. The last has no key, so
    /// the message speaks of the text.
    /// </summary>
    [Theory]
    [InlineData("{\"viewer\": \"maybe\"}", "viewer")]
    [InlineData("{\"networks\": {\"ad_mob\": {\"formats\": {\"rewarded\": {\"load_seconds\": -1}}}}}",
        "ad_mob.formats.rewarded.load_seconds")]
    [InlineData("{\"networks\": {\"ad_mob\": {\"formats\": {\"reward\": {}}}}}", "ad_mob.formats.reward")]
    [InlineData("{\"format\": {\"fill\": 1}}", "format.fill")]
    [InlineData("{\"format\": {\"colour\": 1}}", "format.colour")]
    [InlineData("[1]", "the text")]
    public void MalformedSettingsTextNamesItsKey(string text, string key)
    {
        var error = Assert.Throws<FormatException>(() => SimulatedAdSettings.Parse(text));

        Assert.Contains(key, error.Message);
    }

    [Fact]
    public void VisibleBannerIsKeptAtItsPlacedPositionForTheWindow()
    {
        var plugin = PluginManager.CreatePlugin<IAdMob>();
        var banner = plugin.CreateBannerAd("banner-1", AdMobBannerAdSize.Normal)!;
        // Creating a banner does not show it; it is listed only while IsVisible is true.
        Assert.Empty(_rig.Network.VisibleBanners());

        banner.Anchor = new Vector2(0.5f, 1);
        banner.Position = new Vector2(640, 720);
        banner.IsVisible = true;

        var view = Assert.Single(_rig.Network.VisibleBanners());
        // The anchor is the fraction of the banner's size that lies before the position: left is
        // 640 - 0.5 * 320 = 480 and top is 720 - 1 * 50 = 670.
        Assert.Equal(new BannerView("ad_mob", "banner", "banner-1", 480, 670, 320, 50), view);
        banner.IsVisible = false;
        Assert.Empty(_rig.Network.VisibleBanners());
    }

    [Fact]
    public void ShowOfAnAdThatIsNotLoadedFailsWithoutReachingTheViewer()
    {
        var plugin = PluginManager.CreatePlugin<IAdMob>();
        plugin.CreateRewardedAd("r");

        // Calls the bridge directly, because the point is the network's own refusal of an ad that
        // was never loaded, without the plugin's ad object in between.
        _rig.Harness.Bridge.Call("AdMobRewardedAd_show_r", string.Empty);
        // The failure comes back as an event, which needs some frames to be sent.
        _rig.Run(0.1);

        Assert.Contains(_rig.Harness.Messages.Recorder.Messages, m =>
            m.Direction == Platform.Plugins.BridgeDirection.Out && m.Tag == "AdMobRewardedAd_onFailedToShow_r" &&
            m.Message.Contains("not loaded"));
        Assert.Empty(_rig.Viewer.Shows);
    }

    [Fact]
    public void ClickOfTheViewerReachesTheAdsObservers()
    {
        var plugin = PluginManager.CreatePlugin<IAdMob>();
        var ad = plugin.CreateInterstitialAd("inter-1")!;
        var clicks = 0;
        ad.AddObserver(new AdObserver { OnClicked = () => clicks++ });
        _rig.Await(ad.Load());
        // Applies to the next show only, and must be set before Show is called.
        _rig.Viewer.Next(ViewerPolicy.Click);

        // A click does not cut the show short as a failure or a cancellation; the interstitial
        // still ends as Completed.
        Assert.Equal(AdResult.Completed, _rig.Await(ad.Show()));

        Assert.Equal(1, clicks);
        Assert.Equal("interstitial", _rig.Viewer.Shows.Single().Format);
    }
}
