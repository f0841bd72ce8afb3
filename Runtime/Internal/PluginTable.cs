/*
 * Maps plugin interfaces to the layer name and the two factories that can build each plugin.
 * Create returns a new dictionary per call and constructs no plugin; that happens when a factory
 * is invoked. Device factories pass on the bridge, logger and destroyer, while the no-device ones
 * ignore all three.
 */
using System;
using System.Collections.Generic;

namespace Tamb.Internal;

/// <summary>The plugins the framework knows, by interface: the layer's name, the device plugin and its no-device
/// stand-by.</summary>
internal static class PluginTable
{
    /// <summary>
    /// PluginManager.Clock is read when a device factory runs, not when the table is built. A
    /// repeated interface key would silently replace the earlier entry, because index initializers
    /// assign instead of adding.
    /// </summary>
    public static Dictionary<Type, PluginInfo> Create() => new()
    {
        [typeof(IAdMob)] = new PluginInfo(AdMob.TAG, static (b, l, d) => new AdMob(b, l, d, PluginManager.Clock),
            static (_, _, _) => new AdMobImplEditor()),
        [typeof(IIronSource)] = new PluginInfo(IronSource.TAG, static (b, l, d) => new IronSource(b, l, d, PluginManager.Clock),
            static (_, _, _) => new IronSourceImplEditor()),
        [typeof(IUnityAds)] = new PluginInfo(UnityAds.TAG,
            static (b, l, d) => new UnityAds(b, l, d, PluginManager.Clock),
            static (_, _, _) => new UnityAdsImplEditor()),
        [typeof(IFacebookAds)] = new PluginInfo(FacebookAds.TAG, static (b, l, d) =>
            new FacebookAds(b, l, d, PluginManager.Clock),
            static (_, _, _) => new FacebookAdsImplEditor()),
        [typeof(IAdColony)] = new PluginInfo(AdColony.TAG, static (b, l, d) => new AdColony(b, l, d),
            static (_, _, _) => new AdColonyImplEditor()),
        [typeof(IAppsFlyer)] = new PluginInfo(AppsFlyer.TAG, static (b, l, d) => new AppsFlyer(b, l, d),
            static (_, _, _) => new AppsFlyerImplEditor()),
        [typeof(IAdjust)] = new PluginInfo(Adjust.TAG, static (b, l, d) => new Adjust(b, l, d, PluginManager.Clock),
            static (_, _, _) => new AdjustImplEditor()),
    };
}
