using System.Text.Json;

namespace Tamb.Internal;

/// <summary>
/// A load or show failure payload {"code": int, "message": string}, read tolerantly: a missing, malformed or
/// mistyped code is 0 and a missing or mistyped message is "", so a broken event still ends its request.
/// </summary>
internal readonly record struct AdFailure(int Code, string Message)
{
    public static AdFailure Parse(string payload)
    {
        try
        {
            using var document = JsonDocument.Parse(payload);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return new AdFailure(0, string.Empty);
            }
            var code = root.TryGetProperty("code", out var codeValue) && codeValue.ValueKind == JsonValueKind.Number &&
                codeValue.TryGetInt32(out var number) ? number : 0;
            var message = root.TryGetProperty("message", out var messageValue) &&
                messageValue.ValueKind == JsonValueKind.String ? messageValue.GetString() ?? string.Empty : string.Empty;
            return new AdFailure(code, message);
        }
        catch (JsonException)
        {
            return new AdFailure(0, string.Empty);
        }
    }
}
