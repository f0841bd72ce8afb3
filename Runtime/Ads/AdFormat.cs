namespace Tamb;

/// <summary>The format of an ad.</summary>
public enum AdFormat
{
    /// <summary>A banner strip.</summary>
    Banner = 0,

    /// <summary>A medium rectangle banner.</summary>
    Rectangle = 1,

    /// <summary>A full-screen ad shown when the app opens.</summary>
    AppOpen = 2,

    /// <summary>A full-screen interstitial.</summary>
    Interstitial = 3,

    /// <summary>A full-screen interstitial that grants a reward.</summary>
    RewardedInterstitial = 4,

    /// <summary>A full-screen rewarded ad.</summary>
    Rewarded = 5,

    /// <summary>An unknown format.</summary>
    Null = 6,
}
