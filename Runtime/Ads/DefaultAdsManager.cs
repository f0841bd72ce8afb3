using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Diagnostics;
using Tamb.Internal;

namespace Tamb;

/// <summary>
/// The framework's ads manager, built from the ads configuration text. Its six ad objects exist from
/// construction on (empty placeholders; full-screen shows answer <see cref="AdResult.NotInitialized"/>);
/// <see cref="Initialize"/> starts the configured networks one after another and then builds each format's ad
/// on its own: a format that cannot be built is logged and stays empty, the others work. It answers false (logged)
/// when the configuration asks for ads and none can be served: no network started, or no format was built. Every full-screen show
/// is reported to analytics, and the four full-screen placeholders share one 0.1 s display capper.
/// </summary>
public sealed class DefaultAdsManager : IAdsManager
{
    private const float DISPLAY_INTERVAL = 0.1f;

    private static readonly AdFormat[] _bannerFormats = { AdFormat.Banner, AdFormat.Rectangle };

    private static readonly AdFormat[] _fullScreenFormats =
        { AdFormat.AppOpen, AdFormat.Interstitial, AdFormat.RewardedInterstitial, AdFormat.Rewarded };

    private Task<bool>? _initializer;
    private readonly IAnalyticsManager _analyticsManager;
    private readonly ICapper _displayCapper;
    private readonly AdsConfig _config;
    private readonly Dictionary<AdFormat, LazyBannerAd> _bannerAds = new();
    private readonly Dictionary<AdFormat, AdEntry> _fullScreenAds = new();

    /// <summary>A format's full-screen ad as handed out, and how to put the real ad behind its placeholder.</summary>
    /// <param name="Ad">The object handed out.</param>
    /// <param name="Initializer">Puts an ad behind the entry's placeholder.</param>
    public sealed record AdEntry(IFullScreenAd Ad, Action<IFullScreenAd> Initializer);

    /// <summary>A manager whose shows are reported nowhere but the engine log.</summary>
    public DefaultAdsManager(string configJson) : this(configJson, new NullAnalyticsManager(new NullLogManager()))
    {
    }

    /// <summary>A manager over the device, on <paramref name="time"/> (system time when none); a malformed text fails
    /// with the parser's error.</summary>
    public DefaultAdsManager(string configJson, IAnalyticsManager analyticsManager, TimeProvider? time = null)
        : this(configJson, analyticsManager, CreateEnvironment(time))
    {
    }

    /// <summary>A manager whose ads are built with <paramref name="environment"/>.</summary>
    public DefaultAdsManager(string configJson, IAnalyticsManager analyticsManager, AdsEnvironment environment)
    {
        _analyticsManager = analyticsManager;
        _displayCapper = new Capper(DISPLAY_INTERVAL, environment.Time);
        _config = AdsConfig.Parse(configJson, environment);
        foreach (var format in _bannerFormats)
        {
            _bannerAds[format] = new LazyBannerAd();
        }
        foreach (var format in _fullScreenFormats)
        {
            var lazy = new LazyFullScreenAd(_displayCapper);
            _fullScreenAds[format] = new AdEntry(new AnalyticsFullScreenAd(lazy, _analyticsManager, format),
                ad => lazy.Ad = ad);
        }
    }

    /// <summary>The environment of the device: <paramref name="time"/> (system time when none), the platform's
    /// queries, a random source seeded from the engine's, and the network plugins.</summary>
    public static AdsEnvironment CreateEnvironment(TimeProvider? time = null) =>
        NetworkPlugins.AddTo(new AdsEnvironment(time ?? TimeProvider.System,
            new Random(EngineRandom.Range(int.MinValue, int.MaxValue)), new PlatformAdDevice()));

    /// <inheritdoc />
    public IBannerAd BannerAd => _bannerAds[AdFormat.Banner];

    /// <inheritdoc />
    public IBannerAd RectangleAd => _bannerAds[AdFormat.Rectangle];

    /// <inheritdoc />
    public IFullScreenAd AppOpenAd => _fullScreenAds[AdFormat.AppOpen].Ad;

    /// <inheritdoc />
    public IFullScreenAd InterstitialAd => _fullScreenAds[AdFormat.Interstitial].Ad;

    /// <inheritdoc />
    public IFullScreenAd RewardedInterstitialAd => _fullScreenAds[AdFormat.RewardedInterstitial].Ad;

    /// <inheritdoc />
    public IFullScreenAd RewardedAd => _fullScreenAds[AdFormat.Rewarded].Ad;

    /// <inheritdoc />
    public Task<bool> Initialize() => _initializer ??= InitializeImpl();

    /// <inheritdoc />
    public void Destroy()
    {
    }

    /// <inheritdoc />
    public void AddTestDevice(string hash) => _config.AddTestDevice(hash);

    /// <inheritdoc />
    public void OpenTestSuite() => _config.OpenTestSuite(AdNetwork.AdMob);

    private async Task<bool> InitializeImpl()
    {
        var started = await _config.Initialize();
        var configured = 0;
        var built = 0;
        foreach (var format in _bannerFormats)
        {
            if (Build(format, ref configured) is IBannerAd ad)
            {
                _bannerAds[format].Ad = ad;
                built++;
            }
        }
        foreach (var format in _fullScreenFormats)
        {
            if (Build(format, ref configured) is IFullScreenAd ad)
            {
                _fullScreenAds[format].Initializer(ad);
                built++;
            }
        }
        if (configured == 0)
        {
            return true;
        }
        // Without a started network the formats hold nothing that can serve (at most empty waterfalls).
        if (started == 0)
        {
            Log.Error("Ads: no ad network started; no ad can be shown");
            return false;
        }
        if (built == 0)
        {
            Log.Error("Ads: no ad format could be built; no ad can be shown");
            return false;
        }
        return true;
    }

    /// <summary>The format's ad; none when its entry could not be built (logged). A format with an entry counts in
    /// <paramref name="configured"/>.</summary>
    private IAd? Build(AdFormat format, ref int configured)
    {
        try
        {
            var ad = _config.CreateAd(format);
            if (ad is IBannerAd or IFullScreenAd)
            {
                configured++;
            }
            return ad;
        }
        catch (Exception e)
        {
            configured++;
            Log.Error("Ads: the " + format + " ad could not be built: " + e.Message);
            return null;
        }
    }
}
