using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb;

namespace TestSupport.Analytics;

/// <summary>An analytics manager that records every call as a line: "push x", "pop", "pop all", "name:x" for a
/// bare name, and the event objects it was given.</summary>
public sealed class RecordingAnalyticsManager : IAnalyticsManager
{
    public Task<bool> Initialized { get; } = Task.FromResult(true);

    public List<string> Calls { get; } = new();

    public List<IAnalyticsEvent> Events { get; } = new();

    public bool Destroyed { get; private set; }

    public Task<bool> Initialize() => Initialized;

    public void Destroy() => Destroyed = true;

    public void PushScreen(string screenName) => Calls.Add("push " + screenName);

    public void PopScreen() => Calls.Add("pop");

    public void PopAllScreens() => Calls.Add("pop all");

    public void LogEvent(string name) => Calls.Add("name:" + name);

    public void LogEvent(IAnalyticsEvent analyticsEvent)
    {
        Calls.Add("event:" + analyticsEvent.EventName);
        Events.Add(analyticsEvent);
    }
}
