using System.Threading.Tasks;

namespace Tamb;

/// <summary>The Facebook Audience Network as the plugin layer hosts it: start-up, test devices, and its banners,
/// rectangles, interstitials and rewarded ads, created once per ad unit id.</summary>
public interface IFacebookAds : IPlugin
{
    /// <summary>Starts the network; answers the layer's reply.</summary>
    Task<bool> Initialize();

    /// <summary>This device's test hash.</summary>
    string GetTestDeviceHash();

    /// <summary>Adds a test device.</summary>
    void AddTestDevice(string hash);

    /// <summary>Forgets the test devices.</summary>
    void ClearTestDevices();

    /// <summary>The banner of the id, or none when the layer refused it.</summary>
    IBannerAd? CreateBannerAd(string adId, FacebookBannerAdSize adSize);

    /// <summary>The interstitial of the id, or none.</summary>
    IFullScreenAd? CreateInterstitialAd(string adId);

    /// <summary>The rewarded ad of the id, or none.</summary>
    IFullScreenAd? CreateRewardedAd(string adId);
}
