using System;
using System.Globalization;

namespace Tamb.Internal;

/// <summary>The banner creation every network plugin shares: ask the layer to create the banner, read its size in
/// pixels and wrap the bridge banner in a guarded one.</summary>
internal static class BridgeBanner
{
    /// <summary>The new banner, or none when the layer refused to create it.</summary>
    public static GuardedBannerAd? Create(IMessageBridge bridge, ILogger logger, string createTag, string sizeTag,
        string prefix, string network, string adId, int adSize, Action destroyer, TimeProvider time)
    {
        var request = new CreateBannerAdRequest { adId = adId, adSize = adSize };
        if (!Utils.ToBool(bridge.Call(createTag, PluginJson.Write(request))))
        {
            return null;
        }
        var size = PluginJson.Read<BannerSizeReply>(bridge.Call(sizeTag, adSize.ToString(CultureInfo.InvariantCulture)));
        return new GuardedBannerAd(new DefaultBannerAd(prefix, bridge, logger, destroyer, network, adId, size.width,
            size.height, time));
    }
}
