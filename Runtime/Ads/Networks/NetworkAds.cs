using System;
using Engine.Core;

namespace Tamb.Internal;

/// <summary>The null ads a network entry or a no-device plugin answers with.</summary>
internal static class NetworkAds
{
    /// <summary>No ad of either kind: the configuration leaves the item out.</summary>
    public static IAd None(AdsEnvironment environment) => new NullAd(environment.Time, environment.Random);

    /// <summary>The null ad of the format's kind.</summary>
    public static IAd Lacking(AdFormat format, AdsEnvironment environment) => NullAds.Of(format, environment);

    public static IBannerAd NullBanner() => new NullBannerAd(TimeProvider.System, SeededRandom());

    public static IFullScreenAd NullFullScreen() => new NullFullScreenAd(TimeProvider.System, SeededRandom());

    private static Random SeededRandom() => new(EngineRandom.Range(int.MinValue, int.MaxValue));
}
