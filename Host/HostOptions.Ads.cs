using System;
using System.Collections.Generic;
using System.Globalization;
using Platform.Ads;

namespace Host;

public sealed partial class HostOptions
{
    private const string AD_OPTIONS =
        "--ad-settings PATH, --ad-viewer POLICY, --show-ad FRAME:FORMAT, --offline-from FRAME";

    /// <summary>The simulated ad network's settings file, or none for its defaults.</summary>
    public string? AdSettingsPath { get; private set; }

    /// <summary>How the window's test ads end in a scripted run; none: the player closes them.</summary>
    public ViewerPolicy? AdViewer { get; private set; }

    /// <summary>Full-screen ads to show by frame of the first level ("rewarded", "interstitial", ...).</summary>
    public SortedList<long, string> AdShows { get; } = new();

    /// <summary>The frame of the first level from which the device reports no connection, or none.</summary>
    public long? OfflineFrom { get; private set; }

    private bool TryParseAdOption(string[] args, ref int i)
    {
        switch (args[i])
        {
            case "--ad-settings":
                AdSettingsPath = Value(args, ref i);
                return true;
            case "--ad-viewer":
                var policy = Value(args, ref i);
                AdViewer = policy switch
                {
                    "watch_to_end" => ViewerPolicy.WatchToEnd,
                    "close_early" => ViewerPolicy.CloseEarly,
                    "fail_to_show" => ViewerPolicy.FailToShow,
                    "never_close" => ViewerPolicy.NeverClose,
                    "click" => ViewerPolicy.Click,
                    _ => throw new ArgumentException("--ad-viewer needs watch_to_end, close_early, fail_to_show, " +
                        "never_close or click, not '" + policy + "'"),
                };
                return true;
            case "--show-ad":
                var show = Value(args, ref i);
                var colon = show.IndexOf(':');
                if (colon <= 0 || !long.TryParse(show.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture,
                        out var frame) || frame <= 0 || !DesktopAds.IsFullScreenFormat(show.Substring(colon + 1)))
                {
                    throw new ArgumentException("--show-ad needs FRAME:FORMAT (app_open, interstitial, " +
                        "rewarded_interstitial, rewarded), not '" + show + "'");
                }
                AdShows[frame] = show.Substring(colon + 1);
                return true;
            case "--offline-from":
                var text = Value(args, ref i);
                if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var from) || from <= 0)
                {
                    throw new ArgumentException("--offline-from needs a frame number, not '" + text + "'");
                }
                OfflineFrom = from;
                return true;
            default:
                return false;
        }
    }
}
