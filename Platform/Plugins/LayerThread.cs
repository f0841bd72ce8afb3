using System;
using System.Collections.Generic;
using System.Diagnostics;
using Engine.Diagnostics;

namespace Platform.Plugins;

/// <summary>
/// The stand-in plugin layer's own main thread: runs posted work in order, and delayed work once its time has
/// come (real time, as the device layer's timers do). A failing work item is logged and the thread goes on.
/// </summary>
public sealed class LayerThread : IDisposable
{
    private readonly object _lock = new();
    private readonly List<(long Due, long Order, Action Work)> _work = new();
    private readonly System.Threading.Thread _thread;
    private long _order;
    private bool _stopped;
    private bool _running;

    /// <summary>Starts the thread.</summary>
    public LayerThread(string name)
    {
        _thread = new System.Threading.Thread(Loop) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Managed id of the thread.</summary>
    public int ManagedThreadId => _thread.ManagedThreadId;

    /// <summary>Whether the caller is this thread.</summary>
    public bool IsCurrent => Environment.CurrentManagedThreadId == _thread.ManagedThreadId;

    /// <summary>Whether work is waiting whose time has come (delayed work not yet due does not count).</summary>
    public bool HasDueWork
    {
        get
        {
            lock (_lock)
            {
                return HasDueWorkLocked();
            }
        }
    }

    /// <summary>
    /// Waits until the thread has run the work whose time has come, and the work that posts in turn, and runs
    /// nothing; at most <paramref name="timeout"/> of real time. Answers whether it is idle (at once on the thread
    /// itself, which cannot wait for itself).
    /// </summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        if (IsCurrent)
        {
            return false;
        }
        var start = Stopwatch.GetTimestamp();
        lock (_lock)
        {
            while (!_stopped && (_running || HasDueWorkLocked()))
            {
                var left = timeout - Stopwatch.GetElapsedTime(start);
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }
                System.Threading.Monitor.Wait(_lock, left);
            }
            return true;
        }
    }

    private bool HasDueWorkLocked()
    {
        var now = Stopwatch.GetTimestamp();
        foreach (var item in _work)
        {
            if (item.Due <= now)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Runs the work on this thread as soon as possible.</summary>
    public void Post(Action work) => PostDelayed(work, 0);

    /// <summary>Runs the work on this thread after <paramref name="seconds"/>.</summary>
    public void PostDelayed(Action work, double seconds)
    {
        var due = Stopwatch.GetTimestamp() + (long)(Math.Max(0, seconds) * Stopwatch.Frequency);
        lock (_lock)
        {
            _work.Add((due, _order++, work));
            System.Threading.Monitor.PulseAll(_lock);
        }
    }

    private void Loop()
    {
        while (true)
        {
            Action work;
            lock (_lock)
            {
                while (true)
                {
                    if (_stopped)
                    {
                        return;
                    }
                    var next = NextIndex();
                    if (next >= 0)
                    {
                        var wait = _work[next].Due - Stopwatch.GetTimestamp();
                        if (wait <= 0)
                        {
                            work = _work[next].Work;
                            _work.RemoveAt(next);
                            _running = true;
                            break;
                        }
                        System.Threading.Monitor.Wait(_lock,
                            TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency) + TimeSpan.FromMilliseconds(1));
                    }
                    else
                    {
                        System.Threading.Monitor.Wait(_lock);
                    }
                }
            }
            try
            {
                work();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            lock (_lock)
            {
                _running = false;
                System.Threading.Monitor.PulseAll(_lock);
            }
        }
    }

    private int NextIndex()
    {
        var best = -1;
        for (var i = 0; i < _work.Count; i++)
        {
            if (best < 0 || _work[i].Due < _work[best].Due ||
                (_work[i].Due == _work[best].Due && _work[i].Order < _work[best].Order))
            {
                best = i;
            }
        }
        return best;
    }

    /// <summary>Stops the thread; work not yet run is dropped.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            _stopped = true;
            System.Threading.Monitor.PulseAll(_lock);
        }
        if (!IsCurrent)
        {
            _thread.Join();
        }
    }
}
