using System.Threading.Tasks;
using Tamb;

namespace App;

/// <summary>The game's ads facade: an interstitial or a rewarded ad, answered as (ok, message) where the message
/// can be shown to the player as it is and is none when ok.</summary>
[Service("IAdsManager")]
public interface IAdsManager : IService
{
    /// <summary>Shows an interstitial.</summary>
    Task<(bool Ok, string? Message)> ShowInterstitialAd();

    /// <summary>Shows a rewarded ad; ok means the reward was earned and the caller grants it.</summary>
    Task<(bool Ok, string? Message)> ShowRewardedAd();
}
