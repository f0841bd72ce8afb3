using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>A Unity Ads full-screen ad: has, load and show by ad id through the plugin; the kinds differ only in
/// how a close ends the show.</summary>
public abstract class UnityFullScreenAd : PluginLevelFullScreenAd
{
    private readonly UnityAds _plugin;
    private readonly string _adId;

    private protected UnityFullScreenAd(IAdDisplayer displayer, UnityAds plugin, string adId)
        : base(displayer)
    {
        _plugin = plugin;
        _adId = adId;
    }

    /// <inheritdoc />
    public override void Destroy() => _plugin.DestroyFullScreenAd(_adId);

    /// <inheritdoc />
    public override bool IsLoaded => _plugin.HasRewardedAd(_adId);

    /// <summary>Starts the layer's load without waiting for it and answers whether the ad is ready now; an ad that
    /// finishes later announces itself with <see cref="AdObserver.OnLoaded"/>.</summary>
    public override Task<bool> Load()
    {
        Utils.NoAwait(() => _plugin.LoadRewardedAd(_adId));
        return Task.FromResult(IsLoaded);
    }

    internal abstract void OnClosed(bool rewarded);

    private protected override void SendShow() => _plugin.ShowRewardedAd(_adId);
}
