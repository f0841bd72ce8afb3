using System;
using System.Threading.Tasks;

namespace Tamb;

/// <summary>Device and application queries answered by the plugin layer over the message bridge.</summary>
public static class Platform
{
    private static IMessageBridge? _bridge;

    /// <summary>Whether the queries have their bridge.</summary>
    public static bool IsInitialized => _bridge != null;

    internal static IMessageBridge Bridge =>
        _bridge ?? throw new InvalidOperationException("Platform is not initialised");

    internal static void Initialize(IMessageBridge bridge) => _bridge = bridge;

    /// <summary>The tracking-authorisation request; answered Other at once, without the plugin layer.</summary>
    public static Task<AuthorizationStatus> RequestTrackingAuthorization() =>
        Task.FromResult(AuthorizationStatus.Other);

    internal static void ResetForTests() => _bridge = null;
}
