using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb.Internal;

namespace Tamb;

/// <summary>
/// Analytics over Firebase Analytics: keeps the stack of screens (its top is the current screen) and reports
/// every change of the current screen as a screen view. Calls made before Firebase is ready are held (at most
/// <see cref="PendingCalls.DEFAULT_CAPACITY"/>, oldest dropped first) and replayed in order once it is; a held
/// event is read when it is replayed. <see cref="Initialize"/> waits at most 1000 ms and always answers true.
/// </summary>
public sealed class FirebaseAnalyticsManager : IAnalyticsManager
{
    private readonly IFirebaseAnalyticsImpl _impl;
    private readonly Stack<string> _screens = new();
    private readonly PendingCalls _pendingActions;
    private readonly TimeProvider _time;
    private Task<bool>? _initializer;
    private bool _initialized;

    /// <summary>Binds to the installed Firebase Analytics (throws when it is missing); waits run on
    /// <paramref name="time"/> (the system clock by default).</summary>
    public FirebaseAnalyticsManager(TimeProvider? time = null)
        : this(new FirebaseAnalyticsImpl(), time ?? TimeProvider.System, PendingCalls.DEFAULT_CAPACITY)
    {
    }

    internal FirebaseAnalyticsManager(IFirebaseAnalyticsImpl impl, TimeProvider time, int capacity)
    {
        _impl = impl;
        _time = time;
        _pendingActions = new PendingCalls(nameof(FirebaseAnalyticsManager), capacity);
    }

    /// <inheritdoc />
    public Task<bool> Initialize() => _initializer ??= InitializeImpl();

    /// <inheritdoc />
    public void Destroy()
    {
    }

    /// <inheritdoc />
    public void PushScreen(string screenName)
    {
        if (Hold(() => PushScreen(screenName)))
        {
            return;
        }
        _screens.Push(screenName);
        _impl.SetCurrentScreen(screenName);
    }

    /// <inheritdoc />
    public void PopScreen()
    {
        if (Hold(PopScreen) || _screens.Count == 0)
        {
            return;
        }
        _screens.Pop();
        _impl.SetCurrentScreen(_screens.Count == 0 ? null : _screens.Peek());
    }

    /// <inheritdoc />
    public void PopAllScreens()
    {
        if (Hold(PopAllScreens))
        {
            return;
        }
        _screens.Clear();
        _impl.SetCurrentScreen(null);
    }

    /// <inheritdoc />
    public void LogEvent(string name)
    {
        if (Hold(() => LogEvent(name)))
        {
            return;
        }
        _impl.LogEvent(name);
    }

    /// <inheritdoc />
    public void LogEvent(IAnalyticsEvent analyticsEvent)
    {
        if (Hold(() => LogEvent(analyticsEvent)))
        {
            return;
        }
        var pairs = new List<KeyValuePair<string, object>>();
        AnalyticsUtils.CopyParameters(analyticsEvent, pairs);
        _impl.LogEvent(analyticsEvent.EventName, pairs);
    }

    private bool Hold(Action call)
    {
        if (_initialized)
        {
            return false;
        }
        _pendingActions.Add(call);
        return true;
    }

    private async Task<bool> InitializeImpl()
    {
        await FirebaseManager.WaitAtMostStartUpBound(InitializeInner(), _time);
        return true;
    }

    private async Task<bool> InitializeInner()
    {
        if (!await FirebaseManager.Initialize())
        {
            return false;
        }
        _initialized = true;
        _pendingActions.Replay();
        return true;
    }
}
