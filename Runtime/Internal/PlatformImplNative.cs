/*
 * Answers device queries by sending a tag and a text over the message bridge and converting the
 * text that comes back. Plain answers are returned unchanged or parsed on the spot, while
 * structured ones travel as PlatformRecords JSON through Write and Read. Read turns an empty or
 * unreadable reply into a default record, so sizes and insets then come out as zero. The device
 * id, the connectivity test and the install referrer use CallAsync and finish when its task does,
 * the connectivity test also being bounded by a timer on the clock.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb.Internal.Json;

namespace Tamb.Internal;

/// <summary>The device queries over the message bridge, on the "Platform_" tags.</summary>
public sealed class PlatformImplNative : IPlatformImpl
{
    private const string SHA1 = "SHA1";

    private readonly IMessageBridge _bridge;
    private readonly TimeProvider _clock;

    /// <summary>The backend over the bridge; connectivity time-outs are timed by <paramref name="clock"/>.</summary>
    public PlatformImplNative(IMessageBridge bridge, TimeProvider? clock = null)
    {
        _bridge = bridge;
        // Passing another TimeProvider lets the time-out of TestConnection run on a controlled
        // clock; null selects the system clock.
        _clock = clock ?? TimeProvider.System;
    }

    /// <inheritdoc />
    public bool IsApplicationInstalled(string applicationId) =>
        Utils.ToBool(_bridge.Call("Platform_isApplicationInstalled", applicationId));

    /// <inheritdoc />
    public bool OpenApplication(string applicationId) =>
        Utils.ToBool(_bridge.Call("Platform_openApplication", applicationId));

    /// <inheritdoc />
    public string GetApplicationId() => _bridge.Call("Platform_getApplicationId", string.Empty);

    /// <inheritdoc />
    public string GetApplicationName() => _bridge.Call("Platform_getApplicationName", string.Empty);

    /// <inheritdoc />
    public string GetVersionName() => _bridge.Call("Platform_getVersionName", string.Empty);

    /// <inheritdoc />
    public string GetVersionCode() => _bridge.Call("Platform_getVersionCode", string.Empty);

    /// <inheritdoc />
    public List<string> GetApplicationSignatures(string algorithm)
    {
        var request = new PlatformRecords.SignatureRequest { algorithm = algorithm };
        const string TAG = "Platform_getApplicationSignatures";
        var reply = Read<PlatformRecords.SignatureReply>(TAG, _bridge.Call(TAG, Write(request)));
        // A parsed reply can still carry a null list or a null entry, which the return type does
        // not admit. One null entry discards the whole list, so callers get either the complete
        // reply or an empty list.
        if (reply.signatures == null || reply.signatures.Contains(null!))
        {
            Unreadable(TAG, "signatures holds null");
            return new List<string>();
        }
        return reply.signatures;
    }

    /// <inheritdoc />
    public string GetSha1Signature()
    {
        // Only the first signature counts. An empty list, which is also what an unreadable reply
        // yields, gives an empty string.
        var signatures = GetApplicationSignatures(SHA1);
        return signatures.Count > 0 ? signatures[0] : string.Empty;
    }

    /// <inheritdoc />
    public bool IsInstantApp() => Utils.ToBool(_bridge.Call("Platform_isInstantApp", string.Empty));

    /// <inheritdoc />
    public bool IsTablet() => Utils.ToBool(_bridge.Call("Platform_isTablet", string.Empty));

    /// <inheritdoc />
    public float GetDensity() =>
        float.Parse(_bridge.Call("Platform_getDensity", string.Empty), NumberStyles.Float,
            CultureInfo.InvariantCulture);

    /// <inheritdoc />
    public (int width, int height) GetViewSize() => ReadSize("Platform_getViewSize");

    /// <inheritdoc />
    public (int width, int height) GetScreenSize() => ReadSize("Platform_getScreenSize");

    /// <inheritdoc />
    public Task<string> GetDeviceId() => _bridge.CallAsync("Platform_getDeviceId", string.Empty);

    /// <inheritdoc />
    public SafeInset GetSafeInset()
    {
        const string TAG = "Platform_getSafeInset";
        var reply = Read<PlatformRecords.InsetReply>(TAG, _bridge.Call(TAG, string.Empty));
        return new SafeInset(reply.left, reply.right, reply.top, reply.bottom);
    }

    /// <inheritdoc />
    public bool SendMail(string recipient, string subject, string body)
    {
        var request = new PlatformRecords.MailRequest { recipient = recipient, subject = subject, body = body };
        return Utils.ToBool(_bridge.Call("Platform_sendMail", Write(request)));
    }

    /// <summary>Races the layer's answer against a timer of the time-out; a time-out that is not positive
    /// answers false at once without asking the layer.</summary>
    public Task<bool> TestConnection(string hostName, float timeOut)
    {
        // The time-out is in seconds and is cut to whole milliseconds: 1.5 gives 1500, while
        // 0.0005 gives 0 and is refused below.
        var milliseconds = Math.Floor((double)timeOut * 1000);
        // The negated comparison also catches NaN, for which milliseconds < 1 would be false and
        // let the call go on.
        if (!(milliseconds >= 1))
        {
            return Task.FromResult(false);
        }
        var request = new PlatformRecords.ConnectivityRequest { host_name = hostName, time_out = timeOut };
        var reply = _bridge.CallAsync("Platform_testConnection", Write(request));
        // The cap keeps a huge time-out from overflowing TimeSpan or exceeding what Task.Delay
        // accepts; int.MaxValue milliseconds is about 24.8 days. The layer still receives the
        // uncapped seconds in the request.
        var timer = Task.Delay(TimeSpan.FromMilliseconds(Math.Min(milliseconds, int.MaxValue)), _clock);
        return Race(reply, timer);
    }

    /// <inheritdoc />
    public async Task<InstallReferrer> GetInstallReferrer() =>
        ParseReferrer(await _bridge.CallAsync("Platform_getInstallReferrer", string.Empty));

    /// <summary>Answers Other at once; the plugin layer is not asked.</summary>
    public Task<AuthorizationStatus> RequestTrackingAuthorization() => Task.FromResult(AuthorizationStatus.Other);

    /// <summary>Reads a referrer query text: "&amp;"-separated key=value pairs, later keys overriding earlier
    /// ones, pieces without "=" skipped, no decoding.</summary>
    internal static InstallReferrer ParseReferrer(string text)
    {
        // Keys are matched by exact case, so "UTM_SOURCE" does not fill utm_source.
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var piece in text.Split('&'))
        {
            // For "utm_source=x&flag&utm_source=y" the piece "flag" splits into one part and is
            // skipped, and y replaces x. A piece such as "utm_term=" splits into two parts and
            // stores an empty value.
            var parts = piece.Split('=');
            if (parts.Length >= 2)
            {
                pairs[parts[0]] = parts[1];
            }
        }
        // The full text is kept beside the five picked values, so keys not picked here can still
        // be found in it.
        return new InstallReferrer(text, Value(pairs, "utm_source"), Value(pairs, "utm_medium"),
            Value(pairs, "utm_term"), Value(pairs, "utm_content"), Value(pairs, "utm_campaign"));
    }

    /// <summary>
    /// A missing key and a key with an empty value give the same result.
    /// </summary>
    private static string Value(Dictionary<string, string> pairs, string key) =>
        pairs.TryGetValue(key, out var value) ? value : string.Empty;

    /// <summary>
    /// Completes with whichever task ends first. When the timer wins, the answer is false and a
    /// later reply no longer changes it; the bridge call itself is not cancelled.
    /// </summary>
    private static async Task<bool> Race(Task<string> reply, Task timer)
    {
        var first = await Task.WhenAny(reply, timer);
        // The reply is awaited only when it came first, so this await does not wait; it unwraps
        // the text or rethrows the exception of a failed call.
        return first == reply && Utils.ToBool(await reply);
    }

    private (int width, int height) ReadSize(string tag)
    {
        // An empty or unreadable reply gives (0, 0), so a caller that divides by a side must allow
        // for zero.
        var reply = Read<PlatformRecords.SizeReply>(tag, _bridge.Call(tag, string.Empty));
        return (reply.width, reply.height);
    }

    private static string Write<T>(T record) => RecordJson.Serialize(record, RecordJson.Library);

    // An empty reply (a layer that does not know the tag) reads as the record's defaults; so does one that cannot
    // be read, with a logged error.
    private static T Read<T>(string tag, string? reply) where T : class, new()
    {
        if (string.IsNullOrWhiteSpace(reply))
        {
            return new T();
        }
        // Only the exception types in the filter below count as an unreadable reply; any other one
        // reaches the caller.
        try
        {
            // The JSON text "null" can deserialize to null without throwing, so the pattern tests
            // for it and lets it fall through to the logged error and the defaults.
            if (RecordJson.Deserialize<T?>(reply, RecordJson.Library) is { } record)
            {
                return record;
            }
            Unreadable(tag, "the reply is null");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            Unreadable(tag, e.Message);
        }
        return new T();
    }

    /// <summary>
    /// Only logs; the caller supplies the default value after this returns.
    /// </summary>
    private static void Unreadable(string tag, string why) =>
        Log.Error("Platform: the reply to " + tag + " cannot be read (" + why + "); its defaults are used");
}
