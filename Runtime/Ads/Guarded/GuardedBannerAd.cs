using System.Numerics;

namespace Tamb.Internal;

/// <summary>A guarded banner: never displaying; once loaded it stays loaded.</summary>
public sealed class GuardedBannerAd : GuardedAd, IBannerAd
{
    private readonly IBannerAd _ad;

    /// <summary>Guards <paramref name="ad"/>.</summary>
    public GuardedBannerAd(IBannerAd ad) : base(ad)
    {
        _ad = ad;
    }

    /// <inheritdoc />
    public override bool IsDisplaying => false;

    /// <inheritdoc />
    public bool IsVisible
    {
        get => _ad.IsVisible;
        set => _ad.IsVisible = value;
    }

    /// <inheritdoc />
    public Vector2 Anchor
    {
        get => _ad.Anchor;
        set => _ad.Anchor = value;
    }

    /// <inheritdoc />
    public Vector2 Position
    {
        get => _ad.Position;
        set => _ad.Position = value;
    }

    /// <inheritdoc />
    public Vector2 Size
    {
        get => _ad.Size;
        set => _ad.Size = value;
    }
}
