/*
 * Holds the request and reply shapes that PlatformImplNative writes and reads as JSON. The field
 * initializers matter for replies, since a new instance stands in for an empty or unreadable one.
 */
using System.Collections.Generic;

namespace Tamb.Internal;

/// <summary>The JSON records of the device queries on the message bridge.</summary>
internal static class PlatformRecords
{
    public sealed class SignatureRequest
    {
        public string algorithm = string.Empty;
    }

    public sealed class SignatureReply
    {
        public List<string> signatures = new();
    }

    public sealed class SizeReply
    {
        /// <summary>
        /// Both stay 0 in a default record.
        /// </summary>
        public int width;
        public int height;
    }

    public sealed class InsetReply
    {
        public int left;
        public int right;
        public int top;
        public int bottom;
    }

    public sealed class MailRequest
    {
        public string recipient = string.Empty;
        public string subject = string.Empty;
        public string body = string.Empty;
    }

    public sealed class ConnectivityRequest
    {
        public string host_name = string.Empty;
        /// <summary>
        /// In seconds: TestConnection multiplies the same value by 1000 for its own timer.
        /// </summary>
        public float time_out;
    }
}
