namespace Tamb.Internal;

/// <summary>The network and format names of the ads configuration.</summary>
public static class AdsConfigUtils
{
    /// <summary>"ad_mob", "facebook_ads", "iron_source", "unity_ads"; any other name is <see cref="AdNetwork.Null"/>.</summary>
    public static AdNetwork ParseNetwork(string name) => name switch
    {
        "ad_mob" => AdNetwork.AdMob,
        "facebook_ads" => AdNetwork.FacebookAds,
        "iron_source" => AdNetwork.IronSource,
        "unity_ads" => AdNetwork.UnityAds,
        _ => AdNetwork.Null,
    };

    /// <summary>"banner", "rect", "app_open", "interstitial", "rewarded_interstitial", "rewarded"; any other name
    /// is <see cref="AdFormat.Null"/>.</summary>
    public static AdFormat ParseFormat(string name) => name switch
    {
        "banner" => AdFormat.Banner,
        "rect" => AdFormat.Rectangle,
        "app_open" => AdFormat.AppOpen,
        "interstitial" => AdFormat.Interstitial,
        "rewarded_interstitial" => AdFormat.RewardedInterstitial,
        "rewarded" => AdFormat.Rewarded,
        _ => AdFormat.Null,
    };
}
