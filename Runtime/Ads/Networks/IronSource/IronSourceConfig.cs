using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The "iron_source" network entry: starts the ironSource plugin with the entry's "app_id" and maps the
/// configuration's requests onto it; the network takes no test devices and has no test suite.</summary>
public sealed class IronSourceConfig : PluginNetworkConfig<IIronSource>
{
    private readonly string _appId;

    /// <summary>The entry with its application key.</summary>
    public IronSourceConfig(NetworkSettings settings, AdsEnvironment environment)
        : base(settings, environment)
    {
        _appId = settings.AppId;
    }

    /// <inheritdoc />
    public override AdNetwork Network => AdNetwork.IronSource;

    private protected override Task Start(IIronSource plugin) => plugin.Initialize(_appId);

    private protected override IAd? CreatePluginAd(IIronSource plugin, AdFormat format, string id) => format switch
    {
        AdFormat.Banner => plugin.CreateBannerAd(id, IronSourceBannerAdSize.Banner),
        AdFormat.Rectangle => plugin.CreateBannerAd(id, IronSourceBannerAdSize.Rectangle),
        AdFormat.AppOpen or AdFormat.RewardedInterstitial => Lacking(format),
        AdFormat.Interstitial => plugin.CreateInterstitialAd(id),
        AdFormat.Rewarded => plugin.CreateRewardedAd(id),
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, "Unknown ad format"),
    };
}
