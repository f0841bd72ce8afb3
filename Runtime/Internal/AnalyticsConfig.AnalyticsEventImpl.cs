using System.Collections.Generic;

namespace Tamb.Internal;

public sealed partial class AnalyticsConfig
{
    /// <summary>An event a rule built; its parameter values are texts.</summary>
    public sealed class AnalyticsEventImpl : IAnalyticsEvent
    {
        /// <inheritdoc />
        public string EventName { get; set; } = string.Empty;

        /// <inheritdoc />
        public IReadOnlyDictionary<string, object?> Parameters { get; set; } = new Dictionary<string, object?>();
    }
}
