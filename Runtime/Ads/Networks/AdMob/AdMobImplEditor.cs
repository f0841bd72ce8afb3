using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The no-device AdMob: starts at once and answers every creation with a new null ad of its kind.</summary>
internal sealed class AdMobImplEditor : IAdMob
{
    public Task<bool> Initialize() => Task.FromResult(true);

    public string GetEmulatorTestDeviceHash() => string.Empty;

    public void AddTestDevice(string hash)
    {
    }

    public void OpenTestSuite()
    {
    }

    public IBannerAd? CreateBannerAd(string adId, AdMobBannerAdSize adSize) => NetworkAds.NullBanner();

    public IFullScreenAd? CreateAppOpenAd(string adId) => NetworkAds.NullFullScreen();

    public IFullScreenAd? CreateInterstitialAd(string adId) => NetworkAds.NullFullScreen();

    public IFullScreenAd? CreateRewardedInterstitialAd(string adId) => NetworkAds.NullFullScreen();

    public IFullScreenAd? CreateRewardedAd(string adId) => NetworkAds.NullFullScreen();

    public void Destroy()
    {
    }
}
