using Tamb;

namespace App;

/// <summary>A button press of the menu, the level screen or a dialog: "track_click" with the button's click
/// value.</summary>
public sealed class ClickEvent : DynamicAnalyticsEvent
{
    [AnalyticsParameter("button")]
    public string? Button;

    /// <inheritdoc />
    public override string EventName => "track_click";
}
