namespace Tamb.Internal;

/// <summary>The plugin layer's answer to a banner size query: the native size in pixels.</summary>
public sealed class BannerSizeReply
{
    /// <summary>Width, pixels.</summary>
    public int width;

    /// <summary>Height, pixels.</summary>
    public int height;
}
