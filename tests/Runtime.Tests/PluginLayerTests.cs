/*
 * Checks the message bridge and the thread helper between the engine and a desktop plugin layer
 * that runs on its own thread. The harness has already started the layer when a test body runs,
 * and the tests reach it through the static PluginManager and Thread. Calls go out through
 * PluginManager.Bridge to handlers registered on the layer. Asynchronous replies and events are
 * delivered on the engine thread as it ticks, so those tests poll with TickUntil, while work sent
 * to the layer's thread needs no tick and is awaited with wait handles.
 */
using System;
using System.Collections.Generic;
using Engine.Diagnostics;
using Platform.Plugins;
using Tamb;
using TestSupport;
using Xunit;

namespace Runtime.Tests;

/// <summary>
/// xUnit does not run the classes of one collection in parallel, which matters because
/// PluginManager and Thread hold static state that two harnesses would share.
/// </summary>
[Collection(TambStateCollection.NAME)]
public sealed class PluginLayerTests : IDisposable
{
    private readonly PluginLayerHarness _plugins = new();

    public void Dispose() => _plugins.Dispose();

    [Fact]
    public void StartUpPassesTheVersionAndTheActivityAndReadiesTheStatics()
    {
        Assert.Equal("2.10.3", _plugins.Layer.Plugins.Version);
        Assert.Equal(DesktopPluginLayer.DESKTOP_ACTIVITY, PluginManager.GetActivity());
        Assert.True(Thread.IsInitialized);
        Assert.True(Tamb.Platform.IsInitialized);
        Assert.Equal(AuthorizationStatus.Other, Tamb.Platform.RequestTrackingAuthorization().Result);
    }

    [Fact]
    public void TheRecordKeepsOnlyTheLatestMessagesWithTheirReplies()
    {
        _plugins.Layer.Messages.RegisterSync("Platform_isTablet", static message => "reply " + message);
        _plugins.Layer.Messages.Recorder.Clear();

        // Sends "0" up to CAPACITY + 9, ten more than the record holds. The ten oldest, "0" to
        // "9", are pushed out, so the first entry kept is "10".
        for (var i = 0; i < BridgeRecorder.CAPACITY + 10; i++)
        {
            PluginManager.Bridge.Call("Platform_isTablet", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var messages = _plugins.Layer.Messages.Recorder.Messages;
        Assert.Equal(BridgeRecorder.CAPACITY, messages.Count);
        Assert.Equal(new BridgeMessage(BridgeDirection.In, "Platform_isTablet", "10", "reply 10"), messages[0]);
        Assert.Equal("reply " + (BridgeRecorder.CAPACITY + 9), messages[^1].Reply);
    }

    [Fact]
    public void SynchronousCallsAreAnsweredAtOnceAndUnknownTagsAnswerEmpty()
    {
        _plugins.Layer.Messages.RegisterSync("Platform_isTablet", static _ => "true");
        Assert.Equal("true", PluginManager.Bridge.Call("Platform_isTablet", ""));
        Assert.Equal("", PluginManager.Bridge.Call("Platform_unknown", ""));
    }

    [Fact]
    public void AsynchronousRepliesComeFromTheLayerThreadAndArriveOnTheEngineThread()
    {
        var handlerThreads = new List<int>();
        var seenTags = new List<string>();
        _plugins.Layer.Messages.RegisterAsync("Platform_getDeviceId", message =>
        {
            handlerThreads.Add(Environment.CurrentManagedThreadId);
            return "device-" + message;
        });
        _plugins.Layer.Messages.RegisterAsync("Platform_testConnection", static _ => "true");
        var bridge = PluginManager.Bridge;

        var id = bridge.CallAsync("Platform_getDeviceId", "x");
        var connection = bridge.CallAsync("Platform_testConnection", "");
        // The engine has not ticked since the call, so the reply must still be pending even if the
        // layer's handler has already run.
        Assert.False(id.IsCompleted);

        var resumedOnEngine = false;
        // ExecuteSynchronously runs the continuation on the thread that completes the task, so the
        // flag tells where the reply was delivered. Without it the continuation could be queued to
        // a pool thread.
        id.ContinueWith(_ => resumedOnEngine = _plugins.Engine.Engine.IsGameThread,
            System.Threading.Tasks.TaskContinuationOptions.ExecuteSynchronously);
        Assert.True(_plugins.Engine.TickUntil(() => id.IsCompleted && connection.IsCompleted));

        Assert.Equal("device-x", id.Result);
        Assert.Equal("true", connection.Result);
        Assert.True(resumedOnEngine);
        // The single entry proves two things: the handler ran once, and it ran on the layer's
        // thread.
        Assert.Equal(new[] { _plugins.Layer.Thread.ManagedThreadId }, handlerThreads);
    }

    [Fact]
    public void ReplyTagsAreNumberedPerBridge()
    {
        var requests = new List<string>();
        _plugins.Layer.Messages.RegisterSync("A", message => { requests.Add(message); return ""; });
        _plugins.Layer.Messages.RegisterSync("B", message => { requests.Add(message); return ""; });
        // One counter serves both tags, so the calls get A0 and then B1, not A0 and B0. The
        // handlers are synchronous, so each wrapped request is already in the list when CallAsync
        // returns.
        PluginManager.Bridge.CallAsync("A", "m");
        PluginManager.Bridge.CallAsync("B", "");
        Assert.Equal(new[] { "{\"callback_tag\":\"A0\",\"message\":\"m\"}", "{\"callback_tag\":\"B1\",\"message\":\"\"}" },
            requests);
    }

    [Fact]
    public void EventFromTheLayerThreadReachesItsHandlerOnTheEngineThreadAtALaterFrame()
    {
        string? received = null;
        var onEngine = false;
        PluginManager.Bridge.RegisterHandler(message => { received = message; onEngine = _plugins.Engine.Engine.IsGameThread; },
            "AdMobBridgeOnLoaded");

        _plugins.Layer.Messages.SendEvent("AdMobBridgeOnLoaded", "banner");
        Assert.True(_plugins.Engine.TickUntil(() => received != null));
        Assert.Equal("banner", received);
        Assert.True(onEngine);
    }

    [Fact]
    public void HandlerTableRefusesDuplicatesAndUnknownTags()
    {
        var bridge = PluginManager.Bridge;
        bridge.RegisterHandler(static _ => { }, "T");
        var duplicate = Assert.Throws<ArgumentException>(() => bridge.RegisterHandler(static _ => { }, "T"));
        Assert.Equal("Failed to register handler: T", duplicate.Message);
        bridge.DeregisterHandler("T");
        var missing = Assert.Throws<ArgumentException>(() => bridge.DeregisterHandler("T"));
        // Exact equality also requires that the exception carries no parameter name, because
        // ArgumentException appends one to its message.
        Assert.Equal("Failed to deregister handler: T", missing.Message);
    }

    [Fact]
    public void SecondReplyOnAnAnsweredTagIsDroppedAndLogged()
    {
        using var capture = Log.Capture();
        _plugins.Layer.Messages.RegisterAsync("Platform_getDeviceId", static _ => "id");
        var reply = PluginManager.Bridge.CallAsync("Platform_getDeviceId", "");
        Assert.True(_plugins.Engine.TickUntil(() => reply.IsCompleted));

        // Rebuilds the reply tag of the first asynchronous call, the request tag followed by 0,
        // whose reply has already been consumed.
        _plugins.Layer.Messages.SendEvent("Platform_getDeviceId0", "late");
        // The late reply must surface as a logged exception, not one thrown out of the tick, and
        // the first result must stay in place.
        Assert.True(_plugins.Engine.TickUntil(() => capture.Contains(LogSeverity.Exception, "Failed to call handler: Platform_getDeviceId0")));
        Assert.Equal("id", reply.Result);
    }

    [Fact]
    public void MainThreadActionsRunOnTheLayerThreadAndDelayedOnesAfterTheirDelay()
    {
        // -1 means the action never ran; the delayed action stores -2 if it ran on a thread that
        // is not the main one.
        var instantThread = -1;
        var delayedThread = -1;
        var gate = new System.Threading.ManualResetEventSlim();
        var delayedGate = new System.Threading.ManualResetEventSlim();

        Assert.False(Thread.IsMainThread());
        Assert.True(Thread.RunOnMainThread(() => { instantThread = Environment.CurrentManagedThreadId; gate.Set(); }));
        var started = Environment.TickCount64;
        Thread.RunOnMainThreadDelayed(() =>
        {
            delayedThread = Thread.IsMainThread() ? Environment.CurrentManagedThreadId : -2;
            delayedGate.Set();
        }, 0.1f);

        // Blocks without ticking the engine, so the layer's thread must run both actions by
        // itself. Each action writes its result before it sets its gate, so the values are visible
        // after the wait.
        Assert.True(gate.Wait(5000));
        Assert.True(delayedGate.Wait(5000));
        // The delay is 100 ms, but TickCount64 moves in steps of roughly 10 to 16 ms and can
        // measure slightly short, hence 90.
        Assert.True(Environment.TickCount64 - started >= 90);
        Assert.Equal(_plugins.Layer.Thread.ManagedThreadId, instantThread);
        Assert.Equal(_plugins.Layer.Thread.ManagedThreadId, delayedThread);
    }

    [Fact]
    public void LayerCanHandBackToTheLibraryThread()
    {
        var ranOnEngine = false;
        Thread.RunOnMainThread(() => Thread.RunOnLibraryThread(() => ranOnEngine = _plugins.Engine.Engine.IsGameThread));
        Assert.True(_plugins.Engine.TickUntil(() => ranOnEngine));
    }
}
