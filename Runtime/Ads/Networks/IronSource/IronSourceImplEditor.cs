using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The no-device ironSource: starts at once and answers every creation with a new null ad of its kind.</summary>
internal sealed class IronSourceImplEditor : IIronSource
{
    public Task<bool> Initialize(string appKey) => Task.FromResult(true);

    public IBannerAd? CreateBannerAd(string adId, IronSourceBannerAdSize adSize) => NetworkAds.NullBanner();

    public IFullScreenAd CreateInterstitialAd(string adId) => NetworkAds.NullFullScreen();

    public IFullScreenAd CreateRewardedAd(string adId) => NetworkAds.NullFullScreen();

    public void Destroy()
    {
    }
}
