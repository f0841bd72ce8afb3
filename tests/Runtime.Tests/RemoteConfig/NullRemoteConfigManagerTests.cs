/*
 * Checks how JSON defaults become a table of plain values, and how NullRemoteConfigManager answers
 * from such a JSON text without a server. FirebaseUtils.ParseDefaults is tested directly first,
 * then the manager's typed getters and its clock.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Tamb;
using Xunit;

namespace Runtime.Tests.RemoteConfig;

public sealed class NullRemoteConfigManagerTests
{
    [Fact]
    public void ParsedDefaultsKeepValuesAndTheJsonTextOfObjectsAndArrays()
    {
        // The number 9007199254740993 is 2^53 + 1, which a double cannot hold, so it survives only
        // if integers are read as long. The space in "o" must survive as well, since objects keep
        // their source text.
        var table = FirebaseUtils.ParseDefaults(
            "{\"s\":\"text\",\"i\":12,\"big\":9007199254740993,\"d\":1.5,\"t\":true,\"f\":false,\"n\":null," +
            "\"o\":{\"a\": [1, 2]},\"arr\":[true]}");

        Assert.Equal(new Dictionary<string, object?>
        {
            ["s"] = "text", ["i"] = 12L, ["big"] = 9007199254740993L, ["d"] = 1.5, ["t"] = true, ["f"] = false,
            ["n"] = null, ["o"] = "{\"a\": [1, 2]}", ["arr"] = "[true]",
        }, table);
    }

    [Theory]
    [InlineData("[1]")]
    [InlineData("\"text\"")]
    [InlineData("{\"a\":")]
    public void DefaultsThatAreNotAJsonObjectAreRefused(string json)
    {
        // ThrowsAny also accepts subclasses of JsonException, which the parser may throw for
        // malformed text.
        Assert.ThrowsAny<JsonException>(() => FirebaseUtils.ParseDefaults(json));
    }

    [Fact]
    public void TheNullManagerAnswersItsDefaultsAndTheLocalTime()
    {
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 7, 1, 10, 0, 0, TimeSpan.Zero));
        time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("plus2", TimeSpan.FromHours(2), "plus2", "plus2"));
        var manager = new NullRemoteConfigManager("{\"ads_config\":{\"ads\":[]},\"on\":true,\"n\":4,\"x\":0.25}", time);

        Assert.True(manager.Initialize().Result);
        Assert.Equal("{\"ads\":[]}", manager.GetString("ads_config"));
        Assert.True(manager.GetBool("on"));
        Assert.Equal(4, manager.GetLong("n"));
        // A long widens to double on request, but 0.25 is refused as a long below and not rounded.
        Assert.Equal(4.0, manager.GetDouble("n"));
        Assert.Equal(0.25, manager.GetDouble("x"));
        // 10:00 UTC in a zone two hours ahead gives 12:00 local time.
        Assert.Equal(new DateTime(2026, 7, 1, 12, 0, 0), manager.Timestamp);
        Assert.Throws<InvalidCastException>(() => manager.GetLong("x"));
        Assert.Throws<KeyNotFoundException>(() => manager.GetBool("missing"));
    }
}
