using System;
using System.Threading;
using Microsoft.Extensions.Time.Testing;

namespace TestSupport;

/// <summary>
/// A fake clock whose timers must fire on the thread that created the clock (the test's). A fake clock fires due
/// timers on whichever thread touches it first, so a thread that creates a timer while the test advances the
/// clock can end up resuming the test's waits itself; their continuations are then posted to the test's context
/// and may outlive the test body, which xunit waits for. Every timer that fires elsewhere is counted, and
/// <see cref="ThrowIfFiredElsewhere"/> reports it.
/// </summary>
public sealed class ThreadBoundClock : FakeTimeProvider
{
    private readonly int _ownerThreadId = Environment.CurrentManagedThreadId;
    private int _firedElsewhere;

    public ThreadBoundClock(DateTimeOffset start)
        : base(start)
    {
    }

    /// <summary>How many timers fired on another thread than the owner's.</summary>
    public int FiredElsewhere => Volatile.Read(ref _firedElsewhere);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        base.CreateTimer(value =>
        {
            if (Environment.CurrentManagedThreadId != _ownerThreadId)
            {
                Interlocked.Increment(ref _firedElsewhere);
            }
            callback(value);
        }, state, dueTime, period);

    /// <summary>Throws when a timer fired on another thread than the owner's.</summary>
    public void ThrowIfFiredElsewhere()
    {
        var count = FiredElsewhere;
        if (count > 0)
        {
            throw new InvalidOperationException(count + " timer(s) of the test's fake clock fired on another thread " +
                "than the test's: the clock was advanced while another thread was creating timers on it");
        }
    }
}
