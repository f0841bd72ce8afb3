using System.Threading.Tasks;

namespace Tamb;

/// <summary>The AdMob network as the plugin layer hosts it: start-up, test devices and suite, and its ads of all
/// six kinds, created once per ad unit id.</summary>
public interface IAdMob : IPlugin
{
    /// <summary>Starts the network; answers the layer's reply.</summary>
    Task<bool> Initialize();

    /// <summary>The emulator's test device hash.</summary>
    string GetEmulatorTestDeviceHash();

    /// <summary>Adds a test device.</summary>
    void AddTestDevice(string hash);

    /// <summary>Opens the network's test suite.</summary>
    void OpenTestSuite();

    /// <summary>The banner of the id, or none when the layer refused it.</summary>
    IBannerAd? CreateBannerAd(string adId, AdMobBannerAdSize adSize);

    /// <summary>The app-open ad of the id, or none.</summary>
    IFullScreenAd? CreateAppOpenAd(string adId);

    /// <summary>The interstitial of the id, or none.</summary>
    IFullScreenAd? CreateInterstitialAd(string adId);

    /// <summary>The rewarded interstitial of the id, or none.</summary>
    IFullScreenAd? CreateRewardedInterstitialAd(string adId);

    /// <summary>The rewarded ad of the id, or none.</summary>
    IFullScreenAd? CreateRewardedAd(string adId);
}
