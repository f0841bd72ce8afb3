using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>
/// The Facebook Audience Network plugin: every ad is a bridge ad object in a guarded ad, made once per ad id on
/// the layer's confirmation and cached (<see cref="PerAdNetwork"/>); the network's events are all per-ad events.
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
    private readonly PerAdNetwork _ads;

    /// <summary>The plugin over the bridge; <paramref name="destroyer"/> is the plugin manager's; loads wait for
    /// their result on <paramref name="time"/>.</summary>
    public FacebookAds(IMessageBridge bridge, ILogger logger, Action destroyer, TimeProvider time)
    {
        _bridge = bridge;
        _ads = new PerAdNetwork(TAG, "facebook_ads", DESTROY_AD, bridge, logger, destroyer, time);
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
    public IBannerAd? CreateBannerAd(string adId, FacebookBannerAdSize adSize) =>
        _ads.CreateBanner(CREATE_BANNER_AD, GET_BANNER_AD_SIZE, "FacebookBannerAd", adId, adSize);

    /// <inheritdoc />
    public IFullScreenAd? CreateInterstitialAd(string adId) =>
        _ads.CreateFullScreen(CREATE_INTERSTITIAL_AD, adId, BridgeAdKind.Interstitial, "FacebookInterstitialAd",
            CloseParsers.Completed);

    /// <inheritdoc />
    public IFullScreenAd? CreateRewardedAd(string adId) =>
        _ads.CreateFullScreen(CREATE_REWARDED_AD, adId, BridgeAdKind.Rewarded, "FacebookRewardedAd",
            CloseParsers.Rewarded);

    /// <summary>Destroys every cached ad and unregisters the plugin.</summary>
    public void Destroy() => _ads.Destroy();
}
