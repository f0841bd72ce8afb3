using System;
using System.Diagnostics;
using System.Threading;
using System.Threading.Tasks;
using Engine.Diagnostics;

namespace Platform.Firebase;

/// <summary>
/// The stand-in SDKs' background work: each piece runs on the thread pool and counts as running from the call until
/// it has returned, the completion of its task included (and so the continuations that completion runs or posts, an
/// await's resumption on the game thread among them). A piece waiting out a delay on a clock does not count until the
/// delay is over.
/// </summary>
internal sealed class SdkWork
{
    private readonly object _lock = new();
    private int _running;

    /// <summary>Runs <paramref name="work"/> on the pool; the task answers what it answers or faults with what it
    /// throws.</summary>
    public Task<T> Run<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>();
        Start(() =>
        {
            T result;
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                done.SetException(e);
                return;
            }
            done.SetResult(result);
        });
        return done.Task;
    }

    /// <summary>Runs <paramref name="work"/> on the pool; counted from this call until it has returned.</summary>
    public void Start(Action work)
    {
        lock (_lock)
        {
            _running++;
        }
        ThreadPool.QueueUserWorkItem(static state =>
        {
            var (owner, work) = state;
            try
            {
                work();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            finally
            {
                owner.Finish();
            }
        }, (this, work), preferLocal: false);
    }

    /// <summary>Runs <paramref name="work"/> on the pool once <paramref name="clock"/> reads <paramref name="due"/>
    /// or later; counted from that moment.</summary>
    public void StartAt(DateTimeOffset due, TimeProvider clock, Action work)
    {
        var started = 0;
        void Begin()
        {
            if (Interlocked.Exchange(ref started, 1) == 0)
            {
                Start(work);
            }
        }
        while (true)
        {
            var now = clock.GetUtcNow();
            if (due <= now)
            {
                Begin();
                return;
            }
            // The clock's timer completes the delay on its own thread (the game thread for frame time).
            Task.Delay(due - now, clock).ContinueWith(_ => Begin(), CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            // A delay counts from when its timer is made: if the clock moved since it was read, that delay may end
            // late, and another is made from the new reading. Whichever ends first starts the work.
            if (clock.GetUtcNow() == now)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Waits until no work runs, at most <paramref name="timeout"/> of real time; answers whether none does.
    /// </summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        var start = Stopwatch.GetTimestamp();
        lock (_lock)
        {
            while (_running > 0)
            {
                var left = timeout - Stopwatch.GetElapsedTime(start);
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }
                Monitor.Wait(_lock, left);
            }
            return true;
        }
    }

    private void Finish()
    {
        lock (_lock)
        {
            _running--;
            Monitor.PulseAll(_lock);
        }
    }
}
