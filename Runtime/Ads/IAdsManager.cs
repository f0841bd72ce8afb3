namespace Tamb;

/// <summary>
/// The ads of the app: six ad objects handed out from construction on, filled once the configured networks
/// have started.
/// </summary>
[Service("TambIAdsManager")]
public interface IAdsManager : IService
{
    /// <summary>Passes a test device hash to every configured network (valid once initialised).</summary>
    void AddTestDevice(string hash);

    /// <summary>Opens the test suite of the network that has one, if configured (valid once initialised).</summary>
    void OpenTestSuite();

    /// <summary>The banner.</summary>
    IBannerAd BannerAd { get; }

    /// <summary>The medium rectangle banner.</summary>
    IBannerAd RectangleAd { get; }

    /// <summary>The app open ad.</summary>
    IFullScreenAd AppOpenAd { get; }

    /// <summary>The interstitial.</summary>
    IFullScreenAd InterstitialAd { get; }

    /// <summary>The rewarded interstitial.</summary>
    IFullScreenAd RewardedInterstitialAd { get; }

    /// <summary>The rewarded ad.</summary>
    IFullScreenAd RewardedAd { get; }
}
