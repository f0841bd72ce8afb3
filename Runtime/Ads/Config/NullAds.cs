namespace Tamb.Internal;

/// <summary>The null ad of each format's kind.</summary>
public static class NullAds
{
    /// <summary>A null banner for the banner formats, a null full-screen ad for the full-screen formats, a plain
    /// null ad for <see cref="AdFormat.Null"/>.</summary>
    public static IAd Of(AdFormat format, AdsEnvironment environment) => format switch
    {
        AdFormat.Banner or AdFormat.Rectangle => new NullBannerAd(environment.Time, environment.Random),
        AdFormat.AppOpen or AdFormat.Interstitial or AdFormat.RewardedInterstitial or AdFormat.Rewarded =>
            new NullFullScreenAd(environment.Time, environment.Random),
        _ => new NullAd(environment.Time, environment.Random),
    };
}
