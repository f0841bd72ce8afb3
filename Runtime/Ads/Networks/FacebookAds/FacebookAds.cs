using System;
using System.Globalization;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>
/// The Facebook Audience Network plugin: every ad is a bridge ad object in a guarded ad, made once per ad id on
/// the layer's confirmation and cached (<see cref="BridgeAdCache"/>); the network's events are all per-ad events.
/// </summary>
internal sealed class FacebookAds : IFacebookAds
{
    public const string TAG = "FacebookAds";
    public const string PREFIX = "FacebookAdsBridge";
    public const string INITIALIZE = PREFIX + "Initialize";
    public const string GET_TEST_DEVICE_HASH = PREFIX + "GetTestDeviceHash";
    public const string ADD_TEST_DEVICE = PREFIX + "AddTestDevice";
    public const string CLEAR_TEST_DEVICES = PREFIX + "ClearTestDevices";
    public const string GET_BANNER_AD_SIZE = PREFIX + "GetBannerAdSize";
    public const string CREATE_BANNER_AD = PREFIX + "CreateBannerAd";
    public const string CREATE_INTERSTITIAL_AD = PREFIX + "CreateInterstitialAd";
    public const string CREATE_REWARDED_AD = PREFIX + "CreateRewardedAd";
    public const string DESTROY_AD = PREFIX + "DestroyAd";

    private readonly IMessageBridge _bridge;
    private readonly ILogger _logger;
    private readonly Action _destroyer;
    private readonly string _network;
    private readonly BridgeAdCache _ads;
    private readonly IAdDisplayer _displayer;
    private readonly TimeProvider _time;

    /// <summary>The plugin over the bridge; <paramref name="destroyer"/> is the plugin manager's; loads wait for
    /// their result on <paramref name="time"/>.</summary>
    public FacebookAds(IMessageBridge bridge, ILogger logger, Action destroyer, TimeProvider time)
    {
        _time = time;
        _bridge = bridge;
        _logger = logger;
        _destroyer = destroyer;
        _network = "facebook_ads";
        _ads = new BridgeAdCache(TAG, DESTROY_AD, bridge, logger);
        _displayer = MediationManager.Instance.AdDisplayer;
    }

    /// <inheritdoc />
    public async Task<bool> Initialize() => Utils.ToBool(await _bridge.CallAsync(INITIALIZE, string.Empty));

    /// <inheritdoc />
    public string GetTestDeviceHash() => _bridge.Call(GET_TEST_DEVICE_HASH, string.Empty);

    /// <inheritdoc />
    public void AddTestDevice(string hash) => _bridge.Call(ADD_TEST_DEVICE, hash);

    /// <inheritdoc />
    public void ClearTestDevices() => _bridge.Call(CLEAR_TEST_DEVICES, string.Empty);

    /// <inheritdoc />
    public IBannerAd? CreateBannerAd(string adId, FacebookBannerAdSize adSize)
    {
        _logger.Debug(string.Format(CultureInfo.InvariantCulture, "{0}: {1}: id = {2} size = {3}", TAG,
            "CreateBannerAd", adId, adSize));
        switch (_ads.Find(adId, BridgeAdKind.Banner, out var cached))
        {
            case BridgeAdCache.Lookup.Found:
                return cached as IBannerAd;
            case BridgeAdCache.Lookup.Refused:
                return null;
        }
        var ad = BridgeBanner.Create(_bridge, _logger, CREATE_BANNER_AD, GET_BANNER_AD_SIZE, "FacebookBannerAd", _network, adId,
            (int)adSize, () => _ads.Destroy(adId), _time);
        if (ad == null)
        {
            return null;
        }
        _ads.Add(adId, BridgeAdKind.Banner, ad);
        return ad;
    }

    /// <inheritdoc />
    public IFullScreenAd? CreateInterstitialAd(string adId) =>
        CreateFullScreenAd(CREATE_INTERSTITIAL_AD, adId, BridgeAdKind.Interstitial, "FacebookInterstitialAd",
            CloseParsers.Completed);

    /// <inheritdoc />
    public IFullScreenAd? CreateRewardedAd(string adId) =>
        CreateFullScreenAd(CREATE_REWARDED_AD, adId, BridgeAdKind.Rewarded, "FacebookRewardedAd",
            CloseParsers.Rewarded);

    /// <summary>Destroys every cached ad and unregisters the plugin.</summary>
    public void Destroy()
    {
        _logger.Debug("FacebookAds: Destroy");
        _ads.DestroyAll();
        _destroyer();
    }

    private IFullScreenAd? CreateFullScreenAd(string createTag, string adId, BridgeAdKind kind, string prefix,
        Func<string, AdResult> parser)
    {
        _logger.Debug("FacebookAds: CreateFullScreenAd: id = " + adId);
        switch (_ads.Find(adId, kind, out var cached))
        {
            case BridgeAdCache.Lookup.Found:
                return cached as IFullScreenAd;
            case BridgeAdCache.Lookup.Refused:
                return null;
        }
        if (!Utils.ToBool(_bridge.Call(createTag, adId)))
        {
            return null;
        }
        var ad = new GuardedFullScreenAd(new DefaultFullScreenAd(prefix, _bridge, _logger, _displayer,
            () => _ads.Destroy(adId), parser, _network, adId, _time));
        _ads.Add(adId, kind, ad);
        return ad;
    }
}
