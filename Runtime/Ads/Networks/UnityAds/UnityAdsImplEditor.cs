using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The no-device Unity Ads: starts at once and answers every creation with a new null ad of its kind.</summary>
internal sealed class UnityAdsImplEditor : IUnityAds
{
    public Task<bool> Initialize(string gameId, bool testModeEnabled) => Task.FromResult(true);

    public void SetDebugModeEnabled(bool enabled)
    {
    }

    public IBannerAd? CreateBannerAd(string adId, UnityBannerAdSize adSize) => NetworkAds.NullBanner();

    public IFullScreenAd? CreateInterstitialAd(string adId) => NetworkAds.NullFullScreen();

    public IFullScreenAd? CreateRewardedAd(string adId) => NetworkAds.NullFullScreen();

    public void Destroy()
    {
    }
}
