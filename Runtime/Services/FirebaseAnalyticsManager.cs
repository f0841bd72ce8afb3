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
    private readonly FirebaseGate _gate;

    /// <summary>Binds to the installed Firebase Analytics (throws when it is missing); waits run on
    /// <paramref name="time"/> (the system clock by default).</summary>
    public FirebaseAnalyticsManager(TimeProvider? time = null)
        : this(new FirebaseAnalyticsImpl(), time ?? TimeProvider.System, PendingCalls.DEFAULT_CAPACITY)
    {
    }

    internal FirebaseAnalyticsManager(IFirebaseAnalyticsImpl impl, TimeProvider time, int capacity)
    {
        _impl = impl;
        _gate = new FirebaseGate(nameof(FirebaseAnalyticsManager), time, capacity);
    }

    /// <inheritdoc />
    public Task<bool> Initialize() => _gate.Initialize();

    /// <inheritdoc />
    public void Destroy()
    {
    }

    /// <inheritdoc />
    public void PushScreen(string screenName)
    {
        if (_gate.Hold(() => PushScreen(screenName)))
        {
            return;
        }
        _screens.Push(screenName);
        _impl.SetCurrentScreen(screenName);
    }

    /// <inheritdoc />
    public void PopScreen()
    {
        if (_gate.Hold(PopScreen) || _screens.Count == 0)
        {
            return;
        }
        _screens.Pop();
        _impl.SetCurrentScreen(_screens.Count == 0 ? null : _screens.Peek());
    }

    /// <inheritdoc />
    public void PopAllScreens()
    {
        if (_gate.Hold(PopAllScreens))
        {
            return;
        }
        _screens.Clear();
        _impl.SetCurrentScreen(null);
    }

    /// <inheritdoc />
    public void LogEvent(string name)
    {
        if (_gate.Hold(() => LogEvent(name)))
        {
            return;
        }
        _impl.LogEvent(name);
    }

    /// <inheritdoc />
    public void LogEvent(IAnalyticsEvent analyticsEvent)
    {
        if (_gate.Hold(() => LogEvent(analyticsEvent)))
        {
            return;
        }
        var pairs = new List<KeyValuePair<string, object>>();
        AnalyticsUtils.CopyParameters(analyticsEvent, pairs);
        _impl.LogEvent(analyticsEvent.EventName, pairs);
    }
}
