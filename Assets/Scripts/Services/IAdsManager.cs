using System.Threading.Tasks;
using Tamb;

namespace App;

/// <summary>The game's ads: each show answers whether it succeeded and, when not, a message for the player.</summary>
[Service("IAdsManager")]
public interface IAdsManager : IService
{
    /// <summary>Shows an interstitial; ok is true when it was watched to its end, else the message says why.</summary>
    Task<(bool Ok, string? Message)> ShowInterstitialAd();

    /// <summary>Shows a rewarded ad; ok means the reward was earned and the caller grants it.</summary>
    Task<(bool Ok, string? Message)> ShowRewardedAd();
}
