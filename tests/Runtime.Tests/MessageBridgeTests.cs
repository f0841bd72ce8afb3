/*
 * Tests the message bridge between the engine and the plugin layer, using a harness that owns both
 * ends. CallAsync makes a reply tag from the call's tag and a number, sends it along in a JSON
 * envelope, and completes when a message arrives under that tag. Replies sent from the layer's
 * thread need engine ticks to be delivered, which is why tests poll with TickUntil, while
 * SendEventNow delivers inside the current call. The harness also records the traffic, and several
 * tests compare that record.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Platform.Plugins;
using Tamb.Internal;
using TestSupport;
using Xunit;

namespace Runtime.Tests;

[Collection(TambStateCollection.NAME)]
public sealed class MessageBridgeTests : IDisposable
{
    private readonly PluginLayerHarness _layer = new();

    public void Dispose() => _layer.Dispose();

    /// <summary>
    /// Reads the reply tag out of the envelope CallAsync sends, so a synchronous handler can answer
    /// the call while it is still being made.
    /// </summary>
    private static string CallbackTag(string request)
    {
        using var document = JsonDocument.Parse(request);
        return document.RootElement.GetProperty("callback_tag").GetString()!;
    }

    [Fact]
    public void RepliesInReverseOrderEachCompleteTheirOwnCallOnTheEngineThread()
    {
        var pending = new List<PendingReply>();
        // The list is filled by the layer's callback and read by the polling loop, so both sides
        // take the same lock.
        _layer.Messages.RegisterDeferred("A", reply => { lock (pending) pending.Add(reply); });
        _layer.Messages.RegisterDeferred("B", reply => { lock (pending) pending.Add(reply); });
        var a = _layer.Bridge.CallAsync("A", "first");
        var b = _layer.Bridge.CallAsync("B", "second");
        Assert.True(_layer.TickUntil(() => { lock (pending) return pending.Count == 2; }));
        // The number is counted across tags, not per tag: the second call is "B1", not "B0".
        Assert.Equal(new[] { "A0", "B1" }, new[] { pending[0].CallbackTag, pending[1].CallbackTag });

        var threads = new List<bool>();
        // ExecuteSynchronously asks for the continuation to run on the thread that completes the
        // task, so the recorded flag tells which thread that was.
        b.ContinueWith(_ => threads.Add(_layer.Engine.Engine.IsGameThread), TaskContinuationOptions.ExecuteSynchronously);
        a.ContinueWith(_ => threads.Add(_layer.Engine.Engine.IsGameThread), TaskContinuationOptions.ExecuteSynchronously);
        // The second call is answered first. If replies were matched by order of arrival, "to B"
        // would complete the first call instead.
        pending[1].Reply("to B");
        Assert.True(_layer.TickUntil(() => b.IsCompleted));
        Assert.False(a.IsCompleted);
        pending[0].Reply("to A");
        Assert.True(_layer.TickUntil(() => a.IsCompleted));

        Assert.Equal(("to A", "to B"), (a.Result, b.Result));
        Assert.Equal(new[] { true, true }, threads);
        // Outgoing messages are recorded in the order of the replies, not of the calls.
        Assert.Equal(new[] { "B1", "A0" }, _layer.Messages.Recorder.Tags(BridgeDirection.Out));
    }

    [Fact]
    public void AReplyGivenAtOnceOnTheEngineThreadCompletesTheCallBeforeItReturns()
    {
        _layer.Messages.RegisterSync("Now", request =>
        {
            // The reply arrives before CallAsync has returned, so the reply handler must already
            // be registered when the request is sent.
            _layer.Messages.SendEventNow(CallbackTag(request), "at once");
            return "";
        });
        var reply = _layer.Bridge.CallAsync("Now", "");
        Assert.True(reply.IsCompleted);
        Assert.Equal("at once", reply.Result);
    }

    [Fact]
    public void AFailedCallTakesBackItsReplyTagSoALateReplyIsDropped()
    {
        using var capture = Log.Capture();
        _layer.Messages.RegisterSync("Broken", static _ => throw new InvalidOperationException("layer refused"));

        // The layer's exception comes straight out of CallAsync and not through a faulted task, so
        // no await is needed to see it.
        var error = Assert.Throws<InvalidOperationException>(() => { _ = _layer.Bridge.CallAsync("Broken", ""); });
        Assert.Equal("layer refused", error.Message);

        // "Broken0" is the reply tag of the failed call, the first made on this bridge. With its
        // handler gone, the late message ends as a logged exception.
        _layer.Messages.SendEvent("Broken0", "late");
        Assert.True(_layer.TickUntil(() => capture.Contains(LogSeverity.Exception, "Failed to call handler: Broken0")));
        // The tag can be registered again without an exception, so the failed call has not kept
        // it.
        _layer.Bridge.RegisterHandler(static _ => { }, "Broken0");
    }

    [Fact]
    public void ACallThatFailsAfterTheLayerAnsweredAtOnceReportsItsOwnError()
    {
        _layer.Messages.RegisterSync("AnswerThenFail", request =>
        {
            // Answering uses up the reply tag before the throw, so the clean-up after the failure
            // finds the handler already gone. That must not replace the layer's own exception.
            _layer.Messages.SendEventNow(CallbackTag(request), "answered");
            throw new InvalidOperationException("failed after answering");
        });
        var error = Assert.Throws<InvalidOperationException>(
            () => { _ = _layer.Bridge.CallAsync("AnswerThenFail", ""); });
        Assert.Equal("failed after answering", error.Message);
        _layer.Bridge.RegisterHandler(static _ => { }, "AnswerThenFail0");
    }

    /// <summary>From the layer's thread a message reaches its handler through the frame's dispatcher; sent on the
    /// engine thread (a layer answering inside a call) it is handed over at once, inside the sender's call.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AThrowingHandlerIsLoggedDoesNotReachTheSenderAndLaterMessagesStillArrive(bool sentOnTheEngineThread)
    {
        using var capture = Log.Capture();
        var received = new List<string>();
        _layer.Bridge.RegisterHandler(message =>
        {
            // Recorded before the throw, so the failing message counts too and the wait for two
            // messages can end.
            received.Add(message);
            if (message == "bad")
            {
                throw new InvalidOperationException("handler failed");
            }
        }, "UnityAdsBridgeOnLoaded");

        if (sentOnTheEngineThread)
        {
            _layer.Messages.SendEventNow("UnityAdsBridgeOnLoaded", "bad");
            _layer.Messages.SendEventNow("UnityAdsBridgeOnLoaded", "good");
        }
        else
        {
            _layer.Messages.SendEvent("UnityAdsBridgeOnLoaded", "bad");
            _layer.Messages.SendEvent("UnityAdsBridgeOnLoaded", "good");
            Assert.True(_layer.TickUntil(() => received.Count == 2));
        }

        Assert.Equal(new[] { "bad", "good" }, received);
        Assert.True(capture.Contains(LogSeverity.Exception, "handler failed"));
    }

    [Fact]
    public void AnUnknownTagIsAnsweredEmptyWarnedAndCountedAndEveryMessageIsRecordedInOrder()
    {
        using var capture = Log.Capture();
        _layer.Messages.RegisterAsync("Echo", static message => "echo " + message);

        // A tag nobody registered gives an empty reply instead of an exception, and leaves a
        // warning and a count behind.
        Assert.Equal("", _layer.Bridge.Call("Nobody_knows", "x"));
        var echo = _layer.Bridge.CallAsync("Echo", "hi");
        Assert.True(_layer.TickUntil(() => echo.IsCompleted));

        Assert.Equal(1, _layer.Messages.UnknownTagCount);
        Assert.True(capture.Contains(LogSeverity.Warning, "Nobody_knows"));
        // The async request is recorded with an empty reply, because its answer travels as a
        // separate outgoing message under "Echo0".
        Assert.Equal(new[]
        {
            new BridgeMessage(BridgeDirection.In, "Nobody_knows", "x", ""),
            new BridgeMessage(BridgeDirection.In, "Echo", "{\"callback_tag\":\"Echo0\",\"message\":\"hi\"}", ""),
            new BridgeMessage(BridgeDirection.Out, "Echo0", "echo hi", ""),
        }, _layer.Messages.Recorder.Messages);
    }

    /// <summary>
    /// The device id is answered asynchronously only, so a plain Call on its tag is treated like an
    /// unknown one: empty reply, warning and count.
    /// </summary>
    [Fact]
    public void ASynchronousCallOnATagAnsweredAsynchronouslyIsRefusedAndCounted()
    {
        using var capture = Log.Capture();
        Assert.Equal("", _layer.Bridge.Call("Platform_getDeviceId", ""));
        Assert.Equal(1, _layer.Messages.UnknownTagCount);
        Assert.True(capture.Contains(LogSeverity.Warning, "Platform_getDeviceId"));
    }

    [Fact]
    public void ASynchronousReplyIsRecordedWithItsCall()
    {
        _layer.Messages.RegisterSync("AdMobBridgeCreateBannerAd", static _ => "true");
        Assert.Equal("true", _layer.Bridge.Call("AdMobBridgeCreateBannerAd", "unit"));
        // A synchronous answer is stored in the same record as its request, with no outgoing
        // message.
        Assert.Equal(new BridgeMessage(BridgeDirection.In, "AdMobBridgeCreateBannerAd", "unit", "true"),
            Assert.Single(_layer.Messages.Recorder.Messages));
    }

    [Theory]
    [InlineData("Platform_isTablet", "")]
    [InlineData("AdMobBridgeInitialize", "{\"callback_tag\":\"AdMobBridgeInitialize0\",\"message\":\"\"}")]
    public void TheNoDeviceTransportAnswersEmptyForEveryTag(string tag, string message)
    {
        var bridge = new MessageBridge(new MessageBridgeImplEditor());
        Assert.Equal("", bridge.Call(tag, message));
        // Nothing ever sends to the reply tag here, so the task stays pending and a caller
        // awaiting it would not continue.
        Assert.False(bridge.CallAsync(tag, message).IsCompleted);
    }
}
