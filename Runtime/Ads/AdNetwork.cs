namespace Tamb;

/// <summary>An ad network.</summary>
public enum AdNetwork
{
    /// <summary>AdMob.</summary>
    AdMob = 0,

    /// <summary>Facebook Audience Network.</summary>
    FacebookAds = 1,

    /// <summary>ironSource.</summary>
    IronSource = 2,

    /// <summary>Unity Ads.</summary>
    UnityAds = 3,

    /// <summary>An unknown network.</summary>
    Null = 4,
}
