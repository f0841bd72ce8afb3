using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>
/// The AdMob plugin: every ad is a bridge ad object in a guarded ad, made once per ad id on the layer's
/// confirmation and cached (<see cref="PerAdNetwork"/>); the network's events are all per-ad events.
/// </summary>
internal sealed class AdMob : IAdMob
{
    public const string TAG = "AdMob";
    public const string PREFIX = "AdMobBridge";
    public const string INITIALIZE = PREFIX + "Initialize";
    public const string GET_EMULATOR_TEST_DEVICE_HASH = PREFIX + "GetEmulatorTestDeviceHash";
    public const string ADD_TEST_DEVICE = PREFIX + "AddTestDevice";
    public const string OPEN_TEST_SUITE = PREFIX + "OpenTestSuite";
    public const string GET_BANNER_AD_SIZE = PREFIX + "GetBannerAdSize";
    public const string CREATE_BANNER_AD = PREFIX + "CreateBannerAd";
    public const string CREATE_APP_OPEN_AD = PREFIX + "CreateAppOpenAd";
    public const string CREATE_INTERSTITIAL_AD = PREFIX + "CreateInterstitialAd";
    public const string CREATE_REWARDED_INTERSTITIAL_AD = PREFIX + "CreateRewardedInterstitialAd";
    public const string CREATE_REWARDED_AD = PREFIX + "CreateRewardedAd";
    public const string DESTROY_AD = PREFIX + "DestroyAd";

    private readonly IMessageBridge _bridge;
    private readonly PerAdNetwork _ads;

    /// <summary>The plugin over the bridge; <paramref name="destroyer"/> is the plugin manager's; loads wait for
    /// their result on <paramref name="time"/>.</summary>
    public AdMob(IMessageBridge bridge, ILogger logger, Action destroyer, TimeProvider time)
    {
        _bridge = bridge;
        logger.Debug("AdMob: constructor");
        _ads = new PerAdNetwork(TAG, "ad_mob", DESTROY_AD, bridge, logger, destroyer, time);
    }

    /// <inheritdoc />
    public async Task<bool> Initialize() => Utils.ToBool(await _bridge.CallAsync(INITIALIZE, string.Empty));

    /// <inheritdoc />
    public string GetEmulatorTestDeviceHash() => _bridge.Call(GET_EMULATOR_TEST_DEVICE_HASH, string.Empty);

    /// <inheritdoc />
    public void AddTestDevice(string hash) => _bridge.Call(ADD_TEST_DEVICE, hash);

    /// <inheritdoc />
    public void OpenTestSuite() => _bridge.Call(OPEN_TEST_SUITE, string.Empty);

    /// <inheritdoc />
    public IBannerAd? CreateBannerAd(string adId, AdMobBannerAdSize adSize) =>
        _ads.CreateBanner(CREATE_BANNER_AD, GET_BANNER_AD_SIZE, "AdMobBannerAd", adId, adSize);

    /// <inheritdoc />
    public IFullScreenAd? CreateAppOpenAd(string adId) =>
        _ads.CreateFullScreen(CREATE_APP_OPEN_AD, adId, BridgeAdKind.AppOpen, "AdMobAppOpenAd", CloseParsers.Completed);

    /// <inheritdoc />
    public IFullScreenAd? CreateInterstitialAd(string adId) =>
        _ads.CreateFullScreen(CREATE_INTERSTITIAL_AD, adId, BridgeAdKind.Interstitial, "AdMobInterstitialAd",
            CloseParsers.Completed);

    /// <inheritdoc />
    public IFullScreenAd? CreateRewardedInterstitialAd(string adId) =>
        _ads.CreateFullScreen(CREATE_REWARDED_INTERSTITIAL_AD, adId, BridgeAdKind.RewardedInterstitial,
            "AdMobRewardedInterstitialAd", CloseParsers.Rewarded);

    /// <inheritdoc />
    public IFullScreenAd? CreateRewardedAd(string adId) =>
        _ads.CreateFullScreen(CREATE_REWARDED_AD, adId, BridgeAdKind.Rewarded, "AdMobRewardedAd",
            CloseParsers.Rewarded);

    /// <summary>Destroys every cached ad and unregisters the plugin.</summary>
    public void Destroy() => _ads.Destroy();
}
