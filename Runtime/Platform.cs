using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb.Internal;

namespace Tamb;

/// <summary>Device and application queries answered by the plugin layer over the message bridge. Every
/// operation forwards to the backend set by <see cref="PluginManager.InitializePlugins"/>.</summary>
public static class Platform
{
    private static IPlatformImpl? _impl;

    /// <summary>Whether the queries have their backend.</summary>
    public static bool IsInitialized => _impl != null;

    private static IPlatformImpl Impl => _impl ?? throw new InvalidOperationException("Platform is not initialised");

    internal static void Initialize(IMessageBridge bridge, TimeProvider? clock = null) =>
        _impl = new PlatformImplNative(bridge, clock);

    /// <summary>Whether an application of that id is installed.</summary>
    public static bool IsApplicationInstalled(string applicationId) => Impl.IsApplicationInstalled(applicationId);

    /// <summary>Launches the application of that id; answers whether it was launched.</summary>
    public static bool OpenApplication(string applicationId) => Impl.OpenApplication(applicationId);

    /// <summary>This application's id.</summary>
    public static string GetApplicationId() => Impl.GetApplicationId();

    /// <summary>This application's display name.</summary>
    public static string GetApplicationName() => Impl.GetApplicationName();

    /// <summary>This application's version name.</summary>
    public static string GetVersionName() => Impl.GetVersionName();

    /// <summary>This application's version code.</summary>
    public static string GetVersionCode() => Impl.GetVersionCode();

    /// <summary>The signing certificates' digests by the given algorithm.</summary>
    public static List<string> GetApplicationSignatures(string algorithm) => Impl.GetApplicationSignatures(algorithm);

    /// <summary>The first SHA-1 signature, or empty text.</summary>
    public static string GetSha1Signature() => Impl.GetSha1Signature();

    /// <summary>Whether this is an instant application.</summary>
    public static bool IsInstantApp() => Impl.IsInstantApp();

    /// <summary>Whether the device is a tablet.</summary>
    public static bool IsTablet() => Impl.IsTablet();

    /// <summary>The display density; a reply that is not a number throws.</summary>
    public static float GetDensity() => Impl.GetDensity();

    /// <summary>The view's size, pixels.</summary>
    public static (int width, int height) GetViewSize() => Impl.GetViewSize();

    /// <summary>The screen's size, pixels.</summary>
    public static (int width, int height) GetScreenSize() => Impl.GetScreenSize();

    /// <summary>The device id.</summary>
    public static Task<string> GetDeviceId() => Impl.GetDeviceId();

    /// <summary>The safe-area insets, pixels.</summary>
    public static SafeInset GetSafeInset() => Impl.GetSafeInset();

    /// <summary>Hands a mail to the device's mail application; answers whether it was handed over.</summary>
    public static bool SendMail(string recipient, string subject, string body) =>
        Impl.SendMail(recipient, subject, body);

    /// <summary>Whether <paramref name="hostName"/> is reachable within <paramref name="timeOut"/> seconds; false
    /// when the time-out passes first, and at once when it is not positive.</summary>
    public static Task<bool> TestConnection(string hostName, float timeOut) => Impl.TestConnection(hostName, timeOut);

    /// <summary>The install referrer.</summary>
    public static Task<InstallReferrer> GetInstallReferrer() => Impl.GetInstallReferrer();

    /// <summary>The tracking-authorisation request; answered Other at once, without the plugin layer (so also
    /// before the backend is set).</summary>
    public static Task<AuthorizationStatus> RequestTrackingAuthorization() =>
        _impl?.RequestTrackingAuthorization() ?? Task.FromResult(AuthorizationStatus.Other);

    internal static void ResetForTests() => _impl = null;
}
