namespace Tamb;

/// <summary>AdMob banner sizes, sent as their integer values.</summary>
public enum AdMobBannerAdSize
{
    /// <summary>320 x 50.</summary>
    Normal = 0,

    /// <summary>320 x 100.</summary>
    Large = 1,

    /// <summary>Full width.</summary>
    Smart = 2,

    /// <summary>300 x 250.</summary>
    MediumRectangle = 3,
}
