namespace Tamb;

/// <summary>Facebook Audience Network banner sizes, sent as their integer values.</summary>
public enum FacebookBannerAdSize
{
    /// <summary>Height 50.</summary>
    BannerHeight50 = 0,

    /// <summary>Height 90.</summary>
    BannerHeight90 = 1,

    /// <summary>Interstitial size.</summary>
    Interstitial = 2,

    /// <summary>Rectangle of height 250.</summary>
    RectangleHeight250 = 3,
}
