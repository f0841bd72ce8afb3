using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>
/// A full-screen ad of a network that reports at plugin level: the plugin routes the network's events to it, and
/// its shows and their ends go through the shared ad displayer under this ad's name. The kinds differ in the
/// messages they send and in how a load and a close end.
/// </summary>
public abstract class PluginLevelFullScreenAd : ObserverManager<AdObserver>, IFullScreenAd
{
    private readonly IAdDisplayer _displayer;

    private protected PluginLevelFullScreenAd(IAdDisplayer displayer)
    {
        _displayer = displayer;
    }

    /// <inheritdoc />
    public Task<AdResult> Show() => _displayer.Show(this, SendShow);

    /// <inheritdoc />
    public abstract void Destroy();

    /// <inheritdoc />
    public abstract bool IsLoaded { get; }

    /// <inheritdoc />
    public abstract Task<bool> Load();

    internal virtual void OnLoaded() => DispatchEvent(static o => o.OnLoaded?.Invoke());

    internal void OnFailedToShow() => Resolve(AdResult.Failed);

    internal void OnClicked() => DispatchEvent(static o => o.OnClicked?.Invoke());

    /// <summary>Sends the show to the layer; the displayer calls it only when no other show is pending.</summary>
    private protected abstract void SendShow();

    /// <summary>Ends this ad's show with <paramref name="result"/>.</summary>
    private protected void Resolve(AdResult result) => _displayer.End(this, result);
}
