using System.Collections.Generic;
using Engine.Diagnostics;

namespace Tamb.Internal;

/// <summary>The "ads" entries in document order; the first entry of a format builds it.</summary>
internal sealed class AdConfigManager
{
    private readonly NetworkConfigManager _manager;
    private readonly List<IAdConfig> _ads;
    private readonly AdsEnvironment _environment;

    private AdConfigManager(NetworkConfigManager manager, List<IAdConfig> ads, AdsEnvironment environment)
    {
        _manager = manager;
        _ads = ads;
        _environment = environment;
    }

    public static AdConfigManager Parse(ConfigNode root, NetworkConfigManager manager, AdsEnvironment environment)
    {
        var ads = new List<IAdConfig>();
        if (root.TryGet("ads", out var list))
        {
            foreach (var entry in list.Items())
            {
                var format = AdsConfigUtils.ParseFormat(entry.Get("format").String());
                switch (format)
                {
                    case AdFormat.Banner or AdFormat.Rectangle:
                        ads.Add(new BannerConfig(format, entry, environment));
                        break;
                    case AdFormat.Null:
                        break;
                    default:
                        ads.Add(new FullScreenConfig(format, entry, environment));
                        break;
                }
            }
        }
        WarnIfMissing(ads, AdFormat.Interstitial, "interstitial");
        WarnIfMissing(ads, AdFormat.Rewarded, "rewarded");
        return new AdConfigManager(manager, ads, environment);
    }

    // A configuration may leave a format out on purpose, but then every show of it fails; say so once.
    private static void WarnIfMissing(List<IAdConfig> ads, AdFormat format, string name)
    {
        foreach (var ad in ads)
        {
            if (ad.Format == format)
            {
                return;
            }
        }
        Log.Warning("ads_config: \"ads\" has no \"" + name + "\" entry; every " + name + " show will fail");
    }

    /// <summary>The format's ad; a null ad of no kind when no entry has the format.</summary>
    public IAd CreateAd(AdFormat format)
    {
        foreach (var ad in _ads)
        {
            if (ad.Format == format)
            {
                return ad.CreateAd(_manager);
            }
        }
        return new NullAd(_environment.Time, _environment.Random);
    }
}
