using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb.Firebase;

namespace TestSupport.Firebase;

/// <summary>Firebase SDKs whose start-up the test completes by hand, recording what reaches crash log and
/// analytics. Remote config is not faked here.</summary>
public sealed class FakeFirebaseSdk : IFirebaseSdk, IFirebaseApp, IFirebaseCrashlytics, IFirebaseAnalytics
{
    private readonly TaskCompletionSource<string> _status = new();

    /// <summary>Crash-log lines in arrival order.</summary>
    public List<string> Lines { get; } = new();

    /// <summary>Analytics events in arrival order; parameters are none for a bare event.</summary>
    public List<(string Name, FirebaseParameter[]? Parameters)> Events { get; } = new();

    /// <summary>How many times the dependency check ran.</summary>
    public int Checks { get; private set; }

    /// <summary>Thrown by the analytics when an event of this name arrives.</summary>
    public string? FailOnEvent { get; set; }

    /// <summary>Thrown by the crash log when this line arrives.</summary>
    public string? FailOnLine { get; set; }

    public IFirebaseApp App => this;
    public IFirebaseCrashlytics Crashlytics => this;
    public IFirebaseAnalytics Analytics => this;
    public IFirebaseRemoteConfig RemoteConfig => throw new NotSupportedException("No remote config in this fake");
    public object DefaultInstance => this;

    /// <summary>Ends the dependency check with the status ("Available" by default).</summary>
    public void CompleteStartUp(string status = IFirebaseApp.STATUS_AVAILABLE) => _status.SetResult(status);

    public Task<string> CheckAndFixDependenciesAsync()
    {
        Checks++;
        return _status.Task;
    }

    public void Log(string message)
    {
        if (message == FailOnLine)
        {
            throw new InvalidOperationException("crash log refused " + message);
        }
        Lines.Add(message);
    }

    public void LogEvent(string name) => Record(name, null);

    public void LogEvent(string name, FirebaseParameter[] parameters) => Record(name, parameters);

    private void Record(string name, FirebaseParameter[]? parameters)
    {
        if (name == FailOnEvent)
        {
            throw new InvalidOperationException("analytics refused " + name);
        }
        Events.Add((name, parameters));
    }
}
