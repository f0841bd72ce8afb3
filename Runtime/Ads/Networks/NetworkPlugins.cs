namespace Tamb.Internal;

/// <summary>The network plugins' entries of the ads configuration.</summary>
public static class NetworkPlugins
{
    /// <summary>Adds the creators of the "ad_mob", "facebook_ads", "iron_source" and "unity_ads" entries to
    /// <paramref name="environment"/> and answers it.</summary>
    public static AdsEnvironment AddTo(AdsEnvironment environment)
    {
        environment.Networks[AdNetwork.AdMob] = static (settings, env) => new AdMobConfig(settings, env);
        environment.Networks[AdNetwork.FacebookAds] = static (settings, env) => new FacebookAdsConfig(settings, env);
        environment.Networks[AdNetwork.IronSource] = static (settings, env) => new IronSourceConfig(settings, env);
        environment.Networks[AdNetwork.UnityAds] = static (settings, env) => new UnityAdsConfig(settings, env);
        return environment;
    }
}
