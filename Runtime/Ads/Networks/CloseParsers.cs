namespace Tamb.Internal;

/// <summary>The close texts of the bridge full-screen ads turned into results.</summary>
internal static class CloseParsers
{
    /// <summary>An interstitial or app-open close: completed whatever the text.</summary>
    public static AdResult Completed(string message) => AdResult.Completed;

    /// <summary>A rewarded close: completed only for "true" (the reward was earned).</summary>
    public static AdResult Rewarded(string message) => Utils.ToBool(message) ? AdResult.Completed : AdResult.Canceled;
}
