/*
 * Turns the "events" array of the configuration into a list of rules and runs incoming events
 * through it. Parsing comes first: EventManager walks the array, FromEvent keeps a rule's
 * condition and ToEvent compiles its templates into evaluators. For an incoming event, Map asks
 * the From half of a rule and calls its To half only on a match, handing over the mapper tables
 * that the templates may look up. The rules keep strings and no JSON elements, because the text
 * overload of AnalyticsConfig.Parse disposes its document on return.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;

namespace Tamb.Internal;

public sealed partial class AnalyticsConfig
{
    /// <summary>The rules, in document order.</summary>
    internal interface IEventManager
    {
        /// <summary>One event per matching rule, in rule order; a failing rule is logged and adds none.</summary>
        List<IAnalyticsEvent> Map(IMapperManager mapperManager, IAnalyticsEvent analyticsEvent);
    }

    /// <summary>Which library events a rule accepts.</summary>
    internal interface IFromEvent
    {
        bool IsMatched(IAnalyticsEvent analyticsEvent);
    }

    /// <summary>The event a rule builds.</summary>
    internal interface IToEvent
    {
        IAnalyticsEvent Map(IMapperManager mapperManager, IAnalyticsEvent analyticsEvent);
    }

    /// <summary>The "events" array.</summary>
    internal sealed class EventManager : IEventManager
    {
        private readonly List<(IFromEvent From, IToEvent To)> _events;

        private EventManager(List<(IFromEvent From, IToEvent To)> events)
        {
            _events = events;
        }

        public static EventManager Parse(JsonElement root)
        {
            var events = new List<(IFromEvent From, IToEvent To)>();
            if (Optional(root, "events", JsonValueKind.Array, "the document") is { } rules)
            {
                var index = 0;
                foreach (var rule in rules.EnumerateArray())
                {
                    var where = "\"events\"[" + index.ToString(CultureInfo.InvariantCulture) + "]";
                    RequireKind(rule, JsonValueKind.Object, where);
                    // This line and the next stay outside the try: a malformed "from" or a missing
                    // "to" throws out of Parse and refuses the whole configuration, not just this
                    // rule.
                    var from = FromEvent.Parse(Required(rule, "from", JsonValueKind.Object, where), where + ".\"from\"");
                    var toNode = Required(rule, "to", JsonValueKind.Object, where);
                    // Stepped outside the try, so a rule that is left out still takes its number
                    // and later error messages name the true array position.
                    index++;
                    // Only a mapper token whose key is not an event token is caught here, for
                    // example "{mappers.levels[id]}". Other errors from ToEvent.Parse, such as a
                    // parameter template that is a number, pass to the caller.
                    try
                    {
                        events.Add((from, ToEvent.Parse(toNode, where + ".\"to\"")));
                    }
                    catch (UnusableRuleException e)
                    {
                        Log.Error(e.Message + "; the rule is left out");
                    }
                }
            }
            return new EventManager(events);
        }

        public List<IAnalyticsEvent> Map(IMapperManager mapperManager, IAnalyticsEvent analyticsEvent)
        {
            var result = new List<IAnalyticsEvent>();
            for (var i = 0; i < _events.Count; i++)
            {
                // The try sits inside the loop so that one failing rule, say one that reads a
                // parameter the event lacks, does not stop the rules after it. An event is added
                // only once To.Map has returned, so a half-built one never reaches the result.
                try
                {
                    if (_events[i].From.IsMatched(analyticsEvent))
                    {
                        result.Add(_events[i].To.Map(mapperManager, analyticsEvent));
                    }
                }
                catch (Exception e)
                {
                    Log.Error("Analytics config: rule " + i.ToString(CultureInfo.InvariantCulture) +
                        " failed on the event \"" + analyticsEvent.EventName + "\" and adds nothing: " + e.Message);
                }
            }
            return result;
        }
    }

    /// <summary>A rule's "from": an optional name (without the library prefix) and required parameter texts.</summary>
    internal sealed class FromEvent : IFromEvent
    {
        private readonly string? _name;
        private readonly Dictionary<string, string> _parameters;

        private FromEvent(string? name, Dictionary<string, string> parameters)
        {
            _name = name;
            _parameters = parameters;
        }

        public static FromEvent Parse(JsonElement from, string where)
        {
            // Only a missing key counts as absent; an explicit JSON null has the wrong kind and is
            // refused with an InvalidCastException.
            var name = Optional(from, "name", JsonValueKind.String, where);
            var parameters = Optional(from, "parameters", JsonValueKind.Object, where);
            // The name is stored in full, so "start" becomes "tamb_start" and can be compared
            // directly with EventName. A null name accepts any event name, and a rule with neither
            // name nor parameters matches every event.
            return new FromEvent(name == null ? null : AnalyticsUtils.MakeLibraryEvent(name.Value.GetString()!),
                parameters == null ? new Dictionary<string, string>() : StringTable(parameters.Value, where + ".\"parameters\""));
        }

        public bool IsMatched(IAnalyticsEvent analyticsEvent)
        {
            if (_name != null && !string.Equals(analyticsEvent.EventName, _name, StringComparison.Ordinal))
            {
                return false;
            }
            foreach (var (name, required) in _parameters)
            {
                // The value must itself be a string: a required "3" is not met by the number 3.
                // Case counts too, and a parameter whose value is null fails like a missing one.
                if (!AnalyticsUtils.TryGetParameter(analyticsEvent, name, out var value) ||
                    value is not string text || !string.Equals(text, required, StringComparison.Ordinal))
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>A rule's "to": a name template and parameter templates, in document order.</summary>
    internal sealed class ToEvent : IToEvent
    {
        private readonly IEvaluator _nameEvaluator;
        private readonly List<(string Name, IEvaluator Evaluator)> _parameterEvaluators;

        private ToEvent(IEvaluator nameEvaluator, List<(string Name, IEvaluator Evaluator)> parameterEvaluators)
        {
            _nameEvaluator = nameEvaluator;
            _parameterEvaluators = parameterEvaluators;
        }

        public static ToEvent Parse(JsonElement to, string where)
        {
            var name = Required(to, "name", JsonValueKind.String, where);
            var evaluators = new List<(string Name, IEvaluator Evaluator)>();
            if (Optional(to, "parameters", JsonValueKind.Object, where) is { } parameters)
            {
                foreach (var (key, template) in StringTable(parameters, where + ".\"parameters\""))
                {
                    evaluators.Add((key, new Evaluator(template, where + ".\"parameters\".\"" + key + "\"")));
                }
            }
            return new ToEvent(new Evaluator(name.GetString()!, where + ".\"name\""), evaluators);
        }

        public IAnalyticsEvent Map(IMapperManager mapperManager, IAnalyticsEvent analyticsEvent)
        {
            var parameters = new Dictionary<string, object?>();
            // Each evaluator here is a whole template, so its result is text whatever the
            // parameter's own type: "lvl_{event.parameters.level}" with the number 5 gives
            // "lvl_5". An evaluator that throws ends the whole build.
            foreach (var (name, evaluator) in _parameterEvaluators)
            {
                parameters[name] = evaluator.Evaluate(mapperManager, analyticsEvent);
            }
            // The cast to string holds because Parse always supplies an Evaluator for the name,
            // and that returns either its single literal or the joined text.
            return new AnalyticsEventImpl
            {
                EventName = (string)_nameEvaluator.Evaluate(mapperManager, analyticsEvent),
                Parameters = parameters,
            };
        }
    }
}
