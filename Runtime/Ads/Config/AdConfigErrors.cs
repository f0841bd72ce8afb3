/*
 * Builds the exception that an entry's CreateAd throws when its instance yields no ad.
 */
using System;

namespace Tamb.Internal;

internal static class AdConfigErrors
{
    public static InvalidOperationException NoAd(string path, AdFormat format) =>
        new("ads_config: " + path + ": its network gives no ad of the format " + format +
            " (not in \"networks\", or it did not start)");
}
