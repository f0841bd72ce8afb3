namespace Tamb;

/// <summary>The result of a full-screen show.</summary>
public enum AdResult
{
    /// <summary>Nothing could be shown, or the network failed to show.</summary>
    Failed = 0,

    /// <summary>The player closed a rewarded ad before earning the reward.</summary>
    Canceled = 1,

    /// <summary>The ad was shown to its end; for a rewarded ad, the reward was earned.</summary>
    Completed = 2,

    /// <summary>There is no ad behind the placeholder yet.</summary>
    NotInitialized = 3,

    /// <summary>Reserved; only a null ad's random outcome gives it.</summary>
    NotConfigured = 4,

    /// <summary>A display capper forbids showing now.</summary>
    Capped = 5,

    /// <summary>The connectivity test before the show failed.</summary>
    NoInternet = 6,

    /// <summary>No ad was ready within the short wait before the show.</summary>
    NotLoaded = 7,
}
