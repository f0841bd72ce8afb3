namespace Tamb.Internal;

/// <summary>A Unity Ads rewarded ad: a close completes the show only when the reward was earned.</summary>
public sealed class UnityRewardedAd : UnityFullScreenAd
{
    internal UnityRewardedAd(IAdDisplayer displayer, UnityAds plugin, string adId)
        : base(displayer, plugin, adId)
    {
    }

    internal override void OnClosed(bool rewarded) => Resolve(rewarded ? AdResult.Completed : AdResult.Canceled);
}
