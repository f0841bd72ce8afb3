using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>
/// The policies of an ad kind that do not depend on the network: a load capper that limits how often the network
/// is asked, and a retrier that keeps loading in the background after a failed load.
/// </summary>
public class GenericAd : ObserverManager<AdObserver>, IAd
{
    private readonly IAd _ad;
    private readonly ICapper _loadCapper;
    private readonly IRetrier _loadRetrier;
    private readonly ObserverHandle _handle = new();

    /// <summary>Wraps <paramref name="ad"/> and relays its events.</summary>
    public GenericAd(IAd ad, ICapper loadCapper, IRetrier loadRetrier)
    {
        _ad = ad;
        _loadCapper = loadCapper;
        _loadRetrier = loadRetrier;
        _handle.Bind(ad).AddObserver(AdRelay.Of(this));
    }

    /// <inheritdoc />
    public void Destroy()
    {
        _ad.Destroy();
        _handle.Clear();
        _loadRetrier.Stop();
    }

    /// <inheritdoc />
    public bool IsLoaded => _ad.IsLoaded;

    /// <inheritdoc />
    public async Task<bool> Load()
    {
        bool loaded;
        try
        {
            loaded = await LoadInternal();
        }
        catch
        {
            // The fault goes to the caller; the ad still goes on retrying.
            Retry();
            throw;
        }
        if (loaded)
        {
            _loadRetrier.Stop();
        }
        else
        {
            Retry();
        }
        return loaded;
    }

    private void Retry() => Utils.NoAwait(() => _loadRetrier.Process(LoadInternal));

    private async Task<bool> LoadInternal()
    {
        if (_loadCapper.IsCapped)
        {
            return false;
        }
        _loadCapper.Cap();
        return await _ad.Load();
    }
}
