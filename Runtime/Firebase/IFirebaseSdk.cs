namespace Tamb.Firebase;

/// <summary>The Firebase SDKs the framework calls: app start-up, crash log, analytics and remote config.
/// Continuations of their asynchronous operations may run off the engine thread.</summary>
public interface IFirebaseSdk
{
    IFirebaseApp App { get; }

    IFirebaseCrashlytics Crashlytics { get; }

    IFirebaseAnalytics Analytics { get; }

    IFirebaseRemoteConfig RemoteConfig { get; }
}
