/*
 * Builds the JSON level list as text by hand, and expands a level's monster list into single skins
 * for checking. Program calls ConfiguredSkins while it checks a level and Write once, after all
 * levels have passed. Both put the boss before the listed monsters, so the skins that are checked
 * follow the order of the entries that are written.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace LevelBuilder
{
    /// <summary>Writes Configs/levels.json: one configuration per level, in level order.</summary>
    public static class LevelListWriter
    {
        public static string Write(IReadOnlyList<LevelSource> levels)
        {
            var sb = new StringBuilder();
            sb.Append("{\n  \"levels\": [\n");
            for (int i = 0; i < levels.Count; i++)
            {
                LevelSource level = levels[i];
                sb.Append("    {\n");
                sb.Append("      \"tileMap\": ").Append(Quote("Levels/" + level.Name)).Append(",\n");
                sb.Append("      \"offsetX\": ").Append(level.OffsetX.ToString(CultureInfo.InvariantCulture)).Append(",\n");
                sb.Append("      \"bgm\": ").Append(Quote(level.Music)).Append(",\n");
                sb.Append("      \"bg\": ").Append(Quote(level.Background)).Append(",\n");
                sb.Append("      \"duration\": ").Append(Number(level.Duration)).Append(",\n");
                sb.Append("      \"blocks\": [");
                // A density of 0 leaves "blocks" an empty array, so the key is present either way.
                if (level.SoftBlockDensity > 0f)
                {
                    sb.Append("{\"type\": ").Append(Quote(level.Family.SoftBlockName))
                        .Append(", \"density\": ").Append(Number(level.SoftBlockDensity)).Append('}');
                }
                sb.Append("],\n");
                sb.Append("      \"monsters\": [");
                var entries = new List<MonsterEntry>();
                // The boss has its own header line in the source, so it is added here as an
                // ordinary entry with count 1. Only the name and count are written, not the skin
                // number.
                if (level.Boss != null)
                {
                    entries.Add(new MonsterEntry(level.Boss, MonsterNames.SkinOf(level.Boss), 1));
                }
                entries.AddRange(level.Monsters);
                for (int m = 0; m < entries.Count; m++)
                {
                    sb.Append(m == 0 ? "\n" : ",\n");
                    sb.Append("        {\"monster\": ").Append(Quote(entries[m].Monster))
                        .Append(", \"count\": ").Append(entries[m].Count.ToString(CultureInfo.InvariantCulture)).Append('}');
                }
                sb.Append(entries.Count > 0 ? "\n      ]\n" : "]\n");
                sb.Append(i < levels.Count - 1 ? "    },\n" : "    }\n");
            }
            sb.Append("  ]\n}\n");
            return sb.ToString();
        }

        /// <summary>The skins the level's configuration lists, one value per monster.</summary>
        public static int[] ConfiguredSkins(LevelSource level)
        {
            // A boss plus "Bee x3" gives four values: the boss skin, then 1, 1, 1.
            var skins = new List<int>();
            if (level.Boss != null)
            {
                skins.Add(MonsterNames.SkinOf(level.Boss));
            }
            foreach (MonsterEntry entry in level.Monsters)
            {
                for (int k = 0; k < entry.Count; k++)
                {
                    skins.Add(entry.Skin);
                }
            }
            return skins.ToArray();
        }

        private static string Quote(string text)
        {
            // Backslashes must be doubled first; the other order would double the ones added
            // before the quotes.
            return "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";
        }

        private static string Number(float value)
        {
            // Rounds to at most three decimals with a point in any locale: 0.12345 becomes 0.123
            // and 120 stays 120.
            return value.ToString("0.###", CultureInfo.InvariantCulture);
        }
    }
}
