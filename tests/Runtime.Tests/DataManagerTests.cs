/*
 * Checks how DefaultDataManager turns values into JSON text in a KeyValueStore and reads them
 * back. xUnit builds a new instance for each test, so each one starts with its own harness, store
 * and initialized manager. Tests either Set a value and compare the raw stored text, or plant raw
 * text and look at what Get answers. Expected texts are exact because the stored form itself is
 * under test. The last tests compare the two JSON converters and the fallback from one to the
 * other.
 */
using System;
using System.Collections.Generic;
using Engine.Diagnostics;
using Engine.Storage;
using Tamb;
using Tamb.Internal;
using TestSupport;
using Xunit;

namespace Runtime.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests that share static state do
/// not overlap.
/// </summary>
[Collection(TambStateCollection.NAME)]
public sealed class DataManagerTests : IDisposable
{
    public enum Kind
    {
        Fire = 0,
        Bomb = 1,
        Skate = 2,
    }

    /// <summary>
    /// Field names and their order show up unchanged in the stored text, so renaming or moving a
    /// field breaks the expected string.
    /// </summary>
    public sealed class AudioRecord
    {
        public bool music_enabled;
        public bool sound_enabled;
        public float music_volume;
        public float sound_volume;
    }

    /// <summary>
    /// The initial values 7 and "fresh" differ from zero and null, so a test can see whether a
    /// member came from the text, from construction or from the caller's default.
    /// </summary>
    public sealed class GameRecord
    {
        public int currentLevel = 7;
        public string name = "fresh";
        public List<Kind> kinds = new();
        public Dictionary<Kind, int> counts = new();
        public Dictionary<string, float> ratios = new();
        public double rate;
    }

    /// <summary>
    /// Holds no dictionary, which is what lets both converters serialize it.
    /// </summary>
    public sealed class FlatRecord
    {
        public Kind kind;
        public List<Kind> kinds = new();
        public float scale;
    }

    private readonly EngineHarness _harness = new();
    private readonly KeyValueStore _store;
    private readonly DefaultDataManager _data;

    public DataManagerTests()
    {
        _store = _harness.CreateStore();
        _data = new DefaultDataManager(_store);
        // Get and Set throw until Initialize has been called, so every test but those building
        // their own manager relies on this.
        Assert.True(_data.Initialize().Result);
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void AudioRecordIsWrittenInTheRecordForm()
    {
        _data.Set("tamb_audio", new AudioRecord { music_enabled = true, sound_enabled = true, music_volume = 1, sound_volume = 1 });
        Assert.Equal("{\"music_enabled\":true,\"sound_enabled\":true,\"music_volume\":1.0,\"sound_volume\":1.0}",
            _store.GetString("tamb_audio"));
    }

    [Fact]
    public void RecordRoundTripsWithEnumKeyedDictionariesAndEnumLists()
    {
        var record = new GameRecord
        {
            currentLevel = 3,
            name = "a\"b<é>",
            kinds = { Kind.Skate, Kind.Fire },
            counts = { [Kind.Bomb] = 2, [Kind.Skate] = 5 },
            ratios = { ["x"] = 1f, ["y"] = 0.25f },
            rate = 2,
        };
        _data.Set("level_data", record);

        // An enum in a list is written as its number (Skate, Fire gives 2,0), but as a dictionary
        // key it is written by name. Only the quote in the name is escaped; < and é stay as they
        // are. The double 2 gains a fraction and becomes 2.0.
        Assert.Equal("{\"currentLevel\":3,\"name\":\"a\\\"b<é>\",\"kinds\":[2,0],\"counts\":{\"Bomb\":2,\"Skate\":5}," +
            "\"ratios\":{\"x\":1.0,\"y\":0.25},\"rate\":2.0}", _store.GetString("level_data"));
        var read = _data.Get("level_data", new GameRecord());
        Assert.Equal(3, read.currentLevel);
        Assert.Equal(record.name, read.name);
        Assert.Equal(record.kinds, read.kinds);
        Assert.Equal(record.counts, read.counts);
        Assert.Equal(record.ratios, read.ratios);
        Assert.Equal(2.0, read.rate);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void AbsentOrEmptyTextAnswersTheDefaultItself(string? stored)
    {
        // Null stands for a key that was never written, as opposed to one holding empty text.
        if (stored != null)
        {
            _store.SetString("k", stored);
        }
        var fallback = new GameRecord();
        // The very same object must come back, not an equal copy.
        Assert.Same(fallback, _data.Get("k", fallback));
    }

    [Fact]
    public void MissingMemberReadsAsTheConstructionValueNotTheDefault()
    {
        _store.SetString("level_data", "{\"name\":\"saved\",\"unknown\":{\"deep\":[1,2]}}");
        // The caller's 99 is not merged into a readable record: currentLevel is missing from the
        // text, so it keeps the 7 set by the field initializer. The unknown nested member is
        // skipped without making the record unreadable.
        var read = _data.Get("level_data", new GameRecord { currentLevel = 99 });
        Assert.Equal("saved", read.name);
        Assert.Equal(7, read.currentLevel);
        Assert.Empty(read.counts);
    }

    /// <summary>
    /// Names and numbers may be mixed within one list: ["Skate",0] reads as Skate, Fire.
    /// </summary>
    [Theory]
    [InlineData("{\"kind\":\"Bomb\",\"kinds\":[\"Skate\",0]}", Kind.Bomb, new[] { Kind.Skate, Kind.Fire })]
    [InlineData("{\"kind\":2,\"kinds\":[1]}", Kind.Skate, new[] { Kind.Bomb })]
    public void EnumValuesAreReadAsNamesOrIntegers(string text, Kind kind, Kind[] kinds)
    {
        _store.SetString("flat", text);
        var read = _data.Get("flat", new FlatRecord());
        Assert.Equal(kind, read.kind);
        Assert.Equal(kinds, read.kinds);
    }

    /// <summary>
    /// Whole numbers gain ".0", while a value in exponent form is left alone, so 1e20f is stored as
    /// 1E+20. Each text must also read back as the same float.
    /// </summary>
    [Theory]
    [InlineData(1f, "1.0")]
    [InlineData(0.5f, "0.5")]
    [InlineData(-3f, "-3.0")]
    [InlineData(1e20f, "1E+20")]
    public void FloatsAlwaysCarryAFraction(float value, string expected)
    {
        _data.Set("f", value);
        Assert.Equal(expected, _store.GetString("f"));
        Assert.Equal(value, _data.Get("f", 0f));
    }

    /// <summary>
    /// The cases are broken syntax, a wrong member type, an unknown enum key, an array in place of
    /// an object, and JSON null with and without spaces. Unlike empty text, a stored null counts as
    /// damaged.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"currentLevel\":\"seven\"}")]
    [InlineData("{\"counts\":{\"Nope\":1}}")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData(" null ")]
    public void UnreadableRecordAnswersTheDefaultLogsTheKeyAndKeepsTheText(string text)
    {
        using var capture = Log.Capture();
        _store.SetString("level_data", text);
        var fallback = new GameRecord();

        Assert.Same(fallback, _data.Get("level_data", fallback));
        Assert.True(capture.Contains(LogSeverity.Error, "\"level_data\""));
        // The damaged text is copied under the key plus the suffix during Get, before anything
        // overwrites the record.
        Assert.Equal(text, _store.GetString("level_data" + DefaultDataManager.CORRUPT_SUFFIX));

        // Saving a new record must not lose the copy. Reading it through a second store on the
        // same folder shows that it reached the disk and not just the first store's memory.
        _data.Set("level_data", new GameRecord());
        Assert.Equal(text, new KeyValueStore(_harness.Folder).GetString("level_data.corrupt"));
    }

    [Fact]
    public void EachNewDamagedTextOfAKeyIsKeptBesideTheEarlierOnesUpToTheBound()
    {
        // There are five places. The texts one to four fill .corrupt to .corrupt.3, with the
        // repeated "{two" stored once, and "{five" takes .corrupt.4. "{six" then replaces "{five",
        // and the final "{one" changes nothing because it is already kept.
        var texts = new[] { "{one", "{two", "{two", "{three", "{four", "{five", "{six", "{one" };
        foreach (var text in texts)
        {
            _store.SetString("level_data", text);
            _data.Get("level_data", new GameRecord());
        }

        var kept = new KeyValueStore(_harness.Folder);
        Assert.Equal("{one", kept.GetString("level_data.corrupt"));
        Assert.Equal("{two", kept.GetString("level_data.corrupt.1"));
        Assert.Equal("{three", kept.GetString("level_data.corrupt.2"));
        Assert.Equal("{four", kept.GetString("level_data.corrupt.3"));
        // The last copy holds the latest text once every copy is taken.
        Assert.Equal("{six", kept.GetString("level_data.corrupt.4"));
        Assert.False(kept.HasKey("level_data.corrupt.5"));
    }

    [Fact]
    public void UseBeforeInitializeIsRefused()
    {
        var data = new DefaultDataManager(_store);
        Assert.Throws<InvalidOperationException>(() => data.Get("k", 1));
        Assert.Throws<InvalidOperationException>(() => data.Set("k", 1));
    }

    [Fact]
    public void EngineConverterWritesTheSameFormButRefusesDictionaries()
    {
        var engine = new EngineJsonConverter();
        var library = new LibraryJsonConverter();
        var flat = new FlatRecord { kind = Kind.Skate, kinds = { Kind.Bomb }, scale = 2 };
        Assert.Equal(library.Serialize(flat), engine.Serialize(flat));
        Assert.Equal("{\"kind\":2,\"kinds\":[1],\"scale\":2.0}", engine.Serialize(flat));
        // GameRecord has dictionaries, which this converter rejects with an exception instead of
        // writing partial text.
        Assert.Throws<NotSupportedException>(() => engine.Serialize(new GameRecord()));
    }

    [Fact]
    public void StoreFallsBackToTheEngineConverterWhenTheLibraryIsAbsent()
    {
        // The first converter answers false from Initialize, so the manager moves on to the
        // second. When both answer false, as in the last assertion, the manager's own Initialize
        // answers false too.
        var data = new DefaultDataManager(_store, new AbsentConverter(), new EngineJsonConverter());
        Assert.True(data.Initialize().Result);
        data.Set("flat", new FlatRecord { scale = 1 });
        Assert.Equal("{\"kind\":0,\"kinds\":[],\"scale\":1.0}", _store.GetString("flat"));
        Assert.False(new DefaultDataManager(_store, new AbsentConverter(), new AbsentConverter()).Initialize().Result);
    }

    /// <summary>
    /// Acts as a converter whose library is not there. Its other methods throw, so using it after
    /// the failed Initialize would break the test.
    /// </summary>
    private sealed class AbsentConverter : IJsonConverter
    {
        public bool Initialize() => false;

        public T Deserialize<T>(string value) => throw new InvalidOperationException();

        public string Serialize<T>(T value) => throw new InvalidOperationException();
    }
}
