/*
 * Holds the lookup tables that mapper tokens read while a rule builds its event. Parse copies the
 * "mappers" object into nested dictionaries, and MapperEvaluator later calls Find with the table
 * name from the template and a key taken from the event.
 */
using System.Collections.Generic;
using System.Text.Json;

namespace Tamb.Internal;

public sealed partial class AnalyticsConfig
{
    /// <summary>The lookup tables.</summary>
    internal interface IMapperManager
    {
        /// <summary>The value that <paramref name="table"/> holds under <paramref name="key"/>; throws
        /// <see cref="KeyNotFoundException"/> when either is absent.</summary>
        string Find(string table, string key);
    }

    /// <summary>The "mappers" object: table name to (key to value).</summary>
    internal sealed class MapperManager : IMapperManager
    {
        private readonly Dictionary<string, Dictionary<string, string>> _mappers;

        private MapperManager(Dictionary<string, Dictionary<string, string>> mappers)
        {
            _mappers = mappers;
        }

        public static MapperManager Parse(JsonElement root)
        {
            // Stays empty when the document has no "mappers", which is accepted; a rule that needs
            // a table then fails only when it is applied.
            var mappers = new Dictionary<string, Dictionary<string, string>>();
            if (Optional(root, "mappers", JsonValueKind.Object, "the document") is { } tables)
            {
                foreach (var table in tables.EnumerateObject())
                {
                    var where = "\"mappers\".\"" + table.Name + "\"";
                    RequireKind(table.Value, JsonValueKind.Object, where);
                    // A table name that occurs twice keeps only the later table; the two are not
                    // merged.
                    mappers[table.Name] = StringTable(table.Value, where);
                }
            }
            return new MapperManager(mappers);
        }

        public string Find(string table, string key)
        {
            // Both lookups are case-sensitive. A miss throws instead of yielding an empty text, so
            // EventManager.Map logs the rule and adds no event for it.
            if (!_mappers.TryGetValue(table, out var values))
            {
                throw new KeyNotFoundException("Analytics config has no mapper \"" + table + "\"");
            }
            return values.TryGetValue(key, out var value)
                ? value
                : throw new KeyNotFoundException("Mapper \"" + table + "\" has no key \"" + key + "\"");
        }
    }
}
