using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The "ad_mob" network entry: creates and starts the plugin, waiting at most the entry's time-out (the
/// answer is not looked at), and turns the configuration's requests into plugin calls.</summary>
public sealed class AdMobConfig : INetworkConfig
{
    private readonly AdsEnvironment _environment;
    private readonly string _name;
    private readonly int _timeOut;
    private IAdMob? _plugin;

    /// <summary>The entry; it reads nothing of its own.</summary>
    public AdMobConfig(NetworkSettings settings, AdsEnvironment environment)
    {
        _environment = environment;
        _name = settings.Name;
        _timeOut = settings.TimeOut;
    }

    /// <inheritdoc />
    public async Task Initialize()
    {
        _plugin = PluginManager.CreatePlugin<IAdMob>();
        await NetworkStart.Bounded(_plugin.Initialize(), _timeOut, _environment.Time, _name);
    }

    /// <inheritdoc />
    public AdNetwork Network => AdNetwork.AdMob;

    /// <inheritdoc />
    public void AddTestDevice(string hash) => _plugin?.AddTestDevice(hash);

    /// <inheritdoc />
    public void OpenTestSuite() => _plugin?.OpenTestSuite();

    /// <inheritdoc />
    public IAd CreateAd(AdFormat format, string id)
    {
        if (format == AdFormat.Null || _plugin == null)
        {
            return NetworkAds.None(_environment);
        }
        IAd? ad = format switch
        {
            AdFormat.Banner => _plugin.CreateBannerAd(id, AdMobBannerAdSize.Normal),
            AdFormat.Rectangle => _plugin.CreateBannerAd(id, AdMobBannerAdSize.MediumRectangle),
            AdFormat.AppOpen => _plugin.CreateAppOpenAd(id),
            AdFormat.Interstitial => _plugin.CreateInterstitialAd(id),
            AdFormat.RewardedInterstitial => _plugin.CreateRewardedInterstitialAd(id),
            AdFormat.Rewarded => _plugin.CreateRewardedAd(id),
            _ => throw new ArgumentOutOfRangeException(nameof(format), format, "Unknown ad format"),
        };
        return ad ?? NetworkAds.None(_environment);
    }
}
