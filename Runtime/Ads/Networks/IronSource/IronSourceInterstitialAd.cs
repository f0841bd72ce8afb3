/*
 * Turns the plugin's interstitial events into the outcome of a pending load or show and into
 * observer events. Load hands the plugin's load message to the loader; OnLoaded or OnFailedToLoad
 * resolves it and dispatches one AdLoadResult. Showing runs through the base class, whose
 * displayer calls SendShow, and OnClosed ends that show.
 */
using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>ironSource's one interstitial: loads, shows and answers through the plugin's messages and events.</summary>
public sealed class IronSourceInterstitialAd : PluginLevelFullScreenAd
{
    private readonly IronSource _plugin;
    private readonly string _network;
    private readonly string _adId;
    private readonly BoundedLoader _loader;

    internal IronSourceInterstitialAd(IAdDisplayer displayer, IronSource plugin, string network,
        string adId, TimeProvider time)
        : base(displayer)
    {
        _plugin = plugin;
        _network = network;
        _adId = adId;
        _loader = new BoundedLoader(time, "the ironSource interstitial", OnLoadTimedOut);
    }

    /// <inheritdoc />
    public override void Destroy() => _plugin.DestroyInterstitialAd(_adId);

    /// <inheritdoc />
    public override bool IsLoaded => _plugin.HasInterstitialAd();

    /// <inheritdoc />
    public override Task<bool> Load() => _loader.Process(_plugin.LoadInterstitialAd);

    internal override void OnLoaded()
    {
        // Without a load in progress no load result is dispatched, yet observers still get
        // OnLoaded from the base call at the end.
        if (_loader.IsProcessing)
        {
            _loader.Resolve(true);
            var result = new AdLoadResult(_network, true, 0, string.Empty);
            DispatchEvent(o => o.OnLoadResult?.Invoke(result));
        }
        base.OnLoaded();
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

    /// <summary>
    /// No reward is at stake, so every close counts as Completed, whereas IronSourceRewardedAd
    /// answers Canceled when none was earned.
    /// </summary>
    internal void OnClosed() => Resolve(AdResult.Completed);

    private protected override void SendShow() => _plugin.ShowInterstitialAd(_adId);

    /// <summary>
    /// Passed to the loader in the constructor; it only reports the failed result to observers and
    /// resolves nothing itself.
    /// </summary>
    private void OnLoadTimedOut()
    {
        var result = new AdLoadResult(_network, false, BoundedLoader.TIMED_OUT_CODE, BoundedLoader.TIMED_OUT_MESSAGE);
        DispatchEvent(o => o.OnLoadResult?.Invoke(result));
    }
}
