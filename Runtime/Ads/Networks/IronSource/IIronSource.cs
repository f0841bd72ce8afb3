using System.Threading.Tasks;

namespace Tamb;

/// <summary>The ironSource network as the plugin layer hosts it: one banner, one interstitial and one rewarded
/// ad per application, whatever ad ids they are asked for.</summary>
public interface IIronSource : IPlugin
{
    /// <summary>Starts the network with the application key; answers the layer's reply.</summary>
    Task<bool> Initialize(string appKey);

    /// <summary>The one banner, or none when the layer refused it.</summary>
    IBannerAd? CreateBannerAd(string adId, IronSourceBannerAdSize adSize);

    /// <summary>The one interstitial.</summary>
    IFullScreenAd CreateInterstitialAd(string adId);

    /// <summary>The one rewarded ad.</summary>
    IFullScreenAd CreateRewardedAd(string adId);
}
