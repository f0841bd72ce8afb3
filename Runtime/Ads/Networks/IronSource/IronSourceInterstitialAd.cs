using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>ironSource's one interstitial: loads, shows and answers through the plugin's messages and events.</summary>
public sealed class IronSourceInterstitialAd : ObserverManager<AdObserver>, IFullScreenAd
{
    private readonly IAdDisplayer _displayer;
    private readonly IronSource _plugin;
    private readonly string _network;
    private readonly string _adId;
    private readonly BoundedLoader _loader;

    internal IronSourceInterstitialAd(IAdDisplayer displayer, IronSource plugin, string network,
        string adId, TimeProvider time)
    {
        _displayer = displayer;
        _plugin = plugin;
        _network = network;
        _adId = adId;
        _loader = new BoundedLoader(time, "the ironSource interstitial", OnLoadTimedOut);
    }

    /// <inheritdoc />
    public Task<AdResult> Show() => _displayer.Show(this, () => _plugin.ShowInterstitialAd(_adId));

    /// <inheritdoc />
    public void Destroy() => _plugin.DestroyInterstitialAd(_adId);

    /// <inheritdoc />
    public bool IsLoaded => _plugin.HasInterstitialAd();

    /// <inheritdoc />
    public Task<bool> Load() => _loader.Process(_plugin.LoadInterstitialAd);

    internal void OnLoaded()
    {
        if (_loader.IsProcessing)
        {
            _loader.Resolve(true);
            var result = new AdLoadResult(_network, true, 0, string.Empty);
            DispatchEvent(o => o.OnLoadResult?.Invoke(result));
        }
        DispatchEvent(static o => o.OnLoaded?.Invoke());
    }

    internal void OnFailedToLoad(AdFailure failure)
    {
        if (!_loader.IsProcessing)
        {
            return;
        }
        _loader.Resolve(false);
        var result = new AdLoadResult(_network, false, failure.Code, failure.Message);
        DispatchEvent(o => o.OnLoadResult?.Invoke(result));
    }

    private void OnLoadTimedOut()
    {
        var result = new AdLoadResult(_network, false, BoundedLoader.TIMED_OUT_CODE, BoundedLoader.TIMED_OUT_MESSAGE);
        DispatchEvent(o => o.OnLoadResult?.Invoke(result));
    }

    internal void OnFailedToShow()
    {
        _displayer.End(this, AdResult.Failed);
    }

    internal void OnClicked() => DispatchEvent(static o => o.OnClicked?.Invoke());

    internal void OnClosed()
    {
        _displayer.End(this, AdResult.Completed);
    }
}
