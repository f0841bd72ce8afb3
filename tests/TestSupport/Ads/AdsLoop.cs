using System;
using System.Threading;
using System.Threading.Tasks;
using Engine.Core;
using Microsoft.Extensions.Time.Testing;
using Tamb.Internal;

namespace TestSupport.Ads;

/// <summary>
/// The engine thread of an ads test: a frame-pumped synchronization context on the test's thread and fake time.
/// Time only moves when the test advances it; every continuation runs at a pump, so a test is deterministic.
/// The shared ad displayer is replaced by one on this loop's time and dropped at the end.
/// </summary>
public sealed class AdsLoop : IDisposable
{
    public const double STEP_SECONDS = 0.01;

    private readonly SynchronizationContext? _previous;

    public AdsLoop(int seed = 1)
    {
        _previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        Random = new Random(seed);
        MediationManager.ResetForTests(Time);
    }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));

    public FrameSynchronizationContext Context { get; } = new();

    public Random Random { get; }

    /// <summary>Runs every posted continuation, and the ones they post, until none is left.</summary>
    public void Pump()
    {
        for (var i = 0; i < 1000 && Context.PendingCount > 0; i++)
        {
            Context.Pump();
        }
    }

    /// <summary>Moves time on by <paramref name="seconds"/> in small steps, pumping after each.</summary>
    public void Advance(double seconds)
    {
        Pump();
        var end = Time.GetUtcNow() + TimeSpan.FromSeconds(seconds);
        while (Time.GetUtcNow() < end)
        {
            var step = TimeSpan.FromSeconds(Math.Min(STEP_SECONDS, (end - Time.GetUtcNow()).TotalSeconds));
            Time.Advance(step);
            Pump();
        }
    }

    /// <summary>Moves time on until the task ends (at most <paramref name="maxSeconds"/>) and answers its result.</summary>
    public T Await<T>(Task<T> task, double maxSeconds = 10)
    {
        Await((Task)task, maxSeconds);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Moves time on until the task ends (at most <paramref name="maxSeconds"/>); rethrows its fault.</summary>
    public void Await(Task task, double maxSeconds = 10)
    {
        Pump();
        var end = Time.GetUtcNow() + TimeSpan.FromSeconds(maxSeconds);
        while (!task.IsCompleted && Time.GetUtcNow() < end)
        {
            Time.Advance(TimeSpan.FromSeconds(STEP_SECONDS));
            Pump();
        }
        if (!task.IsCompleted)
        {
            throw new TimeoutException("The task did not end within " + maxSeconds + " s of fake time");
        }
        task.GetAwaiter().GetResult();
    }

    /// <summary>Seconds of fake time since the start.</summary>
    public double Now => (Time.GetUtcNow() - Time.Start).TotalSeconds;

    public void Dispose()
    {
        MediationManager.ResetForTests();
        SynchronizationContext.SetSynchronizationContext(_previous);
    }
}
