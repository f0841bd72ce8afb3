using System.Threading.Tasks;

namespace Tamb;

/// <summary>A full-screen ad (app open, interstitial, rewarded).</summary>
public interface IFullScreenAd : IAd
{
    /// <summary>Shows the ad; completes with the show's result.</summary>
    Task<AdResult> Show();
}
