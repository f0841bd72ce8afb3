/*
 * Runs each class's own reset in turn; an exception from one leaves the later ones unrun.
 */
using Tamb.Firebase;

namespace Tamb.Internal;

/// <summary>Resets every process-wide static of the framework (tests only).</summary>
internal static class StaticState
{
    internal static void ResetForTests()
    {
        ServiceLocator.ResetForTests();
        // Nulls the bridge so InitializePlugins can run again; cached plugins are dropped without
        // RemovePlugin.
        PluginManager.ResetForTests();
        Thread.ResetForTests();
        Platform.ResetForTests();
        JavaBridge.ResetForTests();
        FirebaseSdk.ResetForTests();
        FirebaseManager.ResetForTests();
        AudioPlayer.ResetForTests();
        MediationManager.ResetForTests();
        // Clears only the static ScreenSize; existing layers keep their last fit.
        SafeAreaLayer.ResetForTests();
    }
}
