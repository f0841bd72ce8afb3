using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>
/// Keeps a network ad's own view of its state (loading, loaded, displaying) and refuses operations that do not
/// fit it: no load while loading or displaying, and (for full-screen ads) one show per load. The flags are
/// released when the inner operation ends, also by a fault.
/// </summary>
public abstract class GuardedAd : ObserverManager<AdObserver>, IAd
{
    private readonly IAd _ad;
    private readonly ObserverHandle _handle = new();

    /// <summary>Guards <paramref name="ad"/> and relays its events.</summary>
    protected GuardedAd(IAd ad)
    {
        _ad = ad;
        _handle.Bind(ad).AddObserver(AdRelay.Of(this));
    }

    /// <summary>Whether a load is running.</summary>
    protected bool IsLoading { get; private set; }

    /// <inheritdoc />
    public bool IsLoaded { get; protected set; }

    /// <summary>Whether the ad is on screen.</summary>
    public abstract bool IsDisplaying { get; }

    /// <inheritdoc />
    public void Destroy()
    {
        _ad.Destroy();
        _handle.Clear();
    }

    /// <inheritdoc />
    public async Task<bool> Load()
    {
        if (IsLoaded)
        {
            return true;
        }
        if (IsDisplaying || IsLoading)
        {
            return false;
        }
        IsLoading = true;
        try
        {
            IsLoaded = await _ad.Load();
            return IsLoaded;
        }
        finally
        {
            IsLoading = false;
        }
    }
}
