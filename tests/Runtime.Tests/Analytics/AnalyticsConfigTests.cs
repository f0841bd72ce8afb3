/*
 * Checks how a JSON mapping document is parsed and how the result turns one library event into a
 * list of output events. The small helpers assemble the document from raw JSON fragments,
 * AnalyticsConfig.Parse reads it, and Map runs its rules in document order against an event. Two
 * kinds of failure are kept apart: a malformed document makes Parse throw, while a rule that
 * cannot build its event is logged and skipped so its neighbours still add theirs. Log output is
 * checked through a capture opened before Parse.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using Engine.Diagnostics;
using Tamb;
using Tamb.Internal;
using TestSupport.Analytics;
using Xunit;

namespace Runtime.Tests.Analytics;

public sealed class AnalyticsConfigTests
{
    private static TestAnalyticsEvent Ad(string format = "rewarded", string result = "completed") =>
        new("tamb_ad", ("format", format), ("result", result));

    /// <summary>
    /// Both arguments are raw JSON objects, so a condition of "{}" has no requirement and matches
    /// every event given here.
    /// </summary>
    private static string Rule(string from, string to) => "{\"from\":" + from + ",\"to\":" + to + "}";

    private static string Config(string mappers, params string[] rules) =>
        "{\"mappers\":" + mappers + ",\"events\":[" + string.Join(",", rules) + "]}";

    /// <summary>
    /// The name is plain text and gets quoted and escaped here, but the parameters must already be
    /// valid JSON.
    /// </summary>
    private static string To(string name, string parameters = "{}") =>
        "{\"name\":" + JsonSerializer.Serialize(name) + ",\"parameters\":" + parameters + "}";

    /// <summary>
    /// Runs one template as the output name of a single catch-all rule, with mapper "t" turning
    /// "rewarded" into "R". Assert.Single also fails the test if the rule was dropped instead of
    /// filled.
    /// </summary>
    private static string Fill(string template, IAnalyticsEvent input)
    {
        var config = AnalyticsConfig.Parse(Config("{\"t\":{\"rewarded\":\"R\"}}", Rule("{}", To(template))));
        return Assert.Single(config.Map(input)).EventName;
    }

    /// <summary>
    /// Flattens an event to its name followed by " key=value" pairs in enumeration order, so
    /// comparing two signatures also compares parameter order.
    /// </summary>
    private static string Signature(IAnalyticsEvent output) =>
        output.EventName + string.Concat(output.Parameters.Select(pair => " " + pair.Key + "=" + pair.Value));

    [Fact]
    public void AnEmptyDocumentMapsEveryLibraryEventToNothing()
    {
        Assert.Empty(AnalyticsConfig.Parse("{}").Map(Ad()));
    }

    /// <summary>
    /// Conditions name the event without its "tamb_" prefix, whereas {event.name} yields the full
    /// "tamb_ad". The completed rewarded ad matches rules 0, 2 and 3. The failed interstitial
    /// misses rule 2 on its result, so the absent mapper key "interstitial" is not looked up and
    /// nothing fails.
    /// </summary>
    [Fact]
    public void EveryMatchingRuleAddsItsEventInRuleOrder()
    {
        var config = AnalyticsConfig.Parse(Config("{\"names\":{\"rewarded\":\"ad_rewarded_watched\"}}",
            Rule("{\"name\":\"ad\"}", To("track_ad", "{\"format\":\"{event.parameters.format}\",\"result\":\"{event.parameters.result}\",\"source\":\"{event.name}\"}")),
            Rule("{\"name\":\"other\"}", To("never")),
            Rule("{\"name\":\"ad\",\"parameters\":{\"result\":\"completed\"}}", To("{mappers.names[event.parameters.format]}")),
            Rule("{}", To("any_{event.name}"))));

        Assert.Equal(new[]
        {
            "track_ad format=rewarded result=completed source=tamb_ad", "ad_rewarded_watched", "any_tamb_ad",
        }, config.Map(Ad()).Select(Signature));
        Assert.Equal(new[] { "track_ad format=interstitial result=failed source=tamb_ad", "any_tamb_ad" },
            config.Map(Ad("interstitial", "failed")).Select(Signature));
    }

    /// <summary>
    /// The comparison is case-sensitive and does no conversion: in the last row the condition is
    /// the text "5" and the event holds the integer 5, which is no match. A null value or an absent
    /// parameter is likewise a plain mismatch, not an error.
    /// </summary>
    [Theory]
    [InlineData("completed", true)]
    [InlineData("Completed", false)]
    [InlineData(null, false)]
    [InlineData(5, false)]
    public void AConditionMatchesOnlyTheSameText(object? result, bool matches)
    {
        var config = AnalyticsConfig.Parse(Config("{}", Rule("{\"parameters\":{\"result\":\"" + (result is int ? "5" : "completed") + "\"}}", To("x"))));
        var input = new TestAnalyticsEvent("tamb_ad", ("result", result));

        Assert.Equal(matches ? 1 : 0, config.Map(input).Count);
        Assert.Empty(config.Map(new TestAnalyticsEvent("tamb_ad")));
    }

    /// <summary>
    /// A token runs from an opening brace to the first closing one. In "{{event.name}}" that leaves
    /// the second closing brace over, giving "tamb_ad}". Braces around text without a reference
    /// vanish, as in "x{0}y" to "x0y", but an empty pair and unpaired braces are copied.
    /// </summary>
    [Theory]
    [InlineData("plain name", "plain name")]
    [InlineData("{event.name}", "tamb_ad")]
    [InlineData("{abc}", "abc")]
    [InlineData("x{0}y", "x0y")]
    [InlineData("{}", "{}")]
    [InlineData("}{event.parameters.format}{", "}rewarded{")]
    [InlineData("{{event.name}}", "tamb_ad}")]
    [InlineData("a{mappers.t[event.parameters.format]}b{event.parameters.result}", "aRbcompleted")]
    [InlineData("{any event.parameters.result}", "completed")]
    public void TemplatesFillTheirTokensAndCopyEveryOtherCharacter(string template, string expected)
    {
        Assert.Equal(expected, Fill(template, Ad()));
    }

    /// <summary>
    /// Pairs each broken text with the error Parse must raise: bad syntax, a value of the wrong
    /// JSON kind, a missing "from", "to" or "name", and an event token that is neither the name nor
    /// a parameter. Leaving out "mappers" or "events" is no error, since "{}" parses.
    /// </summary>
    public static TheoryData<string, Type> BROKEN => new()
    {
        { "not json", typeof(JsonException) },
        { "[]", typeof(InvalidCastException) },
        { "{\"mappers\":[]}", typeof(InvalidCastException) },
        { "{\"mappers\":{\"t\":\"x\"}}", typeof(InvalidCastException) },
        { "{\"mappers\":{\"t\":{\"k\":1}}}", typeof(InvalidCastException) },
        { "{\"events\":{}}", typeof(InvalidCastException) },
        { "{\"events\":[1]}", typeof(InvalidCastException) },
        { "{\"events\":[{\"from\":[],\"to\":{\"name\":\"x\"}}]}", typeof(InvalidCastException) },
        { "{\"events\":[{\"from\":{\"name\":5},\"to\":{\"name\":\"x\"}}]}", typeof(InvalidCastException) },
        { "{\"events\":[{\"from\":{\"parameters\":{\"r\":true}},\"to\":{\"name\":\"x\"}}]}", typeof(InvalidCastException) },
        { "{\"events\":[{\"from\":{},\"to\":{\"name\":\"x\",\"parameters\":{\"p\":null}}}]}", typeof(InvalidCastException) },
        { "{\"events\":[{\"to\":{\"name\":\"x\"}}]}", typeof(KeyNotFoundException) },
        { "{\"events\":[{\"from\":{}}]}", typeof(KeyNotFoundException) },
        { "{\"events\":[{\"from\":{},\"to\":{}}]}", typeof(KeyNotFoundException) },
        { "{\"events\":[{\"from\":{},\"to\":{\"name\":\"{event.format}\"}}]}", typeof(ArgumentOutOfRangeException) },
    };

    [Theory]
    [MemberData(nameof(BROKEN))]
    public void AMalformedDocumentIsRefusedWhenItIsRead(string text, Type error)
    {
        var thrown = Record.Exception(() => AnalyticsConfig.Parse(text));
        Assert.NotNull(thrown);
        // Accepts derived types, because System.Text.Json throws a subclass of JsonException for
        // bad syntax and an exact type check would reject it.
        Assert.True(error.IsInstanceOfType(thrown), thrown.GetType().Name + ": " + thrown.Message);
    }

    /// <summary>
    /// Here "format" stands where "event.parameters.format" is needed, so the rule could not work
    /// for any event. Unlike the documents in BROKEN this does not make Parse throw; the log names
    /// the template and its place, counting rules from zero.
    /// </summary>
    [Fact]
    public void AMapperWhoseKeyIsNotAnEventTokenLeavesOnlyItsRuleOutByName()
    {
        using var log = Log.Capture();

        var config = AnalyticsConfig.Parse(Config("{}", Rule("{}", To("ok")),
            Rule("{}", To("x", "{\"p\":\"{mappers.names[format]}\"}")), Rule("{}", To("also_ok"))));

        Assert.Equal(new[] { "ok", "also_ok" }, config.Map(Ad()).Select(e => e.EventName));
        Assert.True(log.Contains(LogSeverity.Error, "{mappers.names[format]}"));
        Assert.True(log.Contains(LogSeverity.Error, "\"events\"[1].\"to\".\"parameters\".\"p\""));
    }

    /// <summary>
    /// These templates parse, and fail only against this event. A null parameter is reported like a
    /// missing one, and a mapper key must be text, so the integer count is refused rather than
    /// converted to "5". The failing rule sits in the middle and is logged as rule 1, counted from
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("{event.parameters.missing}", "has no parameter \"missing\"")]
    [InlineData("{event.parameters.empty}", "has no parameter \"empty\"")]
    [InlineData("{mappers.absent[event.parameters.format]}", "no mapper \"absent\"")]
    [InlineData("{mappers.t[event.parameters.result]}", "has no key \"completed\"")]
    [InlineData("{mappers.t[event.parameters.count]}", "is a Int32, not a text")]
    public void ARuleThatCannotBuildItsEventIsLoggedAndTheOtherRulesStillAdd(string template, string logged)
    {
        using var capture = Log.Capture();
        var config = AnalyticsConfig.Parse(Config("{\"t\":{\"rewarded\":\"R\"}}",
            Rule("{}", To("first")), Rule("{}", To(template)), Rule("{}", To("third"))));
        var input = new TestAnalyticsEvent("tamb_ad", ("format", "rewarded"), ("result", "completed"), ("count", 5),
            ("empty", null));

        Assert.Equal(new[] { "first", "third" }, config.Map(input).Select(output => output.EventName));
        Assert.True(capture.Contains(LogSeverity.Error, "rule 1 failed on the event \"tamb_ad\""));
        Assert.True(capture.Contains(LogSeverity.Error, logged));
    }

    /// <summary>
    /// The keys z, a, m are in neither ascending nor descending order, so sorted output would fail.
    /// The integer 5 must arrive as the text "5" even when the token is the whole template.
    /// </summary>
    [Fact]
    public void ParameterTemplatesKeepTheDocumentOrderAndTheirValuesAreTexts()
    {
        var config = AnalyticsConfig.Parse(Config("{}",
            Rule("{}", To("e", "{\"z\":\"{event.parameters.count}\",\"a\":\"n{event.parameters.count}\",\"m\":\"m\"}"))));
        var output = Assert.Single(config.Map(new TestAnalyticsEvent("tamb_x", ("count", 5))));

        Assert.Equal(new[] { "z", "a", "m" }, output.Parameters.Keys);
        Assert.Equal(new object?[] { "5", "n5", "m" }, output.Parameters.Values);
    }
}
