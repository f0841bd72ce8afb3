namespace Tamb.Internal;

public static partial class AnalyticsUtils
{
    /// <summary>The analytics name of a full-screen format; "null" for any other value.</summary>
    public static string ParseAdFormat(AdFormat format) => format switch
    {
        AdFormat.AppOpen => "app_open",
        AdFormat.Interstitial => "interstitial",
        AdFormat.RewardedInterstitial => "rewarded_interstitial",
        AdFormat.Rewarded => "rewarded",
        _ => "null",
    };

    /// <summary>The analytics name of a show's result; "null" for any other value.</summary>
    public static string ParseAdResult(AdResult result) => result switch
    {
        AdResult.Failed => "failed",
        AdResult.Canceled => "canceled",
        AdResult.Completed => "completed",
        AdResult.NotInitialized => "not_initialized",
        AdResult.NotConfigured => "not_configured",
        AdResult.Capped => "capped",
        AdResult.NoInternet => "no_internet",
        AdResult.NotLoaded => "not_loaded",
        _ => "null",
    };
}
