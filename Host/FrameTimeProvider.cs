using System;
using System.Collections.Generic;
using System.Threading;
using Engine.Core;

namespace Host;

/// <summary>
/// Time that advances with the engine's frames, for scripted fixed-step runs: timers (and so every wait of a service
/// on this provider) fire on the game thread at the frame their time is reached, so a run repeats frame for frame.
/// Timers may be made, changed and disposed on any thread (the plugin layer's included). Before time moves each
/// frame, a given settle step lets other threads finish their work (the plugin layer answering), so how busy the
/// machine is does not decide whether an answer beats a time-out.
/// </summary>
public sealed class FrameTimeProvider : TimeProvider
{
    private static readonly DateTimeOffset _epoch = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly List<FrameTimer> _timers = new();
    private readonly List<FrameTimer> _due = new();
    private readonly object _lock = new();
    private TimeSpan _now;

    /// <summary>Advances with <paramref name="engine"/>'s frames from now on, each time after
    /// <paramref name="settle"/> has run.</summary>
    public FrameTimeProvider(GameEngine engine, Action? settle = null)
    {
        var clock = engine.World.CreateObject("FrameTime");
        clock.KeepAcrossScreens = true;
        clock.AddComponent(new Clock(this, settle));
    }

    public override DateTimeOffset GetUtcNow()
    {
        lock (_lock)
        {
            return _epoch + _now;
        }
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FrameTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    private void Advance(float seconds)
    {
        lock (_lock)
        {
            _now += TimeSpan.FromSeconds(seconds);
            _due.Clear();
            foreach (var timer in _timers)
            {
                if (timer.DueAt <= _now)
                {
                    _due.Add(timer);
                }
            }
        }
        // Callbacks run outside the lock: they may make or change timers.
        foreach (var timer in _due)
        {
            timer.Fire();
        }
    }

    private sealed class Clock : Component
    {
        private readonly FrameTimeProvider _time;
        private readonly Action? _settle;

        public Clock(FrameTimeProvider time, Action? settle)
        {
            _time = time;
            _settle = settle;
        }

        protected override void OnUpdate(float deltaTime)
        {
            _settle?.Invoke();
            _time.Advance(deltaTime);
        }
    }

    private sealed class FrameTimer : ITimer
    {
        private readonly FrameTimeProvider _time;
        private readonly TimerCallback _callback;
        private readonly object? _state;
        private TimeSpan _period;

        public FrameTimer(FrameTimeProvider time, TimerCallback callback, object? state)
        {
            _time = time;
            _callback = callback;
            _state = state;
        }

        public TimeSpan DueAt { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (_time._lock)
            {
                _time._timers.Remove(this);
                _period = period;
                if (dueTime == Timeout.InfiniteTimeSpan)
                {
                    return true;
                }
                DueAt = _time._now + dueTime;
                _time._timers.Add(this);
                return true;
            }
        }

        public void Fire()
        {
            lock (_time._lock)
            {
                if (!_time._timers.Contains(this) || DueAt > _time._now)
                {
                    // Disposed or put off since it fell due.
                    return;
                }
                if (_period > TimeSpan.Zero && _period != Timeout.InfiniteTimeSpan)
                {
                    DueAt += _period;
                }
                else
                {
                    _time._timers.Remove(this);
                }
            }
            _callback(_state);
        }

        public void Dispose()
        {
            lock (_time._lock)
            {
                _time._timers.Remove(this);
            }
        }

        public System.Threading.Tasks.ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
