namespace Tamb;

/// <summary>Where the game and the framework report what the player does: the stack of screens whose top is
/// the current screen, and named events with parameters.</summary>
[Service("TambIAnalyticsManager")]
public interface IAnalyticsManager : IService
{
    /// <summary>Makes <paramref name="screenName"/> the current screen.</summary>
    void PushScreen(string screenName);

    /// <summary>Leaves the current screen; the one beneath becomes current. Nothing happens without a screen.</summary>
    void PopScreen();

    /// <summary>Leaves every screen.</summary>
    void PopAllScreens();

    /// <summary>Logs an event without parameters, as it is.</summary>
    void LogEvent(string name);

    /// <summary>Logs an event with its parameters.</summary>
    void LogEvent(IAnalyticsEvent analyticsEvent);
}
