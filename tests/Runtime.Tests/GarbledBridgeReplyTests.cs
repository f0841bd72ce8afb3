/*
 * Feeds damaged JSON replies to the device queries of PlatformImplNative and checks what callers
 * get back. A private bridge returns one preset text for every tag, so a single reply reaches each
 * query a test makes. The two theories pin the fallback values and the logged error for chosen
 * replies, and the last test runs the same queries over 300 garbled copies of well-formed ones.
 */
using System;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb;
using Tamb.Internal;
using TestSupport;
using TestSupport.Garbling;
using Xunit;

namespace Runtime.Tests;

/// <summary>The device queries' JSON replies are outside input: one that cannot be read is the record's
/// defaults, with an error naming the tag.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class GarbledBridgeReplyTests
{
    /// <summary>A bridge whose every call answers <see cref="Reply"/>.</summary>
    private sealed class ReplyingBridge : IMessageBridge
    {
        public string Reply { get; set; } = string.Empty;

        public void RegisterHandler(Action<string> handler, string tag)
        {
        }

        public void DeregisterHandler(string tag)
        {
        }

        public string Call(string tag, string message) => Reply;

        public Task<string> CallAsync(string tag, string message) => Task.FromResult(Reply);
    }

    private readonly ReplyingBridge _bridge = new();

    /// <summary>
    /// Builds a new query object over the shared bridge, so a test must set Reply before it makes a
    /// query.
    /// </summary>
    private PlatformImplNative Queries() => new(_bridge);

    /// <summary>
    /// The second argument lists the tags that must log an error. A bad width concerns the two size
    /// queries only, because the inset query has no such key and reads missing keys as zero.
    /// 4294967296 is 2^32, too large for an int.
    /// </summary>
    [Theory]
    [InlineData("null", "Platform_getViewSize Platform_getScreenSize Platform_getSafeInset")]
    [InlineData("[1,2]", "Platform_getViewSize Platform_getScreenSize Platform_getSafeInset")]
    [InlineData("{\"width\":", "Platform_getViewSize Platform_getScreenSize Platform_getSafeInset")]
    [InlineData("{\"width\":\"12\"}", "Platform_getViewSize Platform_getScreenSize")]
    [InlineData("{\"width\":1e400}", "Platform_getViewSize Platform_getScreenSize")]
    [InlineData("{\"height\":4294967296}", "Platform_getViewSize Platform_getScreenSize")]
    [InlineData("{\"left\":[[[[1]]]]}", "Platform_getSafeInset")]
    public void AnUnreadableSizeOrInsetReplyReadsAsTheDefaultsWithAnError(string reply, string refusedTags)
    {
        _bridge.Reply = reply;
        using var log = Log.Capture();

        Assert.Equal((0, 0), Queries().GetViewSize());
        Assert.Equal((0, 0), Queries().GetScreenSize());
        Assert.Equal(new SafeInset(0, 0, 0, 0), Queries().GetSafeInset());

        // The tags are separated by single spaces, and each one must appear in an error entry.
        Assert.All(refusedTags.Split(' '), tag => Assert.True(log.Contains(LogSeverity.Error, tag)));
    }

    [Theory]
    [InlineData("{\"signatures\":null}")]
    [InlineData("{\"signatures\":[\"ab\",null]}")]
    [InlineData("{\"signatures\":\"ab\"}")]
    public void AnUnreadableSignatureReplyIsNoSignature(string reply)
    {
        _bridge.Reply = reply;
        using var log = Log.Capture();

        // One null or wrongly typed element discards the whole list: ["ab",null] gives no
        // signature, not "ab".
        Assert.Empty(Queries().GetApplicationSignatures("SHA1"));
        Assert.Equal(string.Empty, Queries().GetSha1Signature());
        Assert.True(log.Contains(LogSeverity.Error, "Platform_getApplicationSignatures"));
    }

    [Theory]
    [InlineData("{\"width\":1280,\"height\":720}", 41)]
    [InlineData("{\"left\":1,\"right\":2,\"top\":3,\"bottom\":4}", 42)]
    [InlineData("{\"signatures\":[\"0a:1b:2c\",\"3d:4e\"]}", 43)]
    public void GarbledRepliesNeverEscapeTheQueries(string reply, int seed)
    {
        GarbledRun.Check(reply, seed, count: 300, copy =>
        {
            // A fresh bridge and query object for each copy keep one garbled reply from affecting
            // the next.
            var bridge = new ReplyingBridge { Reply = copy };
            var queries = new PlatformImplNative(bridge);
            _ = queries.GetViewSize();
            _ = queries.GetScreenSize();
            _ = queries.GetSafeInset();
            // A garbled list may still parse, so the result can hold entries, but none of them may
            // be null.
            Assert.DoesNotContain(null!, queries.GetApplicationSignatures("SHA1"));
            Assert.NotNull(queries.GetSha1Signature());
        }, _ => false);
    }
}
