using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The "unity_ads" network entry: creates the plugin and starts it with the entry's "app_id", waiting at
/// most "time_out" seconds; neither outcome is looked at.</summary>
public sealed class UnityAdsConfig : INetworkConfig
{
    private readonly AdsEnvironment _environment;
    private IUnityAds? _plugin;
    private readonly string _appId;
    private readonly int _timeOut;

    /// <summary>The entry with its game id and time-out.</summary>
    public UnityAdsConfig(NetworkSettings settings, AdsEnvironment environment)
    {
        _environment = environment;
        _appId = settings.AppId;
        _timeOut = settings.TimeOut;
    }

    /// <inheritdoc />
    public async Task Initialize()
    {
        _plugin = PluginManager.CreatePlugin<IUnityAds>();
        await NetworkStart.Bounded(_plugin.Initialize(_appId, false), _timeOut, _environment.Time, "unity_ads");
    }

    /// <inheritdoc />
    public AdNetwork Network => AdNetwork.UnityAds;

    /// <summary>The network takes no test devices.</summary>
    public void AddTestDevice(string hash)
    {
    }

    /// <summary>The network has no test suite.</summary>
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
            AdFormat.Banner => _plugin.CreateBannerAd(id, UnityBannerAdSize.Normal),
            AdFormat.Rectangle or AdFormat.AppOpen or AdFormat.RewardedInterstitial =>
                NetworkAds.Lacking(format, _environment),
            AdFormat.Interstitial => _plugin.CreateInterstitialAd(id),
            AdFormat.Rewarded => _plugin.CreateRewardedAd(id),
            _ => throw new ArgumentOutOfRangeException(nameof(format), format, "Unknown ad format"),
        };
        return ad ?? NetworkAds.None(_environment);
    }
}
