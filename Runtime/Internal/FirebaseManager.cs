using System;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb.Firebase;

namespace Tamb.Internal;

/// <summary>The one shared Firebase start-up that the crash log, analytics and remote configuration wait
/// for.</summary>
public static class FirebaseManager
{
    private static Task<bool>? _initializer;

    /// <summary>The start-up, resuming on the caller's context after the SDK's check: true once Firebase can run,
    /// false when its dependencies cannot be resolved; faults when the SDK is missing (logged once). The first call
    /// starts it; later calls return the same task.</summary>
    public static Task<bool> Initialize()
    {
        if (_initializer == null)
        {
            _initializer = InitializeImpl();
            _initializer.Forget();
        }
        return _initializer;
    }

    internal static void ResetForTests() => _initializer = null;

    private static async Task<bool> InitializeImpl()
    {
        Log.Info("FirebaseManager: InitializeImpl");
        var app = FirebaseSdk.Current?.App ?? throw new ArgumentException("Cannot find Firebase.FirebaseApp");
        var status = await app.CheckAndFixDependenciesAsync();
        Log.Info("FirebaseManager: CheckAndFixDependenciesAsync result = " + status);
        if (status == IFirebaseApp.STATUS_AVAILABLE)
        {
            _ = app.DefaultInstance;
            return true;
        }
        Log.Error("Could not resolve all Firebase dependencies");
        return false;
    }
}
