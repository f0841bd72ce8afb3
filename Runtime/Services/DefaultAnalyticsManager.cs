using System;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb.Internal;

namespace Tamb;

/// <summary>
/// The analytics decorator: the game's events pass to the inner manager unchanged; the framework's own events
/// (names beginning with "tamb_") become the events the mapping configuration's rules build, possibly none. A
/// configuration that cannot be read is logged; framework events are then dropped and the game's still pass.
/// Screens and bare event names are forwarded as they are.
/// </summary>
public sealed class DefaultAnalyticsManager : IAnalyticsManager
{
    private readonly IAnalyticsManager _analyticsManager;
    private readonly IAnalyticsParser _parser;

    /// <summary>Wraps <paramref name="analyticsManager"/>, mapping by the configuration text
    /// <paramref name="configJson"/>.</summary>
    public DefaultAnalyticsManager(IAnalyticsManager analyticsManager, string configJson)
    {
        _analyticsManager = analyticsManager;
        _parser = CreateParser(configJson);
    }

    /// <inheritdoc />
    public Task<bool> Initialize() => _analyticsManager.Initialize();

    /// <inheritdoc />
    public void Destroy() => _analyticsManager.Destroy();

    /// <inheritdoc />
    public void PushScreen(string screenName) => _analyticsManager.PushScreen(screenName);

    /// <inheritdoc />
    public void PopScreen() => _analyticsManager.PopScreen();

    /// <inheritdoc />
    public void PopAllScreens() => _analyticsManager.PopAllScreens();

    /// <inheritdoc />
    public void LogEvent(string name) => _analyticsManager.LogEvent(name);

    /// <inheritdoc />
    public void LogEvent(IAnalyticsEvent analyticsEvent)
    {
        foreach (var mapped in _parser.Parse(analyticsEvent))
        {
            _analyticsManager.LogEvent(mapped);
        }
    }

    private static IAnalyticsParser CreateParser(string configJson)
    {
        try
        {
            return new DefaultAnalyticsParser(configJson);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("Analytics mapping configuration cannot be read; framework events will not be sent: " +
                e.Message);
            return new NullAnalyticsParser();
        }
    }
}
