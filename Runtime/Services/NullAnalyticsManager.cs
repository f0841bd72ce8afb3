using System;
using System.Collections.Generic;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using System.Threading.Tasks;
using Tamb.Internal;

namespace Tamb;

/// <summary>
/// Analytics written as lines to the crash log. Calls made before the crash log has initialised are dropped.
/// <see cref="Initialize"/> answers true once the crash log has initialised or 1 s has passed, whichever is first.
/// </summary>
public sealed class NullAnalyticsManager : IAnalyticsManager
{
    private const int START_UP_BOUND_MILLISECONDS = 1000;

    private readonly ILogManager _logManager;
    private readonly Stack<string> _screens = new();
    private readonly TimeProvider _time;
    private Task<bool>? _initializer;
    private bool _initialized;

    /// <summary>Creates the service over <paramref name="logManager"/>; the wait runs on <paramref name="time"/>
    /// (the system clock by default).</summary>
    public NullAnalyticsManager(ILogManager logManager, TimeProvider? time = null)
    {
        _logManager = logManager;
        _time = time ?? TimeProvider.System;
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
        if (!_initialized)
        {
            return;
        }
        _screens.Push(screenName);
        Write("current_screen = " + screenName);
    }

    /// <inheritdoc />
    public void PopScreen()
    {
        if (!_initialized || _screens.Count == 0)
        {
            return;
        }
        _screens.Pop();
        Write("current_screen = " + (_screens.Count == 0 ? "null" : _screens.Peek()));
    }

    /// <inheritdoc />
    public void PopAllScreens()
    {
        if (!_initialized)
        {
            return;
        }
        _screens.Clear();
        Write("current_screen = null");
    }

    /// <inheritdoc />
    public void LogEvent(string name)
    {
        if (_initialized)
        {
            Write("[" + name + "]");
        }
    }

    /// <inheritdoc />
    public void LogEvent(IAnalyticsEvent analyticsEvent)
    {
        if (!_initialized)
        {
            return;
        }
        var line = new StringBuilder("[").Append(analyticsEvent.EventName).Append(']');
        var pairs = new List<KeyValuePair<string, object>>();
        AnalyticsUtils.CopyParameters(analyticsEvent, pairs);
        foreach (var pair in pairs)
        {
            line.Append(" [").Append(pair.Key).Append('=')
                .Append(Convert.ToString(pair.Value, CultureInfo.InvariantCulture)).Append(']');
        }
        Write(line.ToString());
    }

    private void Write(string message, [CallerMemberName] string memberName = "",
        [CallerFilePath] string sourceFilePath = "", [CallerLineNumber] int sourceLineNumber = 0) =>
        _logManager.Log(message, memberName, sourceFilePath, sourceLineNumber);

    private async Task<bool> InitializeImpl()
    {
        var delay = Task.Delay(TimeSpan.FromMilliseconds(START_UP_BOUND_MILLISECONDS), _time);
        await Task.WhenAny(InitializeInner(), delay);
        return true;
    }

    private async Task InitializeInner()
    {
        await _logManager.Initialize();
        _initialized = true;
    }
}
