namespace Tamb;

/// <summary>The install referrer: the raw query text and its campaign fields (empty when absent).</summary>
/// <param name="raw">The referrer text as the plugin layer sent it.</param>
/// <param name="utm_source">The "utm_source" value.</param>
/// <param name="utm_medium">The "utm_medium" value.</param>
/// <param name="utm_term">The "utm_term" value.</param>
/// <param name="utm_content">The "utm_content" value.</param>
/// <param name="utm_campaign">The "utm_campaign" value.</param>
public sealed record InstallReferrer(string raw, string utm_source, string utm_medium, string utm_term,
    string utm_content, string utm_campaign)
{
    /// <summary>A referrer with every field empty.</summary>
    public static InstallReferrer Empty { get; } = new("", "", "", "", "", "");
}
