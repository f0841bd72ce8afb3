namespace Tamb;

/// <summary>ironSource banner sizes, sent as their integer values.</summary>
public enum IronSourceBannerAdSize
{
    /// <summary>The standard banner.</summary>
    Banner = 0,

    /// <summary>The large banner.</summary>
    Large = 1,

    /// <summary>The medium rectangle.</summary>
    Rectangle = 2,
}
