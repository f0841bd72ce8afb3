using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>
/// The full-screen placeholder handed out before the format's ad exists: answers
/// <see cref="AdResult.NotInitialized"/> until filled. Its shows hold the shared display capper: locked while a
/// show runs, capped for its interval after a show that put an ad on screen (completed or canceled), so a show
/// that displayed nothing leaves the way free for a fallback.
/// </summary>
public sealed class LazyFullScreenAd : ObserverManager<AdObserver>, IFullScreenAd
{
    private IFullScreenAd? _ad;
    private readonly ICapper _displayCapper;
    private readonly ObserverHandle _handle = new();

    /// <summary>An empty placeholder sharing <paramref name="displayCapper"/>.</summary>
    public LazyFullScreenAd(ICapper displayCapper)
    {
        _displayCapper = displayCapper;
    }

    /// <summary>The inner ad; setting one subscribes to it and starts its first load.</summary>
    public IFullScreenAd? Ad
    {
        get => _ad;
        set
        {
            _handle.Clear();
            if (value == null)
            {
                return;
            }
            _handle.Bind(value).AddObserver(AdRelay.Of(this));
            _ad = value;
            Utils.NoAwait(value.Load);
        }
    }

    /// <inheritdoc />
    public bool IsLoaded => _ad?.IsLoaded ?? false;

    /// <inheritdoc />
    public async Task<bool> Load() => _ad != null && await _ad.Load();

    /// <inheritdoc />
    public async Task<AdResult> Show()
    {
        if (_ad == null)
        {
            return AdResult.NotInitialized;
        }
        if (_displayCapper.IsCapped)
        {
            return AdResult.Capped;
        }
        _displayCapper.Lock();
        var result = AdResult.Failed;
        try
        {
            result = await _ad.Show();
            return result;
        }
        finally
        {
            _displayCapper.Unlock();
            if (result is AdResult.Completed or AdResult.Canceled)
            {
                _displayCapper.Cap();
            }
        }
    }

    /// <inheritdoc />
    public void Destroy()
    {
        _ad?.Destroy();
        _handle.Clear();
    }
}
