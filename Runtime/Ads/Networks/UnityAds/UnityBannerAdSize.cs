namespace Tamb;

/// <summary>Unity Ads banner sizes, sent as their integer values.</summary>
public enum UnityBannerAdSize
{
    /// <summary>The standard banner.</summary>
    Normal = 0,
}
