namespace Tamb.Internal;

/// <summary>A Unity Ads interstitial: any close completes the show.</summary>
public sealed class UnityInterstitialAd : UnityFullScreenAd
{
    internal UnityInterstitialAd(IAdDisplayer displayer, UnityAds plugin, string adId)
        : base(displayer, plugin, adId)
    {
    }

    internal override void OnClosed(bool rewarded) => Resolve(AdResult.Completed);
}
