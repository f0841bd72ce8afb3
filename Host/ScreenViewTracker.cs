using Engine.Core;
using Tamb;

namespace Host;

/// <summary>Reports its screen's name to analytics while the screen is up: pushed at creation, every screen
/// popped when it is destroyed.</summary>
public sealed class ScreenViewTracker : Component
{
    private readonly IAnalyticsManager _analytics;
    private readonly string _screenName;

    public ScreenViewTracker(IAnalyticsManager analytics, string screenName)
    {
        _analytics = analytics;
        _screenName = screenName;
    }

    protected override void OnCreate() => _analytics.PushScreen(_screenName);

    protected override void OnDestroyed() => _analytics.PopAllScreens();
}
