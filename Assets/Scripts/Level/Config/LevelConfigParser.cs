/*
 * Turns one JSON entry of the level list into a LevelConfig, collecting faults instead of stopping
 * at the first, so an author sees several mistakes in one run. Parse walks the fields in order
 * through a Reader, which adds a fault naming the source, level and field and then returns a
 * placeholder: null, 0, NaN or an enum default. Later checks must recognise these placeholders, or
 * one mistake would be reported twice. The placeholders cannot leak out, because Parse returns
 * null as soon as the entry has added a fault to the shared list.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;

namespace App;

/// <summary>
/// Reads one entry of the level list. Required: <c>tileMap</c>, <c>bgm</c> (a music id name), <c>bg</c>,
/// <c>duration</c> (seconds, above 0). Optional: <c>offsetX</c> (whole, default 0), <c>blocks</c> (entries
/// <c>{"type": TileType name, "density": 0..1}</c>) and <c>monsters</c> (entries
/// <c>{"monster": MonsterSkin name, "count": 1 or more}</c>), both empty when left out. Unknown members are ignored.
/// Paths (<c>tileMap</c>, <c>bg</c>) stay inside the content folder: no "..", no absolute path, no NUL.
/// </summary>
internal static class LevelConfigParser
{
    /// <summary>The most monsters a level's entries may add up to.</summary>
    public const int MAX_MONSTERS = 64;

    /// <summary>The farthest the camera boundary may be moved sideways, cells.</summary>
    public const int MAX_OFFSET_X = 16;

    /// <summary>The entry's configuration, or none with every fault added to <paramref name="faults"/>.</summary>
    public static LevelConfig? Parse(JsonElement entry, string source, int level, List<LevelConfigException> faults)
    {
        // The caller's list may already hold faults, so this entry's own are counted from here.
        var start = faults.Count;
        // TryGetProperty throws on anything but an object, so the reads below depend on this early
        // return.
        if (entry.ValueKind != JsonValueKind.Object)
        {
            faults.Add(new LevelConfigException(source, level, "(entry)", "must be a JSON object"));
            return null;
        }
        var reader = new Reader(source, level, faults);
        var tileMap = reader.Path(entry, "tileMap");
        // Only an absent member gets the default; an explicit null reaches Whole and is a fault.
        // Names match case-sensitively, so "offsetx" counts as absent. After a failed read the
        // value is 0, which passes the range check without a second fault.
        var offsetX = entry.TryGetProperty("offsetX", out var offset) ? reader.Whole(offset, "offsetX") : 0;
        if (offsetX < -MAX_OFFSET_X || offsetX > MAX_OFFSET_X)
        {
            reader.Fault("offsetX", "must be within " + -MAX_OFFSET_X + ".." + MAX_OFFSET_X + " (got " + offsetX + ")");
        }
        var bgmName = reader.Text(entry, "bgm", "bgm");
        var bgm = bgmName == null ? default : reader.Name<Audio>(bgmName, "bgm", "audio id");
        // Checked only while the entry has no fault so far, because a name that did not resolve
        // leaves bgm at its default, which must not be judged. A fault in tileMap or offsetX
        // therefore holds this check back too.
        if (bgmName != null && faults.Count == start && !IsMusic(bgm))
        {
            faults.Add(new LevelConfigException(source, level, "bgm", "'" + bgmName + "' is a sound, not a music track"));
        }
        var bg = reader.Path(entry, "bg");
        var duration = 0f;
        if (!entry.TryGetProperty("duration", out var durationValue))
        {
            reader.Fault("duration", "is missing");
        }
        else
        {
            duration = reader.Number(durationValue, "duration");
            // NaN means Number has already reported the value. The test sees the float but the
            // message shows the raw text, so 1e-50, which rounds to 0, is refused as "1e-50".
            if (!float.IsNaN(duration) && !(duration > 0))
            {
                reader.Fault("duration", "must be greater than 0 (got " + durationValue.GetRawText() + ")");
            }
        }
        var blocks = new List<LevelConfig.BlockGenerationConfig>();
        foreach (var (index, block) in reader.Entries(entry, "blocks"))
        {
            var field = "blocks[" + index + "]";
            var typeName = reader.Text(block, "type", field + ".type");
            var type = typeName == null ? default : reader.Name<TileType>(typeName, field + ".type", "tile type");
            var density = 0f;
            if (!block.TryGetProperty("density", out var densityValue))
            {
                reader.Fault(field + ".density", "is missing");
            }
            else
            {
                density = reader.Number(densityValue, field + ".density");
                if (!float.IsNaN(density) && !(density >= 0 && density <= 1))
                {
                    reader.Fault(field + ".density", "must be within 0..1 (got " + densityValue.GetRawText() + ")");
                }
            }
            // Added even when a field was faulty; the list is then dropped with the rest of the
            // entry.
            blocks.Add(new LevelConfig.BlockGenerationConfig(type, density));
        }
        var monsters = new List<LevelConfig.Config>();
        // A long, so that adding up large int counts cannot overflow.
        var total = 0L;
        foreach (var (index, monster) in reader.Entries(entry, "monsters"))
        {
            var field = "monsters[" + index + "]";
            var skinName = reader.Text(monster, "monster", field + ".monster");
            var skin = skinName == null ? default : reader.Name<MonsterSkin>(skinName, field + ".monster", "monster");
            var count = 0;
            if (!monster.TryGetProperty("count", out var countValue))
            {
                reader.Fault(field + ".count", "is missing");
            }
            else
            {
                count = reader.Whole(countValue, field + ".count");
                // Whole returns 0 both for a real 0 and for a failed read such as 1.5. Reading
                // again tells them apart, so 1.5 gets one fault, not two. The kind is tested first
                // because TryGetInt32 throws on a value that is not a number.
                if (countValue.ValueKind == JsonValueKind.Number && count < 1 && countValue.TryGetInt32(out _))
                {
                    reader.Fault(field + ".count", "must be at least 1 (got " + count + ")");
                }
                total += count;
                // The limit is for the level's sum, and the entry that crosses it is blamed: 40
                // then 24 makes 64 and passes, 40 then 30 makes 70 and faults monsters[1].count.
                if (count > MAX_MONSTERS || (count > 0 && total > MAX_MONSTERS))
                {
                    reader.Fault(field + ".count", "brings the level's monsters to " + total + ", more than " + MAX_MONSTERS);
                }
            }
            monsters.Add(new LevelConfig.Config(skin, count));
        }
        if (faults.Count > start)
        {
            return null;
        }
        // Neither path can be null here, since Reader.Path adds a fault whenever it returns null.
        return new LevelConfig(tileMap!, offsetX, bgm, bg!, duration, blocks, monsters);
    }

    /// <summary>
    /// Relies on the numeric order of Audio: the music ids must stay together from Menu to
    /// TransitionTheme, and a sound placed between them would pass as music.
    /// </summary>
    private static bool IsMusic(Audio id) => id >= Audio.Menu && id <= Audio.TransitionTheme;

    /// <summary>
    /// Carries the source, level and fault list so that the read methods need only a field name. It
    /// holds a reference to the caller's list, so its faults count in Parse.
    /// </summary>
    private readonly struct Reader
    {
        private readonly string _source;
        private readonly int _level;
        private readonly List<LevelConfigException> _faults;

        public Reader(string source, int level, List<LevelConfigException> faults)
        {
            _source = source;
            _level = level;
            _faults = faults;
        }

        public void Fault(string field, string problem) =>
            _faults.Add(new LevelConfigException(_source, _level, field, problem));

        /// <summary>
        /// The key is what is looked up and the field is what the fault names: "type" against
        /// "blocks[2].type".
        /// </summary>
        public string? Text(JsonElement parent, string key, string field)
        {
            if (parent.ValueKind != JsonValueKind.Object || !parent.TryGetProperty(key, out var value))
            {
                Fault(field, "is missing");
                return null;
            }
            if (value.ValueKind != JsonValueKind.String || value.GetString()!.Trim().Length == 0)
            {
                Fault(field, "must be a non-empty text (got " + value.GetRawText() + ")");
                return null;
            }
            // Trimming serves only the emptiness test; surrounding spaces are kept in the result,
            // so " Menu" later fails as an enum name.
            return value.GetString()!;
        }

        /// <summary>A content path that stays inside the content folder.</summary>
        public string? Path(JsonElement parent, string key)
        {
            var path = Text(parent, key, key);
            if (path == null)
            {
                return null;
            }
            // The first matching rule gives the message. Reading path[0] needs the non-empty text
            // that Text returns, and the colon rule refuses drive paths such as "C:/maps".
            var bad = path.IndexOf('\0') >= 0 ? "holds a NUL"
                : path[0] is '/' or '\\' || path.Contains(':') ? "must be a path inside the content folder"
                : HasParentStep(path) ? "must not step out with \"..\""
                : null;
            if (bad == null)
            {
                return path;
            }
            // Serialised so that a NUL or another control character shows up escaped in the
            // message.
            Fault(key, bad + " (got " + JsonSerializer.Serialize(path) + ")");
            return null;
        }

        private static bool HasParentStep(string path)
        {
            // Splitting at '#' as well covers sprite addresses, where the file part ends there:
            // "a/..#b" is refused. Only a whole part equal to ".." counts, so "a..b" is accepted.
            foreach (var part in path.Split('/', '\\', '#'))
            {
                if (part == "..")
                {
                    return true;
                }
            }
            return false;
        }

        public float Number(JsonElement value, string field)
        {
            // Finiteness is tested after the cast, because 1e39 fits a double but becomes infinity
            // as a float.
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var number) ||
                !float.IsFinite((float)number))
            {
                Fault(field, "must be a number (got " + value.GetRawText() + ")");
                return float.NaN;
            }
            return (float)number;
        }

        /// <summary>
        /// Fractions such as 2.5 and values outside the int range are faults; the 0 returned then
        /// cannot be told from a real 0 by the result alone.
        /// </summary>
        public int Whole(JsonElement value, string field)
        {
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var whole))
            {
                Fault(field, "must be a whole number (got " + value.GetRawText() + ")");
                return 0;
            }
            return whole;
        }

        /// <summary>An enumeration value by one of its names; numbers and combinations are not names.</summary>
        public T Name<T>(string name, string field, string kind) where T : struct, Enum
        {
            // IsDefined compares names with case, so "menu" does not match Menu, and Parse cannot
            // fail after it. The name must not be empty, which Text ensures.
            if (char.IsLetter(name[0]) && name.IndexOf(',') < 0 && Enum.IsDefined(typeof(T), name))
            {
                return Enum.Parse<T>(name);
            }
            Fault(field, "names an unknown " + kind + " '" + name + "'");
            return default;
        }

        /// <summary>The items of an optional array member (none when absent); non-object items are faults.</summary>
        public List<(int Index, JsonElement Item)> Entries(JsonElement parent, string key)
        {
            var items = new List<(int Index, JsonElement Item)>();
            if (!parent.TryGetProperty(key, out var array))
            {
                return items;
            }
            if (array.ValueKind != JsonValueKind.Array)
            {
                Fault(key, "must be an array");
                return items;
            }
            var i = 0;
            foreach (var item in array.EnumerateArray())
            {
                if (item.ValueKind == JsonValueKind.Object)
                {
                    // The index is the item's place in the JSON array, not in this list: for [5,
                    // {}] the fault names item 0 and the object keeps index 1, so later messages
                    // point at the right item.
                    items.Add((i, item));
                }
                else
                {
                    Fault(key + "[" + i + "]", "must be a JSON object");
                }
                i++;
            }
            return items;
        }
    }
}
