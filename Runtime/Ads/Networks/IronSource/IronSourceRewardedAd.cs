using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>ironSource's one rewarded ad: the network loads it by itself, so a load only asks whether one is
/// ready.</summary>
public sealed class IronSourceRewardedAd : PluginLevelFullScreenAd
{
    private readonly IronSource _plugin;
    private readonly string _network;
    private readonly string _adId;

    internal IronSourceRewardedAd(IAdDisplayer displayer, IronSource plugin, string network, string adId)
        : base(displayer)
    {
        _plugin = plugin;
        _network = network;
        _adId = adId;
    }

    /// <summary>The network's name for load results.</summary>
    internal string Network => _network;

    /// <inheritdoc />
    public override void Destroy() => _plugin.DestroyRewardedAd(_adId);

    /// <inheritdoc />
    public override bool IsLoaded => _plugin.HasRewardedAd();

    /// <inheritdoc />
    public override Task<bool> Load() => Task.FromResult(_plugin.HasRewardedAd());

    internal void OnClosed(bool rewarded) => Resolve(rewarded ? AdResult.Completed : AdResult.Canceled);

    private protected override void SendShow() => _plugin.ShowRewardedAd(_adId);
}
