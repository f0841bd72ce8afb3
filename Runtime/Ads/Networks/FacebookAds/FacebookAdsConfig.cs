using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The "facebook_ads" network entry: creates and starts the plugin, waiting at most the entry's time-out
/// (the answer is not looked at), and maps the configuration's requests onto it.</summary>
public sealed class FacebookAdsConfig : INetworkConfig
{
    private readonly AdsEnvironment _environment;
    private readonly string _name;
    private readonly int _timeOut;
    private IFacebookAds? _plugin;

    /// <summary>The entry; it reads nothing of its own.</summary>
    public FacebookAdsConfig(NetworkSettings settings, AdsEnvironment environment)
    {
        _environment = environment;
        _name = settings.Name;
        _timeOut = settings.TimeOut;
    }

    /// <inheritdoc />
    public async Task Initialize()
    {
        _plugin = PluginManager.CreatePlugin<IFacebookAds>();
        await NetworkStart.Bounded(_plugin.Initialize(), _timeOut, _environment.Time, _name);
    }

    /// <inheritdoc />
    public AdNetwork Network => AdNetwork.FacebookAds;

    /// <inheritdoc />
    public void AddTestDevice(string hash) => _plugin?.AddTestDevice(hash);

    /// <summary>The network has no test suite: nothing is sent.</summary>
    public void OpenTestSuite()
    {
    }

    /// <inheritdoc />
    public IAd CreateAd(AdFormat format, string id)
    {
        if (format == AdFormat.Null || _plugin == null)
        {
            return NetworkAds.None(_environment);
        }
        IAd? ad = format switch
        {
            AdFormat.Banner => _plugin.CreateBannerAd(id, FacebookBannerAdSize.BannerHeight50),
            AdFormat.Rectangle => _plugin.CreateBannerAd(id, FacebookBannerAdSize.RectangleHeight250),
            AdFormat.AppOpen or AdFormat.RewardedInterstitial => NetworkAds.Lacking(format, _environment),
            AdFormat.Interstitial => _plugin.CreateInterstitialAd(id),
            AdFormat.Rewarded => _plugin.CreateRewardedAd(id),
            _ => throw new ArgumentOutOfRangeException(nameof(format), format, "Unknown ad format"),
        };
        return ad ?? NetworkAds.None(_environment);
    }
}
