using Tamb.Firebase;

namespace Tamb.Internal;

/// <summary>Sends crash-log lines to the installed Crashlytics SDK.</summary>
public sealed class FirebaseCrashlyticsImpl : IFirebaseCrashlyticsImpl
{
    /// <inheritdoc />
    public void Log(string message) => FirebaseSdk.Current?.Crashlytics.Log(message);
}
