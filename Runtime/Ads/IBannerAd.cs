using System.Numerics;

namespace Tamb;

/// <summary>A banner: placed in the game view, shown or hidden.</summary>
public interface IBannerAd : IAd
{
    /// <summary>Whether the banner is shown.</summary>
    bool IsVisible { get; set; }

    /// <summary>A point of the banner, in fractions of its own size.</summary>
    Vector2 Anchor { get; set; }

    /// <summary>Where the anchor stands in the game view, in frame pixels (origin bottom-left, y upwards).</summary>
    Vector2 Position { get; set; }

    /// <summary>The banner's size in frame pixels.</summary>
    Vector2 Size { get; set; }
}
