namespace Tamb.Internal;

/// <summary>The payload of a banner creation: the ad unit id and the size's integer value.</summary>
public sealed class CreateBannerAdRequest
{
    /// <summary>The ad unit id.</summary>
    public string adId = string.Empty;

    /// <summary>The network's size value.</summary>
    public int adSize;
}
