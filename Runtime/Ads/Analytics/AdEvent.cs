using System.Collections.Generic;
using Tamb.Internal;

namespace Tamb;

/// <summary>The library event "tamb_ad" of one full-screen show: its format and its result.</summary>
public sealed class AdEvent : IAnalyticsEvent
{
    /// <summary>The ad's format.</summary>
    public AdFormat Format;

    /// <summary>The show's result.</summary>
    public AdResult Result;

    /// <inheritdoc />
    public string EventName => AnalyticsUtils.MakeLibraryEvent("ad");

    /// <inheritdoc />
    public IReadOnlyDictionary<string, object?> Parameters => new Dictionary<string, object?>
    {
        ["format"] = AnalyticsUtils.ParseAdFormat(Format),
        ["result"] = AnalyticsUtils.ParseAdResult(Result),
    };
}
