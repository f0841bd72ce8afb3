using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tamb.Internal;

public sealed partial class AnalyticsConfig
{
    /// <summary>A compiled template or token.</summary>
    internal interface IEvaluator
    {
        object Evaluate(IMapperManager mapperManager, IAnalyticsEvent analyticsEvent);
    }

    /// <summary>
    /// A whole template: tokens are "{" + the shortest non-empty run up to the next "}" + "}", taken left to right.
    /// The text around them is kept as literal parts and copied as it is, so other braces in a template are plain
    /// text. Token kinds, tried in order: a mapper token (mappers.T[key], the key an event token), an event token
    /// (event.name, or event.parameters.P), else a raw token whose value is its own text.
    /// </summary>
    internal sealed class Evaluator : IEvaluator
    {
        private readonly string[] _literals;
        private readonly IEvaluator[] _evaluators;

        public Evaluator(string template, string where)
        {
            var literals = new List<string>();
            var evaluators = new List<IEvaluator>();
            var start = 0;
            foreach (Match token in TokenPattern().Matches(template))
            {
                literals.Add(template.Substring(start, token.Index - start));
                evaluators.Add(CreateTokenEvaluator(token.Groups[1].Value, where));
                start = token.Index + token.Length;
            }
            literals.Add(template.Substring(start));
            _literals = literals.ToArray();
            _evaluators = evaluators.ToArray();
        }

        public object Evaluate(IMapperManager mapperManager, IAnalyticsEvent analyticsEvent)
        {
            if (_evaluators.Length == 0)
            {
                return _literals[0];
            }
            var text = new StringBuilder(_literals[0]);
            for (var i = 0; i < _evaluators.Length; i++)
            {
                var value = _evaluators[i].Evaluate(mapperManager, analyticsEvent);
                text.Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append(_literals[i + 1]);
            }
            return text.ToString();
        }

        private static IEvaluator CreateTokenEvaluator(string token, string where)
        {
            var mapper = MapperPattern().Match(token);
            if (mapper.Success)
            {
                var key = mapper.Groups[2].Value;
                var keyEvaluator = EventEvaluator.TryCreate(key, where) ?? throw new UnusableRuleException(
                    "Analytics config: " + where + ": the mapper token {" + token + "} has the key \"" + key +
                    "\", which is not an event token (event.name or event.parameters.<name>)");
                return new MapperEvaluator(mapper.Groups[1].Value, keyEvaluator);
            }
            return EventEvaluator.TryCreate(token, where) ?? (IEvaluator)new RawEvaluator(token);
        }
    }

    /// <summary>A rule that can never build its event (a mapper whose key is not an event token): only that rule
    /// is left out.</summary>
    internal sealed class UnusableRuleException : FormatException
    {
        public UnusableRuleException(string message) : base(message)
        {
        }
    }

    /// <summary>A token whose value is its own text.</summary>
    internal sealed class RawEvaluator : IEvaluator
    {
        private readonly string _token;

        public RawEvaluator(string token)
        {
            _token = token;
        }

        public object Evaluate(IMapperManager mapperManager, IAnalyticsEvent analyticsEvent) => _token;
    }

    /// <summary>event.name (the input's full name) or event.parameters.P (the value of the input's parameter P, of
    /// its own type; a parameter without a value is absent).</summary>
    internal sealed class EventEvaluator : IEvaluator
    {
        private const int PARAMETERS_PREFIX_LENGTH = 11;

        private readonly bool _useName;
        private readonly string _parameter;

        private EventEvaluator(bool useName, string parameter)
        {
            _useName = useName;
            _parameter = parameter;
        }

        /// <summary>The evaluator of an event token, or none when <paramref name="token"/> is not one.</summary>
        public static EventEvaluator? TryCreate(string token, string where)
        {
            var match = EventPattern().Match(token);
            if (!match.Success)
            {
                return null;
            }
            var path = match.Groups[1].Value;
            if (path == "name")
            {
                return new EventEvaluator(true, string.Empty);
            }
            if (path.Length < PARAMETERS_PREFIX_LENGTH)
            {
                throw new ArgumentOutOfRangeException(nameof(token), "Analytics config: " + where + ": the event token {" +
                    token + "} names neither event.name nor a parameter (event.parameters.<name>)");
            }
            return new EventEvaluator(false, path.Substring(PARAMETERS_PREFIX_LENGTH));
        }

        public object Evaluate(IMapperManager mapperManager, IAnalyticsEvent analyticsEvent)
        {
            if (_useName)
            {
                return analyticsEvent.EventName;
            }
            return AnalyticsUtils.TryGetParameter(analyticsEvent, _parameter, out var value)
                ? value
                : throw new KeyNotFoundException("The event \"" + analyticsEvent.EventName + "\" has no parameter \"" +
                    _parameter + "\"");
        }
    }

    /// <summary>mappers.T[key]: the value table T holds under the key's text.</summary>
    internal sealed class MapperEvaluator : IEvaluator
    {
        private readonly string _path;
        private readonly EventEvaluator _evaluator;

        public MapperEvaluator(string path, EventEvaluator evaluator)
        {
            _path = path;
            _evaluator = evaluator;
        }

        public object Evaluate(IMapperManager mapperManager, IAnalyticsEvent analyticsEvent)
        {
            var key = _evaluator.Evaluate(mapperManager, analyticsEvent);
            return key is string text
                ? mapperManager.Find(_path, text)
                : throw new InvalidCastException("The key of mapper \"" + _path + "\" is a " + key.GetType().Name +
                    ", not a text");
        }
    }

    [GeneratedRegex(@"\{(.+?)\}", RegexOptions.CultureInvariant)]
    private static partial Regex TokenPattern();

    [GeneratedRegex(@"mappers\.(.+?)\[(.+?)\]", RegexOptions.CultureInvariant)]
    private static partial Regex MapperPattern();

    [GeneratedRegex(@"event\.(.+)", RegexOptions.CultureInvariant)]
    private static partial Regex EventPattern();
}
