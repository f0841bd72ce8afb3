namespace Tamb.Firebase;

/// <summary>The Firebase SDKs the framework calls: app start-up, crash log, analytics and remote config.
/// Continuations of their asynchronous operations may run off the engine thread.</summary>
public interface IFirebaseSdk
{
    /// <summary>Start-up: the dependency check the other three wait for.</summary>
    IFirebaseApp App { get; }

    /// <summary>The crash log that takes the engine's log lines.</summary>
    IFirebaseCrashlytics Crashlytics { get; }

    /// <summary>The analytics events sink.</summary>
    IFirebaseAnalytics Analytics { get; }

    /// <summary>The remote config: defaults, fetch, activate and the values by key.</summary>
    IFirebaseRemoteConfig RemoteConfig { get; }
}
