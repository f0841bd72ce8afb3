using System;
using System.Numerics;

namespace Tamb;

/// <summary>A banner where a network lacks the format: keeps its geometry (the anchored point stays put when the
/// anchor or the size changes) and a visibility flag.</summary>
public sealed class NullBannerAd : NullAd, IBannerAd
{
    private Vector2 _anchor;
    private Vector2 _position;
    private Vector2 _size;

    /// <inheritdoc />
    public NullBannerAd(TimeProvider time, Random random) : base(time, random)
    {
    }

    /// <inheritdoc />
    public bool IsVisible { get; set; }

    /// <inheritdoc />
    public Vector2 Anchor
    {
        get => _anchor;
        set
        {
            _position -= (value - _anchor) * _size;
            _anchor = value;
        }
    }

    /// <inheritdoc />
    public Vector2 Position
    {
        get => _position + _anchor * _size;
        set => _position = value - _anchor * _size;
    }

    /// <inheritdoc />
    public Vector2 Size
    {
        get => _size;
        set
        {
            _position -= (value - _size) * _anchor;
            _size = value;
        }
    }
}
