using System.Numerics;

namespace Tamb.Internal;

/// <summary>The generic banner: converts between the framework's frame (origin bottom-left, y upwards) and the
/// native one (origin top-left, y downwards) with the view height read once.</summary>
public sealed class GenericBannerAd : GenericAd, IBannerAd
{
    private readonly IBannerAd _ad;
    private readonly int _screenHeight;

    /// <summary>Wraps <paramref name="ad"/>; <paramref name="device"/> gives the view height.</summary>
    public GenericBannerAd(IBannerAd ad, ICapper loadCapper, IRetrier loadRetrier, IAdDevice device)
        : base(ad, loadCapper, loadRetrier)
    {
        _ad = ad;
        _screenHeight = device.GetViewSize().Height;
    }

    /// <inheritdoc />
    public bool IsVisible
    {
        get => _ad.IsVisible;
        set => _ad.IsVisible = value;
    }

    /// <inheritdoc />
    public Vector2 Anchor
    {
        get => FlipAnchor(_ad.Anchor);
        set => _ad.Anchor = FlipAnchor(value);
    }

    /// <inheritdoc />
    public Vector2 Position
    {
        get => FlipPosition(_ad.Position);
        set => _ad.Position = FlipPosition(value);
    }

    /// <inheritdoc />
    public Vector2 Size
    {
        get => _ad.Size;
        set => _ad.Size = value;
    }

    private static Vector2 FlipAnchor(Vector2 anchor) => new(anchor.X, 1 - anchor.Y);

    private Vector2 FlipPosition(Vector2 position) => new(position.X, _screenHeight - position.Y);
}
