/*
 * Writes one debug, one warning and one error line through Logger at each level and counts what is
 * captured: Verbose and Debug pass all three, Warning two, Error one, prefixed with the logger's
 * name.
 */
using Engine.Diagnostics;
using Tamb;
using Xunit;

namespace Runtime.Tests;

public sealed class LoggerTests
{
    [Theory]
    [InlineData(LogLevel.Verbose, 3)]
    [InlineData(LogLevel.Debug, 3)]
    [InlineData(LogLevel.Warning, 2)]
    [InlineData(LogLevel.Error, 1)]
    public void WritesEachKindAtOrAboveItsLevel(LogLevel level, int expected)
    {
        using var capture = Log.Capture();
        var logger = new Logger("tambkit") { LogLevel = level };
        logger.Debug("d");
        logger.Warn("w");
        logger.Error("e");
        Assert.Equal(expected, capture.Entries.Count);
        Assert.True(capture.Contains(LogSeverity.Error, "tambkit: e"));
    }
}
