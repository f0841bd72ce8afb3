using System;
using System.Globalization;

namespace Tamb.Internal;

/// <summary>
/// The ads of a network plugin whose every ad is created by a plugin message and then driven by the per-ad message
/// set: each is a bridge ad object in a guarded ad, made once per ad id on the layer's confirmation and cached
/// (<see cref="BridgeAdCache"/>). The plugin keeps its own tags, prefixes and close parsers and passes them in.
/// </summary>
internal sealed class PerAdNetwork
{
    private readonly string _tag;
    private readonly string _network;
    private readonly IMessageBridge _bridge;
    private readonly ILogger _logger;
    private readonly Action _destroyer;
    private readonly BridgeAdCache _ads;
    private readonly IAdDisplayer _displayer;
    private readonly TimeProvider _time;

    /// <param name="tag">The plugin's log tag.</param>
    /// <param name="network">The network's name for load results.</param>
    /// <param name="destroyTag">The plugin message that destroys one native ad.</param>
    /// <param name="bridge">The message bridge.</param>
    /// <param name="logger">The plugin's logger.</param>
    /// <param name="destroyer">The plugin manager's destroyer of the plugin.</param>
    /// <param name="time">The clock the loads wait on.</param>
    public PerAdNetwork(string tag, string network, string destroyTag, IMessageBridge bridge, ILogger logger,
        Action destroyer, TimeProvider time)
    {
        _tag = tag;
        _network = network;
        _bridge = bridge;
        _logger = logger;
        _destroyer = destroyer;
        _time = time;
        _ads = new BridgeAdCache(tag, destroyTag, bridge, logger);
        _displayer = MediationManager.Instance.AdDisplayer;
    }

    /// <summary>The banner of the id (a rectangle of the id is the same banner, with the first size), or none
    /// when the id serves another kind or the layer refused to create it.</summary>
    public IBannerAd? CreateBanner<TSize>(string createTag, string sizeTag, string prefix, string adId, TSize adSize)
        where TSize : struct, Enum
    {
        _logger.Debug(string.Format(CultureInfo.InvariantCulture, "{0}: {1}: id = {2} size = {3}", _tag,
            "CreateBannerAd", adId, adSize));
        switch (_ads.Find(adId, BridgeAdKind.Banner, out var cached))
        {
            case BridgeAdCache.Lookup.Found:
                return cached as IBannerAd;
            case BridgeAdCache.Lookup.Refused:
                return null;
        }
        var size = Convert.ToInt32(adSize, CultureInfo.InvariantCulture);
        var ad = BridgeBanner.Create(_bridge, _logger, createTag, sizeTag, prefix, _network, adId, size,
            () => _ads.Destroy(adId), _time);
        if (ad == null)
        {
            return null;
        }
        _ads.Add(adId, BridgeAdKind.Banner, ad);
        return ad;
    }

    /// <summary>The full-screen ad of the id and kind, created with <paramref name="createTag"/>; its close text
    /// becomes the show's result through <paramref name="parser"/>. None when the id serves another kind or the
    /// layer refused to create it.</summary>
    public IFullScreenAd? CreateFullScreen(string createTag, string adId, BridgeAdKind kind, string prefix,
        Func<string, AdResult> parser)
    {
        _logger.Debug(_tag + ": CreateFullScreenAd: id = " + adId);
        switch (_ads.Find(adId, kind, out var cached))
        {
            case BridgeAdCache.Lookup.Found:
                return cached as IFullScreenAd;
            case BridgeAdCache.Lookup.Refused:
                return null;
        }
        if (!Utils.ToBool(_bridge.Call(createTag, adId)))
        {
            return null;
        }
        var ad = new GuardedFullScreenAd(new DefaultFullScreenAd(prefix, _bridge, _logger, _displayer,
            () => _ads.Destroy(adId), parser, _network, adId, _time));
        _ads.Add(adId, kind, ad);
        return ad;
    }

    /// <summary>Destroys every cached ad and unregisters the plugin.</summary>
    public void Destroy()
    {
        _logger.Debug(_tag + ": Destroy");
        _ads.DestroyAll();
        _destroyer();
    }
}
