/*
 * Runs one set of tests against both the AdMob and the Facebook plugin, which keep a cache of ads
 * by id. The small INetworkPlugin adapters give the two a common shape, so a test takes the
 * network's name and uses it both to pick the adapter and to build the bridge tags. Results are
 * judged from two sides: the objects the plugin hands out, and the calls recorded on the bridge.
 * The cache rules matter most here: one ad per id, no change of format, and no reuse of an ad
 * whose destroy was refused.
 */
using System;
using System.Linq;
using Engine.Diagnostics;
using Platform.Plugins;
using Tamb;
using TestSupport;
using TestSupport.Ads;
using Xunit;

namespace Runtime.Tests.Ads.Networks;

/// <summary>The AdMob and Facebook Audience Network plugins over the real bridge and the simulated network: one
/// ad per id, the kind check, destroying.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class BridgeAdNetworkPluginTests : IDisposable
{
    private readonly SimulatedAdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<string> Networks => new() { "AdMob", "FacebookAds" };

    /// <summary>
    /// Any name but "AdMob" gives the Facebook adapter, so a third network needs its own branch
    /// here as well as an entry in Networks.
    /// </summary>
    private INetworkPlugin Plugin(string name) => name == "AdMob"
        ? new AdMobPlugin(PluginManager.CreatePlugin<IAdMob>())
        : new FacebookPlugin(PluginManager.CreatePlugin<IFacebookAds>());

    /// <summary>
    /// Counts the calls that reached the layer, which tells an ad served from the cache from one
    /// created again.
    /// </summary>
    private int CallsOn(string tag) =>
        _rig.Harness.Messages.Recorder.Messages.Count(m => m.Direction == BridgeDirection.In && m.Tag == tag);

    [Theory]
    [MemberData(nameof(Networks))]
    public void SameIdAnswersTheSameAdAfterOneCreation(string network)
    {
        var plugin = Plugin(network);

        var first = plugin.Interstitial("inter-1");
        var second = plugin.Interstitial("inter-1");

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(1, CallsOn(network + "Bridge" + "CreateInterstitialAd"));
    }

    /// <summary>
    /// The id belongs to the first format that used it. Requests for other formats get null and a
    /// logged error, and they are turned down before any create call reaches the layer.
    /// </summary>
    [Theory]
    [MemberData(nameof(Networks))]
    public void IdCachedForAnotherFormatIsRefusedWithALoggedError(string network)
    {
        var plugin = Plugin(network);
        using var log = Log.Capture();
        var interstitial = plugin.Interstitial("shared-id");

        var rewarded = plugin.Rewarded("shared-id");
        var banner = plugin.Banner("shared-id");

        Assert.NotNull(interstitial);
        Assert.Null(rewarded);
        Assert.Null(banner);
        Assert.True(log.Contains(LogSeverity.Error, "the ad id shared-id is already used by a Interstitial ad"));
        Assert.Equal(0, CallsOn(network + "BridgeCreateRewardedAd"));
        Assert.Equal(0, CallsOn(network + "BridgeCreateBannerAd"));
    }

    /// <summary>
    /// Both are banners to the cache, so the kind check lets the second request through. The size
    /// asked for then has no effect: the rectangle request gets the 320 by 50 banner made first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Networks))]
    public void BannerAndRectangleOfOneIdShareTheFirstBanner(string network)
    {
        var plugin = Plugin(network);

        var banner = plugin.Banner("banner-1");
        var rectangle = plugin.Rectangle("banner-1");

        Assert.NotNull(banner);
        Assert.Same(banner, rectangle);
        Assert.Equal(new System.Numerics.Vector2(320, 50), banner!.Size);
    }

    [Theory]
    [MemberData(nameof(Networks))]
    public void DestroyingThePluginDestroysEveryCachedAdAndUnregistersIt(string network)
    {
        var plugin = Plugin(network);
        plugin.Interstitial("a");
        plugin.Rewarded("b");
        plugin.Banner("c");

        plugin.Destroy();

        // The destroy message is the ad's id, so this checks both that all three ads were
        // destroyed and that it happened in the order they were created.
        Assert.Equal(new[] { "a", "b", "c" }, _rig.Harness.Messages.Recorder.Messages
            .Where(m => m.Tag == network + "BridgeDestroyAd").Select(m => m.Message));
        Assert.Contains("removePlugin " + network, _rig.Harness.Layer.Plugins.Calls);
        // Every destroy must have been answered "true"; any other reply means the layer did not
        // accept it.
        Assert.DoesNotContain(_rig.Harness.Messages.Recorder.Messages, m => m.Tag == network + "BridgeDestroyAd" &&
            m.Reply != "true");
    }

    /// <summary>
    /// An ad that the layer would not destroy keeps its id blocked. Each new request for the id
    /// first tries the destroy again, and a new ad is created only once that succeeds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Networks))]
    public void AdWhoseDestroyWasRefusedIsNotHandedOutAgain(string network)
    {
        var plugin = Plugin(network);
        var destroyTag = network + "BridgeDestroyAd";
        var refuse = true;
        // The handler reads refuse on each call, so changing the variable later changes the
        // layer's answer without registering again.
        _rig.Harness.Messages.RegisterSync(destroyTag, _ => Utils.ToString(!refuse));
        var first = plugin.Interstitial("inter-1")!;

        first.Destroy();
        using (var log = Log.Capture())
        {
            Assert.Null(plugin.Interstitial("inter-1"));
            Assert.True(log.Contains(LogSeverity.Error, "could not be destroyed; it is not handed out again"));
        }
        refuse = false;
        var fresh = plugin.Interstitial("inter-1");

        Assert.NotNull(fresh);
        Assert.NotSame(first, fresh);
        Assert.Equal(2, CallsOn(network + "BridgeCreateInterstitialAd"));
        // The three calls are the ad's own Destroy, the retry that was refused and gave null, and
        // the retry that succeeded and made way for the fresh ad.
        Assert.Equal(3, CallsOn(destroyTag));
    }

    /// <summary>
    /// For a rewarded ad the close text decides the result: "true" completes it, while "false" or
    /// an unknown text such as "yes" cancels it. An interstitial has no reward to lose, so it
    /// completes whatever the text says.
    /// </summary>
    [Theory]
    [InlineData("AdMob", "AdMobRewardedAd", "true", AdResult.Completed)]
    [InlineData("AdMob", "AdMobRewardedAd", "false", AdResult.Canceled)]
    [InlineData("AdMob", "AdMobInterstitialAd", "false", AdResult.Completed)]
    [InlineData("FacebookAds", "FacebookRewardedAd", "yes", AdResult.Canceled)]
    [InlineData("FacebookAds", "FacebookInterstitialAd", "", AdResult.Completed)]
    public void CloseTextEndsTheShowByTheKindsParser(string network, string prefix, string close, AdResult expected)
    {
        var plugin = Plugin(network);
        var ad = prefix.Contains("Rewarded") ? plugin.Rewarded("ad-1")! : plugin.Interstitial("ad-1")!;
        _rig.Await(ad.Load());
        // Replaces the simulated show with one that sends the closed event before the show call
        // has returned. The ad must therefore be ready to take its end before it sends the
        // request.
        _rig.Harness.Messages.RegisterSync(prefix + "_show_ad-1", _ =>
        {
            _rig.Harness.Messages.SendEvent(prefix + "_onClosed_ad-1", close);
            return string.Empty;
        });

        Assert.Equal(expected, _rig.Await(((IFullScreenAd)ad).Show()));
    }

    /// <summary>
    /// Covers just what the shared tests call. Banner and Rectangle differ in the size they ask
    /// for, which the test of two banners with one id relies on.
    /// </summary>
    private interface INetworkPlugin
    {
        IFullScreenAd? Interstitial(string id);
        IFullScreenAd? Rewarded(string id);
        IBannerAd? Banner(string id);
        IBannerAd? Rectangle(string id);
        void Destroy();
    }

    private sealed record AdMobPlugin(IAdMob Plugin) : INetworkPlugin
    {
        public IFullScreenAd? Interstitial(string id) => Plugin.CreateInterstitialAd(id);
        public IFullScreenAd? Rewarded(string id) => Plugin.CreateRewardedAd(id);
        public IBannerAd? Banner(string id) => Plugin.CreateBannerAd(id, AdMobBannerAdSize.Normal);
        public IBannerAd? Rectangle(string id) => Plugin.CreateBannerAd(id, AdMobBannerAdSize.MediumRectangle);
        public void Destroy() => Plugin.Destroy();
    }

    private sealed record FacebookPlugin(IFacebookAds Plugin) : INetworkPlugin
    {
        public IFullScreenAd? Interstitial(string id) => Plugin.CreateInterstitialAd(id);
        public IFullScreenAd? Rewarded(string id) => Plugin.CreateRewardedAd(id);
        public IBannerAd? Banner(string id) => Plugin.CreateBannerAd(id, FacebookBannerAdSize.BannerHeight50);
        public IBannerAd? Rectangle(string id) => Plugin.CreateBannerAd(id, FacebookBannerAdSize.RectangleHeight250);
        public void Destroy() => Plugin.Destroy();
    }
}
