using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The no-device Facebook Audience Network: starts at once and answers every creation with a new null ad
/// of its kind.</summary>
internal sealed class FacebookAdsImplEditor : IFacebookAds
{
    public Task<bool> Initialize() => Task.FromResult(true);

    public string GetTestDeviceHash() => string.Empty;

    public void AddTestDevice(string hash)
    {
    }

    public void ClearTestDevices()
    {
    }

    public IBannerAd? CreateBannerAd(string adId, FacebookBannerAdSize adSize) => NetworkAds.NullBanner();

    public IFullScreenAd? CreateInterstitialAd(string adId) => NetworkAds.NullFullScreen();

    public IFullScreenAd? CreateRewardedAd(string adId) => NetworkAds.NullFullScreen();

    public void Destroy()
    {
    }
}
