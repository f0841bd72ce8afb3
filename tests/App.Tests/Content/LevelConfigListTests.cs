/*
 * Feeds LevelConfigList small JSON lists and checks how it reads, rejects and reports level
 * entries. Most tests go through Parse, with a known good level at index 0 and the entry under
 * test at index 1, which also shows that one broken level leaves its neighbour usable. Faults
 * inside an entry are collected in Errors and thrown only when that level is indexed, while a list
 * that cannot be read at all throws at once. The Load tests write a temporary content root, since
 * missing tile maps and file size only matter there.
 */
using System;
using System.IO;
using Engine.Assets;
using Engine.Diagnostics;
using Xunit;

namespace App.Tests.Content;

public class LevelConfigListTests
{
    /// <summary>
    /// Doubles as the healthy neighbour in the broken-entry tests, so a change here can fail them
    /// as well.
    /// </summary>
    private const string GOOD_LEVEL =
        "{\"tileMap\":\"Levels/a\",\"offsetX\":2,\"bgm\":\"Lava2\",\"bg\":\"Sprites/Backgrounds#lava\"," +
        "\"duration\":150.5,\"blocks\":[{\"type\":\"Pixel_Lava_SoftBlock\",\"density\":0.3}," +
        "{\"type\":\"Tile_290\",\"density\":1}]," +
        "\"monsters\":[{\"monster\":\"BossFire\",\"count\":1},{\"monster\":\"Skin5\",\"count\":2}]}";

    /// <summary>
    /// The entry passed in always becomes level 1, the index that the tests expect in errors.
    /// </summary>
    private static string List(string second) => "{\"levels\":[" + GOOD_LEVEL + "," + second + "]}";

    /// <summary>A sound level entry with one member (or "blocks.type" and the like) set to a raw JSON value.</summary>
    private static string WithMember(string member, string value)
    {
        // Swaps in the raw text when the key matches. Dotted keys reach inside the single block or
        // monster, so "blocks.density" with "1.01" changes only that number; replacing "blocks"
        // itself discards the inner values.
        string Value(string key, string sound) => key == member ? value : sound;
        var members = new[]
        {
            ("tileMap", Value("tileMap", "\"Levels/a\"")),
            ("bgm", Value("bgm", "\"Forest1\"")),
            ("bg", Value("bg", "\"Sprites/Backgrounds#forest\"")),
            ("duration", Value("duration", "100")),
            ("offsetX", Value("offsetX", "0")),
            ("blocks", Value("blocks", "[{\"type\":" + Value("blocks.type", "\"Pixel_Forest_SoftBlock\"") +
                ",\"density\":" + Value("blocks.density", "0.2") + "}]")),
            ("monsters", Value("monsters", "[{\"monster\":" + Value("monsters.monster", "\"MushRoom\"") +
                ",\"count\":" + Value("monsters.count", "2") + "}]")),
        };
        var json = "{";
        foreach (var (key, raw) in members)
        {
            // "(absent)" is a marker, not JSON: the member is left out entirely, which tests a
            // missing member instead of a null one.
            if (raw != "(absent)")
            {
                // A length above 1 means something already follows the opening brace, so a comma
                // is needed even when the first member was left out.
                json += (json.Length > 1 ? "," : "") + "\"" + key + "\":" + raw;
            }
        }
        return json + "}";
    }

    [Fact]
    public void AGoodEntryReadsEveryField()
    {
        var list = LevelConfigList.Parse(List(GOOD_LEVEL), "fixture");
        var config = list[1];

        Assert.Equal(2, list.Count);
        Assert.Empty(list.Errors);
        Assert.Equal("Levels/a", config.TileMap);
        Assert.Equal(2, config.OffsetX);
        Assert.Equal(Audio.Lava2, config.Bgm);
        Assert.Equal("Sprites/Backgrounds#lava", config.Bg);
        Assert.Equal(150.5f, config.Duration);
        // "Tile_290" in the JSON reads as Pixel_Forest_SoftBlock, so a tile can be given by a
        // second name.
        Assert.Equal(new[] { TileType.Pixel_Lava_SoftBlock, TileType.Pixel_Forest_SoftBlock },
            new[] { config.Blocks[0].Type, config.Blocks[1].Type });
        Assert.Equal(new[] { 0.3f, 1f }, new[] { config.Blocks[0].Density, config.Blocks[1].Density });
        // "Skin5" reads as Bat, and its count of 2 becomes two list items after the single
        // BossFire.
        Assert.Equal(new[] { MonsterSkin.BossFire, MonsterSkin.Bat, MonsterSkin.Bat }, config.Monsters);
    }

    [Fact]
    public void OptionalMembersDefaultAndCommentsAndTrailingCommasAreAccepted()
    {
        // The newline ends the // comment; without it the rest of the JSON would be commented out.
        // The unknown member "extra" must be ignored too.
        var json = "{\"levels\":[ // first world\n{\"tileMap\":\"Levels/a\",\"bgm\":\"Menu\",\"bg\":\"b\"," +
            "\"duration\":1,\"extra\":true,},]}";

        var config = LevelConfigList.Parse(json, "fixture")[0];

        Assert.Equal(0, config.OffsetX);
        Assert.Empty(config.Blocks);
        Assert.Empty(config.Monsters);
    }

    /// <summary>
    /// Each row breaks one member of a sound entry and gives the expected field path and part of
    /// the message. Several rows sit just past a limit: density 1.01 and -0.1 around 0..1, count 65
    /// over 64, offsetX -17 below -16. The texts "290" and "MushRoom, Bee" matter because .NET's
    /// enum parsing would accept a number or a comma-separated list, while the level list must not.
    /// </summary>
    [Theory]
    [InlineData("blocks.type", "\"Pixel_Forest_Softblock\"", "blocks[0].type", "unknown tile type 'Pixel_Forest_Softblock'")]
    [InlineData("blocks.type", "\"290\"", "blocks[0].type", "unknown tile type '290'")]
    [InlineData("blocks.type", "290", "blocks[0].type", "non-empty text")]
    [InlineData("blocks.density", "1.01", "blocks[0].density", "within 0..1")]
    [InlineData("blocks.density", "-0.1", "blocks[0].density", "within 0..1")]
    [InlineData("blocks.density", "\"half\"", "blocks[0].density", "must be a number")]
    [InlineData("monsters.monster", "\"Mushroom\"", "monsters[0].monster", "unknown monster 'Mushroom'")]
    [InlineData("monsters.monster", "\"MushRoom, Bee\"", "monsters[0].monster", "unknown monster")]
    [InlineData("monsters.count", "0", "monsters[0].count", "at least 1 (got 0)")]
    [InlineData("monsters.count", "1.5", "monsters[0].count", "whole number")]
    [InlineData("bgm", "\"Forest3\"", "bgm", "unknown audio id 'Forest3'")]
    [InlineData("bgm", "\"Click\"", "bgm", "not a music track")]
    [InlineData("bgm", "(absent)", "bgm", "is missing")]
    [InlineData("duration", "0", "duration", "greater than 0 (got 0)")]
    [InlineData("duration", "-5", "duration", "greater than 0")]
    [InlineData("duration", "1e400", "duration", "must be a number")]
    [InlineData("duration", "(absent)", "duration", "is missing")]
    [InlineData("tileMap", "(absent)", "tileMap", "is missing")]
    [InlineData("tileMap", "\" \"", "tileMap", "non-empty text")]
    [InlineData("bg", "(absent)", "bg", "is missing")]
    [InlineData("offsetX", "1.5", "offsetX", "whole number")]
    [InlineData("blocks", "{}", "blocks", "must be an array")]
    [InlineData("monsters", "[3]", "monsters[0]", "must be a JSON object")]
    [InlineData("monsters.count", "2147483647", "monsters[0].count", "more than 64")]
    [InlineData("monsters.count", "65", "monsters[0].count", "more than 64")]
    [InlineData("offsetX", "100000", "offsetX", "within -16..16")]
    [InlineData("offsetX", "-17", "offsetX", "within -16..16")]
    [InlineData("bg", "\"../Secret#lava\"", "bg", "must not step out")]
    [InlineData("bg", "\"Sprites/../../x\"", "bg", "must not step out")]
    [InlineData("bg", "\"/etc/passwd\"", "bg", "inside the content folder")]
    [InlineData("bg", "\"C:/x\"", "bg", "inside the content folder")]
    [InlineData("bg", "\"Sprites/B\\u0000#lava\"", "bg", "holds a NUL")]
    [InlineData("tileMap", "\"Levels/..\"", "tileMap", "must not step out")]
    [InlineData("tileMap", "\"\\\\server\\\\x\"", "tileMap", "inside the content folder")]
    public void ABrokenEntryFailsNamingItsLevelAndField(string member, string value, string field, string problem)
    {
        var list = LevelConfigList.Parse(List(WithMember(member, value)), "Configs/levels");

        // Single also proves that one fault does not set off further errors for the same entry.
        var error = Assert.Single(list.Errors);
        Assert.Equal(1, error.Level);
        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Problem);
        Assert.False(list.IsPlayable(1));
        // Parse has already returned normally; the exception comes only from asking for the broken
        // level.
        var thrown = Assert.Throws<LevelConfigException>(() => list[1]);
        Assert.StartsWith("Level list 'Configs/levels' level 1: " + field + " ", thrown.Message);
        // Level 0 must stay playable and readable beside the broken one.
        Assert.True(list.IsPlayable(0));
        Assert.Equal(Audio.Lava2, list[0].Bgm);
    }

    [Fact]
    public void EveryFaultOfAnEntryIsListedAndTheFirstIsThrown()
    {
        var list = LevelConfigList.Parse(
            List("{\"tileMap\":\"m\",\"bgm\":\"Nope\",\"bg\":\"b\",\"duration\":0,\"monsters\":[{\"monster\":\"Bee\"}]}"),
            "fixture");

        // Faults are listed in the order bgm, duration, monsters. The last comes from the monster
        // entry having no count, so that member has no default.
        Assert.Equal(new[] { "bgm", "duration", "monsters[0].count" }, new[]
        {
            list.Errors[0].Field, list.Errors[1].Field, list.Errors[2].Field,
        });
        Assert.Equal("bgm", Assert.Throws<LevelConfigException>(() => list[1]).Field);
    }

    /// <summary>
    /// Text that is not valid JSON is reported against "(document)". Valid JSON without a "levels"
    /// array, whether the root is an array, the member has the wrong type or its name differs, is
    /// reported against "levels".
    /// </summary>
    [Theory]
    [InlineData("{\"levels\":[", "(document)")]
    [InlineData("[]", "levels")]
    [InlineData("{\"levels\":{}}", "levels")]
    [InlineData("{\"level\":[]}", "levels")]
    public void AnUnreadableListThrowsAtOnce(string json, string field)
    {
        var error = Assert.Throws<LevelConfigException>(() => LevelConfigList.Parse(json, "fixture"));

        // No single level is to blame, so the error carries the WHOLE_LIST marker instead of an
        // index.
        Assert.Equal(LevelConfigException.WHOLE_LIST, error.Level);
        Assert.Equal(field, error.Field);
        Assert.StartsWith("Level list 'fixture': ", error.Message);
    }

    /// <summary>
    /// The list holds levels 0 and 1, so -1 and 2 are the nearest indexes outside it. The indexer
    /// throws, but IsPlayable answers false, so it can be asked about any index.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void AnIndexOutsideTheListIsRefused(int level)
    {
        var list = LevelConfigList.Parse(List(GOOD_LEVEL), "fixture");

        Assert.Throws<ArgumentOutOfRangeException>(() => list[level]);
        Assert.False(list.IsPlayable(level));
    }

    [Fact]
    public void LoadingMarksLevelsWhoseTileMapIsNotAnAsset()
    {
        // The GUID gives each run its own folder, which the finally block can delete whole.
        var root = Path.Combine(Path.GetTempPath(), "levels-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Configs"));
            Directory.CreateDirectory(Path.Combine(root, "Levels"));
            // An empty object is enough, because loading the list checks that the map exists
            // without needing it to be a valid map.
            File.WriteAllText(Path.Combine(root, "Levels", "here.tmj"), "{}");
            string Level(string map) =>
                "{\"tileMap\":\"" + map + "\",\"bgm\":\"Ice1\",\"bg\":\"b\",\"duration\":60}";
            // Levels 0 and 3 name the same file, without and with its extension, and both must
            // resolve. Level 1 names a missing file, level 2 steps out of the root, and level 4
            // lacks bgm, bg and duration.
            File.WriteAllText(Path.Combine(root, "Configs", "levels.json"),
                "{\"levels\":[" + Level("Levels/here") + "," + Level("Levels/gone") + "," + Level("../outside") + "," +
                Level("Levels/here.tmj") + "," + "{\"tileMap\":\"Levels/gone\"}" + "]}");
            using var log = Log.Capture();

            var list = LevelConfigList.Load(new AssetStore(root));

            Assert.True(list.IsPlayable(0));
            Assert.True(list.IsPlayable(3));
            var missing = Assert.Throws<LevelConfigException>(() => list[1]);
            Assert.Equal("tileMap", missing.Field);
            Assert.Contains("'Levels/gone', which does not exist", missing.Message);
            Assert.Equal("tileMap", Assert.Throws<LevelConfigException>(() => list[2]).Field);
            // Errors are ordered by level even though their kinds differ: one for the missing
            // file, one for the outside path, then three for level 4's absent members.
            Assert.Equal(new[] { 1, 2, 4, 4, 4 }, new[]
            {
                list.Errors[0].Level, list.Errors[1].Level, list.Errors[2].Level, list.Errors[3].Level,
                list.Errors[4].Level,
            });
            // Load also logs the fault, so a bad map shows up before anyone opens the level.
            Assert.True(log.Contains(LogSeverity.Error, "Level list 'Configs/levels' level 1: tileMap names"));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void ManyMonsterEntriesAreBoundedTogether()
    {
        // Each count of 60 is within the limit of 64 on its own, but the running total reaches 120
        // at the second entry, hence the error at monsters[1].
        var entries = string.Join(",", System.Linq.Enumerable.Repeat("{\"monster\":\"MushRoom\",\"count\":60}", 3));
        var list = LevelConfigList.Parse(List(WithMember("monsters", "[" + entries + "]")), "test_levels");

        var error = Assert.Throws<LevelConfigException>(() => list[1]);

        Assert.Equal("monsters[1].count", error.Field);
    }

    [Fact]
    public void AListLargerThanItsBoundIsRefusedUnread()
    {
        var root = Path.Combine(Path.GetTempPath(), "levels-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Configs"));
            // The padding alone fills the allowed size and the 13 characters around it push the
            // file over. It is otherwise valid JSON with an empty list, so only its size can cause
            // the refusal.
            File.WriteAllText(Path.Combine(root, "Configs", "levels.json"),
                "{\"levels\":[" + new string(' ', LevelConfigList.MAX_FILE_BYTES) + "]}");

            var error = Assert.Throws<LevelConfigException>(() => LevelConfigList.Load(new AssetStore(root)));

            Assert.Equal("(document)", error.Field);
            Assert.Contains("Configs/levels", error.Message);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
