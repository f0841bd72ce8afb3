using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The "unity_ads" network entry: starts the Unity Ads plugin with the entry's "app_id" as the game id,
/// test mode off, and maps the configuration's requests onto it; the network takes no test devices and has no
/// test suite.</summary>
public sealed class UnityAdsConfig : PluginNetworkConfig<IUnityAds>
{
    private readonly string _appId;

    /// <summary>The entry with its game id and time-out.</summary>
    public UnityAdsConfig(NetworkSettings settings, AdsEnvironment environment)
        : base(settings, environment)
    {
        _appId = settings.AppId;
    }

    /// <inheritdoc />
    public override AdNetwork Network => AdNetwork.UnityAds;

    private protected override Task Start(IUnityAds plugin) => plugin.Initialize(_appId, false);

    private protected override IAd? CreatePluginAd(IUnityAds plugin, AdFormat format, string id) => format switch
    {
        AdFormat.Banner => plugin.CreateBannerAd(id, UnityBannerAdSize.Normal),
        AdFormat.Rectangle or AdFormat.AppOpen or AdFormat.RewardedInterstitial => Lacking(format),
        AdFormat.Interstitial => plugin.CreateInterstitialAd(id),
        AdFormat.Rewarded => plugin.CreateRewardedAd(id),
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, "Unknown ad format"),
    };
}
