using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The "facebook_ads" network entry: starts the Facebook Audience Network plugin and maps the
/// configuration's requests onto it; test devices reach the plugin, and the network has no test suite.</summary>
public sealed class FacebookAdsConfig : PluginNetworkConfig<IFacebookAds>
{
    /// <summary>The entry; it reads nothing of its own.</summary>
    public FacebookAdsConfig(NetworkSettings settings, AdsEnvironment environment)
        : base(settings, environment)
    {
    }

    /// <inheritdoc />
    public override AdNetwork Network => AdNetwork.FacebookAds;

    /// <inheritdoc />
    public override void AddTestDevice(string hash) => Plugin?.AddTestDevice(hash);

    private protected override Task Start(IFacebookAds plugin) => plugin.Initialize();

    private protected override IAd? CreatePluginAd(IFacebookAds plugin, AdFormat format, string id) => format switch
    {
        AdFormat.Banner => plugin.CreateBannerAd(id, FacebookBannerAdSize.BannerHeight50),
        AdFormat.Rectangle => plugin.CreateBannerAd(id, FacebookBannerAdSize.RectangleHeight250),
        AdFormat.AppOpen or AdFormat.RewardedInterstitial => Lacking(format),
        AdFormat.Interstitial => plugin.CreateInterstitialAd(id),
        AdFormat.Rewarded => plugin.CreateRewardedAd(id),
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, "Unknown ad format"),
    };
}
