using System;
using System.Collections.Generic;
using Platform.Plugins;
using Tamb;

namespace Platform.Ads;

/// <summary>
/// The simulated ad network of the desktop plugin layer: answers the messages of the AdMob, Facebook Audience
/// Network, ironSource, Unity Ads and AdColony plugins and of the per-ad message set, and the AppsFlyer and
/// Adjust plugins, as the device side would. Calls are answered where they arrive; events and asynchronous
/// replies go out from the layer's own thread after the delays of <see cref="Settings"/>, which run on the given
/// time source. Full-screen shows go to the viewer (the window's overlay, or a <see cref="PolicyViewer"/>).
/// </summary>
public sealed class SimulatedAdNetwork
{
    /// <summary>The hash the networks answer as this machine's test device.</summary>
    public const string TEST_DEVICE_HASH = "desktop-test-device";

    private readonly SimulatorContext _context;
    private readonly AttributionSimulator _attribution;
    private readonly object _lock = new();
    private readonly List<string> _testDevices = new();

    /// <summary>Installs the network on <paramref name="layer"/> (replacing any answers scripted there for its
    /// tags); delays run on <paramref name="time"/> (the system's when none).</summary>
    public SimulatedAdNetwork(DesktopPluginLayer layer, SimulatedAdSettings settings, IAdViewer viewer,
        TimeProvider? time = null)
    {
        Settings = settings;
        Viewer = viewer;
        _context = new SimulatorContext(layer, settings, viewer, time ?? TimeProvider.System);
        InstallAdMob();
        InstallFacebookAds();
        _ = new IronSourceSimulator(_context);
        _ = new UnityAdsSimulator(_context);
        _attribution = new AttributionSimulator(_context);
    }

    /// <summary>The settings read at each use.</summary>
    public SimulatedAdSettings Settings { get; }

    /// <summary>Who watches the full-screen ads.</summary>
    public IAdViewer Viewer { get; }

    /// <summary>The test devices added so far.</summary>
    public IReadOnlyList<string> TestDevices
    {
        get { lock (_lock) return _testDevices.ToArray(); }
    }

    /// <summary>The attribution calls so far ("tag message").</summary>
    public IReadOnlyList<string> AttributionCalls => _attribution.Calls;

    /// <summary>The banners visible now (any thread).</summary>
    public IReadOnlyList<BannerView> VisibleBanners() => _context.VisibleBanners();

    /// <summary>Fills <paramref name="banners"/> with the banners visible now, without allocating (any thread).</summary>
    public void VisibleBanners(List<BannerView> banners) => _context.VisibleBanners(banners);

    private void InstallAdMob()
    {
        const string prefix = "AdMobBridge";
        _context.RegisterInitialize(prefix + "Initialize", SimulatedAdSettings.AD_MOB);
        RegisterTestDevices(prefix, "GetEmulatorTestDeviceHash");
        _context.Bridge.RegisterSync(prefix + "OpenTestSuite", static _ => string.Empty);
        _ = new PerAdNetworkSimulator(_context, SimulatedAdSettings.AD_MOB, prefix, "AdMobBannerAd",
            static size => size switch
            {
                1 => (320, 100),
                3 => (300, 250),
                _ => (320, 50),
            },
            ("CreateAppOpenAd", AdFormat.AppOpen, "AdMobAppOpenAd"),
            ("CreateInterstitialAd", AdFormat.Interstitial, "AdMobInterstitialAd"),
            ("CreateRewardedInterstitialAd", AdFormat.RewardedInterstitial, "AdMobRewardedInterstitialAd"),
            ("CreateRewardedAd", AdFormat.Rewarded, "AdMobRewardedAd"));
    }

    private void InstallFacebookAds()
    {
        const string prefix = "FacebookAdsBridge";
        _context.RegisterInitialize(prefix + "Initialize", SimulatedAdSettings.FACEBOOK_ADS);
        RegisterTestDevices(prefix, "GetTestDeviceHash");
        _context.Bridge.RegisterSync(prefix + "ClearTestDevices", _ =>
        {
            lock (_lock) _testDevices.Clear();
            return string.Empty;
        });
        _ = new PerAdNetworkSimulator(_context, SimulatedAdSettings.FACEBOOK_ADS, prefix, "FacebookBannerAd",
            static size => size switch
            {
                1 => (320, 90),
                2 => (320, 480),
                3 => (300, 250),
                _ => (320, 50),
            },
            ("CreateInterstitialAd", AdFormat.Interstitial, "FacebookInterstitialAd"),
            ("CreateRewardedAd", AdFormat.Rewarded, "FacebookRewardedAd"));
    }

    private void RegisterTestDevices(string prefix, string hashOperation)
    {
        _context.Bridge.RegisterSync(prefix + hashOperation, static _ => TEST_DEVICE_HASH);
        _context.Bridge.RegisterSync(prefix + "AddTestDevice", hash =>
        {
            lock (_lock) _testDevices.Add(hash);
            return string.Empty;
        });
    }
}
