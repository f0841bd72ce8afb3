using System;
using System.Collections.Generic;
using System.Threading;

namespace Platform.Ads;

/// <summary>Runs actions after delays of a time source, keeping each timer alive until it has fired.</summary>
internal sealed class Delays
{
    private readonly object _lock = new();
    private readonly HashSet<ITimer> _timers = new();

    public Delays(TimeProvider time)
    {
        Time = time;
    }

    public TimeProvider Time { get; }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> (at once when not positive).</summary>
    public void After(double seconds, Action action)
    {
        if (seconds <= 0)
        {
            action();
            return;
        }
        var fired = 0;
        ITimer? timer = null;
        void Fire()
        {
            if (Interlocked.Exchange(ref fired, 1) != 0)
            {
                return;
            }
            lock (_lock)
            {
                if (timer != null)
                {
                    _timers.Remove(timer);
                }
            }
            timer?.Dispose();
            action();
        }
        lock (_lock)
        {
            timer = Time.CreateTimer(_ => Fire(), null, TimeSpan.FromSeconds(seconds), Timeout.InfiniteTimeSpan);
            _timers.Add(timer);
        }
    }
}
