using System;
using System.Collections.Generic;
using System.Reflection;

namespace Tamb.Internal;

/// <summary>
/// Library event names and event parameters. One rule holds for every backend and for the mapping rules: a
/// parameter whose value is none is not part of the event (<see cref="CopyParameters"/>,
/// <see cref="TryGetParameter"/>).
/// </summary>
public static partial class AnalyticsUtils
{
    /// <summary>The prefix of the events the framework raises itself.</summary>
    public const string LIBRARY_PREFIX = "tamb_";

    private static readonly Dictionary<Type, ParameterMember[]> _members = new();

    /// <summary>"tamb_" followed by <paramref name="name"/>.</summary>
    public static string MakeLibraryEvent(string name) => LIBRARY_PREFIX + name;

    /// <summary>Whether <paramref name="name"/> begins with "tamb_".</summary>
    public static bool IsLibraryEvent(string name) => name.StartsWith(LIBRARY_PREFIX, StringComparison.Ordinal);

    /// <summary>A new dictionary of the event's marked public instance members (inherited ones included): key the
    /// mark's name or the member's, value the member's current value; members whose value is none are left out
    /// (they do not erase an earlier member's value), and a later member with a value replaces an earlier one
    /// with the same key.</summary>
    public static Dictionary<string, object?> ParseParameter(DynamicAnalyticsEvent analyticsEvent)
    {
        var parameters = new Dictionary<string, object?>();
        foreach (var member in MembersOf(analyticsEvent.GetType()))
        {
            if (member.Read(analyticsEvent) is { } value)
            {
                parameters[member.Key] = value;
            }
        }
        return parameters;
    }

    /// <summary>Appends the event's parameters that have a value to <paramref name="into"/>, in dictionary
    /// order.</summary>
    public static void CopyParameters(IAnalyticsEvent analyticsEvent, List<KeyValuePair<string, object>> into)
    {
        foreach (var pair in analyticsEvent.Parameters)
        {
            if (pair.Value != null)
            {
                into.Add(new KeyValuePair<string, object>(pair.Key, pair.Value));
            }
        }
    }

    /// <summary>The value of the named parameter; false when the event lacks it or its value is none.</summary>
    public static bool TryGetParameter(IAnalyticsEvent analyticsEvent, string name, out object value)
    {
        if (analyticsEvent.Parameters.TryGetValue(name, out var found) && found != null)
        {
            value = found;
            return true;
        }
        value = string.Empty;
        return false;
    }

    private static ParameterMember[] MembersOf(Type type)
    {
        lock (_members)
        {
            if (!_members.TryGetValue(type, out var members))
            {
                members = Collect(type);
                _members[type] = members;
            }
            return members;
        }
    }

    private static ParameterMember[] Collect(Type type)
    {
        var members = new List<ParameterMember>();
        const BindingFlags FLAGS = BindingFlags.Public | BindingFlags.Instance;
        foreach (var field in type.GetFields(FLAGS))
        {
            var mark = field.GetCustomAttribute<AnalyticsParameterAttribute>(inherit: true);
            if (mark != null)
            {
                members.Add(new ParameterMember(mark.Name ?? field.Name, field, null));
            }
        }
        foreach (var property in type.GetProperties(FLAGS))
        {
            var mark = property.GetCustomAttribute<AnalyticsParameterAttribute>(inherit: true);
            if (mark != null && property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
            {
                members.Add(new ParameterMember(mark.Name ?? property.Name, null, property));
            }
        }
        return members.ToArray();
    }

    private readonly record struct ParameterMember(string Key, FieldInfo? Field, PropertyInfo? Property)
    {
        public object? Read(object target) => Field != null ? Field.GetValue(target) : Property!.GetValue(target);
    }
}
