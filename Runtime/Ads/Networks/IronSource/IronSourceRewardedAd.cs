using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>ironSource's one rewarded ad: the network loads it by itself, so a load only asks whether one is
/// ready.</summary>
public sealed class IronSourceRewardedAd : ObserverManager<AdObserver>, IFullScreenAd
{
    private readonly IAdDisplayer _displayer;
    private readonly IronSource _plugin;
    private readonly string _network;
    private readonly string _adId;

    internal IronSourceRewardedAd(IAdDisplayer displayer, IronSource plugin, string network, string adId)
    {
        _displayer = displayer;
        _plugin = plugin;
        _network = network;
        _adId = adId;
    }

    /// <summary>The network's name for load results.</summary>
    internal string Network => _network;

    /// <inheritdoc />
    public Task<AdResult> Show() => _displayer.Show(this, () => _plugin.ShowRewardedAd(_adId));

    /// <inheritdoc />
    public void Destroy() => _plugin.DestroyRewardedAd(_adId);

    /// <inheritdoc />
    public bool IsLoaded => _plugin.HasRewardedAd();

    /// <inheritdoc />
    public Task<bool> Load() => Task.FromResult(_plugin.HasRewardedAd());

    internal void OnLoaded() => DispatchEvent(static o => o.OnLoaded?.Invoke());

    internal void OnFailedToShow()
    {
        _displayer.End(this, AdResult.Failed);
    }

    internal void OnClicked() => DispatchEvent(static o => o.OnClicked?.Invoke());

    internal void OnClosed(bool rewarded)
    {
        _displayer.End(this, rewarded ? AdResult.Completed : AdResult.Canceled);
    }
}
