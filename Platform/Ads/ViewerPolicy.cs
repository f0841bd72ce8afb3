namespace Platform.Ads;

/// <summary>What a viewer does with a test ad.</summary>
public enum ViewerPolicy
{
    /// <summary>Watches it to the end, then closes it (a rewarded ad earns its reward).</summary>
    WatchToEnd,

    /// <summary>Closes it before the end (no reward).</summary>
    CloseEarly,

    /// <summary>The ad fails to show.</summary>
    FailToShow,

    /// <summary>Never closes it.</summary>
    NeverClose,

    /// <summary>Clicks it, then watches it to the end.</summary>
    Click,
}
