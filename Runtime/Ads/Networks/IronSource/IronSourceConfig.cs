using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The "iron_source" network entry: creates the plugin and starts it with the entry's "app_id", waiting
/// at most the entry's time-out (the answer is not looked at).</summary>
public sealed class IronSourceConfig : INetworkConfig
{
    private readonly AdsEnvironment _environment;
    private readonly string _name;
    private readonly int _timeOut;
    private IIronSource? _plugin;
    private readonly string _appId;

    /// <summary>The entry with its application key.</summary>
    public IronSourceConfig(NetworkSettings settings, AdsEnvironment environment)
    {
        _environment = environment;
        _appId = settings.AppId;
        _name = settings.Name;
        _timeOut = settings.TimeOut;
    }

    /// <inheritdoc />
    public async Task Initialize()
    {
        _plugin = PluginManager.CreatePlugin<IIronSource>();
        await NetworkStart.Bounded(_plugin.Initialize(_appId), _timeOut, _environment.Time, _name);
    }

    /// <inheritdoc />
    public AdNetwork Network => AdNetwork.IronSource;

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
            AdFormat.Banner => _plugin.CreateBannerAd(id, IronSourceBannerAdSize.Banner),
            AdFormat.Rectangle => _plugin.CreateBannerAd(id, IronSourceBannerAdSize.Rectangle),
            AdFormat.AppOpen or AdFormat.RewardedInterstitial => NetworkAds.Lacking(format, _environment),
            AdFormat.Interstitial => _plugin.CreateInterstitialAd(id),
            AdFormat.Rewarded => _plugin.CreateRewardedAd(id),
            _ => throw new ArgumentOutOfRangeException(nameof(format), format, "Unknown ad format"),
        };
        return ad ?? NetworkAds.None(_environment);
    }
}
