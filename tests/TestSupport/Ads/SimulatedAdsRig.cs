using System;
using System.Threading;
using System.Threading.Tasks;
using Platform.Ads;
using Tamb;
using Tamb.Internal;

namespace TestSupport.Ads;

/// <summary>
/// The ads stack as the device runs it, over the simulated ad network of the desktop plugin layer: the real
/// bridge, plugin manager and network plugins, events from the layer's own thread. Every wait (the stack's,
/// the plugins', the simulated network's, the viewer's, the connectivity bound) runs on one fake clock, which
/// only moves when the test runs frames. The layer's thread finishes its work before each frame and before the
/// clock moves: it creates timers on the same clock, and a thread touching a fake clock while it is advanced
/// fires the due timers itself, which would resume the test's waits off the test's thread, after its frame.
/// </summary>
public sealed class SimulatedAdsRig : IDisposable
{
    public const double FRAME_SECONDS = 1.0 / 60.0;

    private const int SETTLE_ROUNDS = 100;

    private readonly PluginLayerHarness _harness;

    /// <summary>A rig whose shows go to <paramref name="viewer"/> (by default <see cref="Viewer"/>).</summary>
    public SimulatedAdsRig(int seed = 1, IAdViewer? viewer = null)
    {
        _harness = new PluginLayerHarness();
        Random = new Random(seed);
        MediationManager.ResetForTests(Time);
        PluginManager.Clock = Time;
        _harness.UsePlatformClock(Time);
        Viewer = new PolicyViewer(Time);
        Network = new SimulatedAdNetwork(_harness.Layer, Settings, viewer ?? Viewer, Time);
    }

    public ThreadBoundClock Time { get; } = new(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));

    public Random Random { get; }

    public SimulatedAdSettings Settings { get; } = new();

    public PolicyViewer Viewer { get; }

    public SimulatedAdNetwork Network { get; }

    public PluginLayerHarness Harness => _harness;

    public RecordingAnalyticsManager Analytics { get; } = new();

    /// <summary>Seconds of fake time since the start.</summary>
    public double Now => (Time.GetUtcNow() - Time.Start).TotalSeconds;

    /// <summary>The environment of the device's ads, on the fake clock.</summary>
    public AdsEnvironment Environment() =>
        NetworkPlugins.AddTo(new AdsEnvironment(Time, Random, new PlatformAdDevice()));

    /// <summary>A manager of the configuration text over the simulated network.</summary>
    public DefaultAdsManager Manager(string configJson) => new(configJson, Analytics, Environment());

    /// <summary>A manager of the text, initialised and given a few seconds to load its ads.</summary>
    public DefaultAdsManager Started(string configJson, double settleSeconds = 3)
    {
        var manager = Manager(configJson);
        Await(manager.Initialize(), 60);
        Run(settleSeconds);
        return manager;
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of fake time.</summary>
    public void Run(double seconds)
    {
        var end = Now + seconds;
        while (Now < end)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until the task ends (at most <paramref name="maxSeconds"/> of fake time).</summary>
    public T Await<T>(Task<T> task, double maxSeconds = 30)
    {
        Await((Task)task, maxSeconds);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Runs frames until the task ends (at most <paramref name="maxSeconds"/> of fake time); rethrows its
    /// fault.</summary>
    public void Await(Task task, double maxSeconds = 30)
    {
        var end = Now + maxSeconds;
        while (!task.IsCompleted && Now < end)
        {
            Frame();
        }
        if (!task.IsCompleted)
        {
            throw new TimeoutException("The task did not end within " + maxSeconds + " s of fake time");
        }
        task.GetAwaiter().GetResult();
    }

    /// <summary>One frame: the layer's thread finishes what it has, the engine runs a frame, the clock moves once
    /// the layer's thread is idle again.</summary>
    public void Frame()
    {
        Time.ThrowIfFiredElsewhere();
        Settle();
        _harness.Engine.Tick();
        Settle();
        _harness.Engine.Tick();
        Settle();
        Time.Advance(TimeSpan.FromSeconds(FRAME_SECONDS));
    }

    /// <summary>Waits (in real time, briefly) until the layer's thread is idle: it has run everything posted so far
    /// and everything that work posted in turn (delayed work not yet due aside).</summary>
    public void Settle()
    {
        for (var round = 0; round < SETTLE_ROUNDS; round++)
        {
            using var done = new ManualResetEventSlim();
            var idle = false;
            _harness.Layer.Thread.Post(() =>
            {
                idle = !_harness.Layer.Thread.HasDueWork;
                done.Set();
            });
            if (!done.Wait(TimeSpan.FromSeconds(5)))
            {
                throw new TimeoutException("The plugin layer's thread did not finish its work");
            }
            if (idle)
            {
                return;
            }
        }
        throw new TimeoutException("The plugin layer's thread kept posting work to itself");
    }

    /// <summary>Stops the layer's thread first, so that nothing touches the clock afterwards; then fails the test
    /// if a timer ever fired off the test's thread.</summary>
    public void Dispose()
    {
        _harness.Dispose();
        PluginManager.Clock = TimeProvider.System;
        MediationManager.ResetForTests();
        Time.ThrowIfFiredElsewhere();
    }
}
