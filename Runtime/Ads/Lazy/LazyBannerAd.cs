using System.Numerics;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>
/// The banner placeholder handed out before the format's ad exists: stores every setting and applies them, in
/// the order visibility, anchor, position, size, to the inner banner when it arrives; re-shows a visible banner
/// each time it reports loaded.
/// </summary>
public sealed class LazyBannerAd : ObserverManager<AdObserver>, IBannerAd
{
    private IBannerAd? _ad;
    private bool _visible;
    private Vector2 _anchor;
    private Vector2 _position;
    private Vector2? _size;
    private readonly ObserverHandle _handle = new();

    /// <summary>The inner banner; setting one subscribes to it, applies the stored settings and starts its
    /// first load.</summary>
    public IBannerAd? Ad
    {
        get => _ad;
        set
        {
            _handle.Clear();
            if (value == null)
            {
                return;
            }
            var ad = value;
            _handle.Bind(ad).AddObserver(new AdObserver(
                () =>
                {
                    if (_visible)
                    {
                        ad.IsVisible = false;
                        ad.IsVisible = true;
                    }
                    DispatchEvent(static o => o.OnLoaded?.Invoke());
                },
                result => DispatchEvent(o => o.OnLoadResult?.Invoke(result)),
                () => DispatchEvent(static o => o.OnClicked?.Invoke())));
            _ad = ad;
            ad.IsVisible = _visible;
            ad.Anchor = _anchor;
            ad.Position = _position;
            if (_size is { } size)
            {
                ad.Size = size;
            }
            Utils.NoAwait(ad.Load);
        }
    }

    /// <inheritdoc />
    public bool IsVisible
    {
        get => _visible;
        set
        {
            _visible = value;
            if (_ad != null)
            {
                _ad.IsVisible = value;
            }
        }
    }

    /// <inheritdoc />
    public Vector2 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            if (_ad != null)
            {
                _ad.Anchor = value;
            }
        }
    }

    /// <inheritdoc />
    public Vector2 Position
    {
        get => _position;
        set
        {
            _position = value;
            if (_ad != null)
            {
                _ad.Position = value;
            }
        }
    }

    /// <inheritdoc />
    public Vector2 Size
    {
        get => _size ?? _ad?.Size ?? Vector2.Zero;
        set
        {
            _size = value;
            if (_ad != null)
            {
                _ad.Size = value;
            }
        }
    }

    /// <inheritdoc />
    public bool IsLoaded => _ad?.IsLoaded ?? false;

    /// <inheritdoc />
    public async Task<bool> Load() => _ad != null && await _ad.Load();

    /// <inheritdoc />
    public void Destroy()
    {
        _ad?.Destroy();
        _handle.Clear();
    }
}
