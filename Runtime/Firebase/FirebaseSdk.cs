namespace Tamb.Firebase;

/// <summary>Where the framework finds the Firebase SDKs; none when they are absent.</summary>
public static class FirebaseSdk
{
    /// <summary>The installed SDKs, or none.</summary>
    public static IFirebaseSdk? Current { get; private set; }

    /// <summary>Installs the SDKs (or a substitute with the same operations).</summary>
    public static void Install(IFirebaseSdk sdk) => Current = sdk;

    internal static void ResetForTests() => Current = null;
}
