using System;
using System.IO;
using Tamb.Firebase;

namespace Platform.Firebase;

/// <summary>
/// The desktop stand-in of the Firebase SDKs, over files in the given user data folder: analytics events are
/// appended to <see cref="ANALYTICS_FILE"/> as JSON lines, crash-log lines to <see cref="CRASH_LOG_FILE"/>, and
/// remote config is served from <see cref="REMOTE_CONFIG_FILE"/> (see <see cref="RemoteConfigServer"/>) with its
/// state kept in <see cref="REMOTE_CONFIG_STATE_FILE"/>. Nothing contacts a network host. Asynchronous operations
/// complete on the thread pool, as the SDKs' do; <see cref="WaitUntilIdle"/> lets a fixed-step host wait for them.
/// </summary>
public sealed class LocalFirebaseSdk : IFirebaseSdk
{
    /// <summary>File name of the analytics events.</summary>
    public const string ANALYTICS_FILE = "analytics_events.jsonl";

    /// <summary>File name of the crash log.</summary>
    public const string CRASH_LOG_FILE = "crash_log.txt";

    /// <summary>File name of the remote values.</summary>
    public const string REMOTE_CONFIG_FILE = "remote_config.json";

    /// <summary>File name of the remote config's kept state.</summary>
    public const string REMOTE_CONFIG_STATE_FILE = "remote_config_state.json";

    private readonly SdkWork _work = new();

    /// <summary>Creates the stand-in over <paramref name="folder"/>; fetch latency and fetch times run on
    /// <paramref name="clock"/> (the system clock by default).</summary>
    public LocalFirebaseSdk(string folder, TimeProvider? clock = null)
    {
        App = new LocalFirebaseApp(_work);
        Crashlytics = new LocalCrashlytics(new AppendOnlyFile(Path.Combine(folder, CRASH_LOG_FILE)));
        Analytics = new LocalAnalytics(new AppendOnlyFile(Path.Combine(folder, ANALYTICS_FILE)));
        RemoteConfig = new LocalRemoteConfig(Path.Combine(folder, REMOTE_CONFIG_FILE),
            Path.Combine(folder, REMOTE_CONFIG_STATE_FILE), clock ?? TimeProvider.System, _work);
    }

    /// <inheritdoc />
    public IFirebaseApp App { get; }

    /// <inheritdoc />
    public IFirebaseCrashlytics Crashlytics { get; }

    /// <inheritdoc />
    public IFirebaseAnalytics Analytics { get; }

    /// <inheritdoc />
    public IFirebaseRemoteConfig RemoteConfig { get; }

    /// <summary>
    /// Waits until the operations started have finished and completed their tasks (so an await of one has resumed, or
    /// been posted to its thread), at most <paramref name="timeout"/> of real time; a fetch waiting out its latency
    /// does not count until the latency is over. Answers whether none runs.
    /// </summary>
    public bool WaitUntilIdle(TimeSpan timeout) => _work.WaitUntilIdle(timeout);
}
