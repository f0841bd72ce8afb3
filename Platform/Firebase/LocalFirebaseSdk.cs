using System;
using System.IO;
using Tamb.Firebase;

namespace Platform.Firebase;

/// <summary>
/// The desktop stand-in of the Firebase SDKs: analytics events and crash-log lines are appended to
/// <see cref="EVENTS_FILE"/> as JSON lines, and remote config is served from <see cref="REMOTE_CONFIG_FILE"/>
/// (see <see cref="RemoteConfigServer"/>) with its state kept in <see cref="REMOTE_CONFIG_STATE_FILE"/>, all in
/// the given user data folder. Asynchronous operations complete on
/// the thread pool, as the SDKs' do.
/// </summary>
public sealed class LocalFirebaseSdk : IFirebaseSdk
{
    /// <summary>File name of the event log.</summary>
    public const string EVENTS_FILE = "firebase_events.jsonl";

    /// <summary>File name of the remote values.</summary>
    public const string REMOTE_CONFIG_FILE = "remote_config.json";

    /// <summary>File name of the remote config's kept state.</summary>
    public const string REMOTE_CONFIG_STATE_FILE = "remote_config_state.json";

    /// <summary>Creates the stand-in over <paramref name="folder"/>; fetch latency and fetch times run on
    /// <paramref name="clock"/> (the system clock by default).</summary>
    public LocalFirebaseSdk(string folder, TimeProvider? clock = null)
    {
        var events = new EventLogFile(Path.Combine(folder, EVENTS_FILE));
        App = new LocalFirebaseApp();
        Crashlytics = new LocalCrashlytics(events);
        Analytics = new LocalAnalytics(events);
        RemoteConfig = new LocalRemoteConfig(Path.Combine(folder, REMOTE_CONFIG_FILE),
            Path.Combine(folder, REMOTE_CONFIG_STATE_FILE), clock ?? TimeProvider.System);
    }

    /// <inheritdoc />
    public IFirebaseApp App { get; }

    /// <inheritdoc />
    public IFirebaseCrashlytics Crashlytics { get; }

    /// <inheritdoc />
    public IFirebaseAnalytics Analytics { get; }

    /// <inheritdoc />
    public IFirebaseRemoteConfig RemoteConfig { get; }
}
