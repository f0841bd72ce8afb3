/*
 * Checks Platform.TestConnection against the plugin layer. The request goes over the bridge, and
 * the result is the layer's answer or false once the time-out has passed. Two tests replace the
 * platform clock with a fake one and register a deferred handler, so that the time-out and the
 * reply can be set off separately without real waiting.
 */
using System;
using System.Text.Json;
using System.Threading.Tasks;
using Microsoft.Extensions.Time.Testing;
using Platform.Plugins;
using TestSupport;
using Xunit;
using DevicePlatform = Tamb.Platform;

namespace Runtime.Tests;

[Collection(TambStateCollection.NAME)]
public sealed class PlatformConnectivityTests : IDisposable
{
    private readonly PluginLayerHarness _layer = new();

    public void Dispose() => _layer.Dispose();

    /// <summary>
    /// Ticks the engine until the task is done, since replies are delivered during ticks. Reading
    /// Result without ticking would block the thread that has to deliver them.
    /// </summary>
    private T Await<T>(Task<T> task)
    {
        Assert.True(_layer.TickUntil(() => task.IsCompleted), "the test never completed");
        return task.Result;
    }

    /// <summary>
    /// The query's own JSON travels as a string inside the call envelope, so it has to be taken out
    /// before it can be compared.
    /// </summary>
    private static string InnerMessage(BridgeMessage call)
    {
        using var document = JsonDocument.Parse(call.Message);
        return document.RootElement.GetProperty("message").GetString()!;
    }

    [Fact]
    public void TheConnectivityTestAnswersTheOnlineSettingWithoutContactingAnyHost()
    {
        Assert.True(Await(DevicePlatform.TestConnection("example.org", 0.2f)));
        // The answer follows this setting at the time of each query, so the same host gives true
        // and then false.
        _layer.Device.IsOnline = false;
        Assert.False(Await(DevicePlatform.TestConnection("example.org", 0.2f)));

        var request = _layer.Messages.Recorder.Messages[0];
        Assert.Equal("Platform_testConnection", request.Tag);
        Assert.Equal("{\"host_name\":\"example.org\",\"time_out\":0.2}", InnerMessage(request));
    }

    [Fact]
    public void AConnectivityReplyThatNeverComesAnswersFalseWhenTheTimeOutPasses()
    {
        var clock = new FakeTimeProvider();
        _layer.UsePlatformClock(clock);
        // Accepts the request and drops the reply object, so only the clock can end the query.
        _layer.Messages.RegisterDeferred("Platform_testConnection", static _ => { });

        var online = DevicePlatform.TestConnection("example.org", 2);
        // The time-out is in seconds: 2 means 2000 ms. At 1999 ms the query must still be open,
        // and one more millisecond ends it.
        clock.Advance(TimeSpan.FromMilliseconds(1999));
        _layer.Engine.Tick();
        Assert.False(online.IsCompleted);
        clock.Advance(TimeSpan.FromMilliseconds(1));

        Assert.False(Await(online));
    }

    [Fact]
    public void AConnectivityReplyWithinTheTimeOutAnswersAtThatMoment()
    {
        var clock = new FakeTimeProvider();
        _layer.UsePlatformClock(clock);
        PendingReply? pending = null;
        _layer.Messages.RegisterDeferred("Platform_testConnection", reply => pending = reply);

        var online = DevicePlatform.TestConnection("example.org", 2);
        Assert.True(_layer.TickUntil(() => pending != null));
        // Still 1500 ms short of the time-out, and the fake clock does not move again, so the
        // result can only come from the reply.
        clock.Advance(TimeSpan.FromMilliseconds(500));
        pending!.Reply("true");

        Assert.True(Await(online));
    }

    /// <summary>
    /// 0.0004 seconds is 0.4 ms, less than one whole millisecond, and counts as no time at all,
    /// like zero and negative values.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(0.0004f)]
    public void ATimeOutThatIsNotPositiveAnswersFalseAtOnceWithoutAskingTheLayer(float timeOut)
    {
        var online = DevicePlatform.TestConnection("example.org", timeOut);
        Assert.True(online.IsCompleted);
        Assert.False(online.Result);
        Assert.Empty(_layer.Messages.Recorder.Messages);
    }
}
