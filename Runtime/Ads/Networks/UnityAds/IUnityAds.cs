using System.Threading.Tasks;

namespace Tamb;

/// <summary>The Unity Ads network as the plugin layer hosts it: banners, and interstitial and rewarded ads that
/// share the same has, load and show messages by ad id.</summary>
public interface IUnityAds : IPlugin
{
    /// <summary>Starts the network with the game id; answers the layer's reply.</summary>
    Task<bool> Initialize(string gameId, bool testModeEnabled);

    /// <summary>Switches the network's debug mode.</summary>
    void SetDebugModeEnabled(bool enabled);

    /// <summary>The banner of the id, or none when the layer refused it.</summary>
    IBannerAd? CreateBannerAd(string adId, UnityBannerAdSize adSize);

    /// <summary>The interstitial of the id, or none when the id is already used by a rewarded ad.</summary>
    IFullScreenAd? CreateInterstitialAd(string adId);

    /// <summary>The rewarded ad of the id, or none when the id is already used by an interstitial.</summary>
    IFullScreenAd? CreateRewardedAd(string adId);
}
