using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The "ad_mob" network entry: starts the AdMob plugin and turns the configuration's requests into plugin
/// calls; test devices and the test suite reach the plugin.</summary>
public sealed class AdMobConfig : PluginNetworkConfig<IAdMob>
{
    /// <summary>The entry; it reads nothing of its own.</summary>
    public AdMobConfig(NetworkSettings settings, AdsEnvironment environment)
        : base(settings, environment)
    {
    }

    /// <inheritdoc />
    public override AdNetwork Network => AdNetwork.AdMob;

    /// <inheritdoc />
    public override void AddTestDevice(string hash) => Plugin?.AddTestDevice(hash);

    /// <inheritdoc />
    public override void OpenTestSuite() => Plugin?.OpenTestSuite();

    private protected override Task Start(IAdMob plugin) => plugin.Initialize();

    private protected override IAd? CreatePluginAd(IAdMob plugin, AdFormat format, string id) => format switch
    {
        AdFormat.Banner => plugin.CreateBannerAd(id, AdMobBannerAdSize.Normal),
        AdFormat.Rectangle => plugin.CreateBannerAd(id, AdMobBannerAdSize.MediumRectangle),
        AdFormat.AppOpen => plugin.CreateAppOpenAd(id),
        AdFormat.Interstitial => plugin.CreateInterstitialAd(id),
        AdFormat.RewardedInterstitial => plugin.CreateRewardedInterstitialAd(id),
        AdFormat.Rewarded => plugin.CreateRewardedAd(id),
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, "Unknown ad format"),
    };
}
