using System;
using System.Collections.Generic;
using Tamb.Firebase;

namespace Tamb.Internal;

/// <summary>
/// Turns analytics calls into Firebase Analytics calls. On the parameter path, event and parameter names are cut
/// to <see cref="NAME_LIMIT"/> characters and string values to <see cref="VALUE_LIMIT"/>, never inside a surrogate
/// pair; booleans go as the integers 1 and 0, 32- and 64-bit integers as 64-bit integers, 32- and 64-bit floats as
/// doubles; any other value type leaves its slot empty.
/// </summary>
public sealed class FirebaseAnalyticsImpl : IFirebaseAnalyticsImpl
{
    /// <summary>The longest event or parameter name Firebase takes.</summary>
    public const int NAME_LIMIT = 40;

    /// <summary>The longest string value Firebase takes.</summary>
    public const int VALUE_LIMIT = 100;

    private readonly IFirebaseAnalytics _analytics;
    private readonly string _parameterScreenName = IFirebaseAnalytics.ParameterScreenName;
    private readonly string _eventScreenView = IFirebaseAnalytics.EventScreenView;

    /// <summary>Binds to the installed SDK; throws when it is missing.</summary>
    public FirebaseAnalyticsImpl()
        : this(FirebaseSdk.Current?.Analytics ??
            throw new InvalidOperationException("Cannot find Firebase.Analytics.FirebaseAnalytics"))
    {
    }

    /// <summary>Binds to <paramref name="analytics"/>.</summary>
    public FirebaseAnalyticsImpl(IFirebaseAnalytics analytics)
    {
        _analytics = analytics;
    }

    /// <inheritdoc />
    public void SetCurrentScreen(string? screenName)
    {
        if (screenName == null)
        {
            LogEvent(_eventScreenView);
            return;
        }
        LogEvent(_eventScreenView, [new KeyValuePair<string, object>(_parameterScreenName, screenName)]);
    }

    /// <inheritdoc />
    public void LogEvent(string name) => _analytics.LogEvent(name);

    /// <inheritdoc />
    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        var slots = new FirebaseParameter[parameters.Count];
        for (var i = 0; i < slots.Length; i++)
        {
            var key = LimitLength(parameters[i].Key, NAME_LIMIT);
            slots[i] = parameters[i].Value switch
            {
                bool flag => new FirebaseParameter(key, flag ? 1L : 0L),
                int number => new FirebaseParameter(key, (long)number),
                long number => new FirebaseParameter(key, number),
                float number => new FirebaseParameter(key, (double)number),
                double number => new FirebaseParameter(key, number),
                string text => new FirebaseParameter(key, LimitLength(text, VALUE_LIMIT)),
                _ => FirebaseParameter.Empty(key),
            };
        }
        _analytics.LogEvent(LimitLength(name, NAME_LIMIT), slots);
    }

    /// <summary>The first <paramref name="length"/> UTF-16 units of <paramref name="value"/>, one fewer when the
    /// cut would split a surrogate pair; shorter text is returned as it is.</summary>
    public static string LimitLength(string value, int length)
    {
        if (value.Length <= length)
        {
            return value;
        }
        var end = length > 0 && char.IsHighSurrogate(value[length - 1]) && char.IsLowSurrogate(value[length])
            ? length - 1
            : length;
        return value.Substring(0, end);
    }
}
