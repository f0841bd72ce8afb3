using Engine.Diagnostics;
using Tamb;
using Xunit;
using LogLevel = Engine.Diagnostics.LogLevel;

namespace Runtime.Tests;

public sealed class LoggerTests
{
    [Theory]
    [InlineData(Tamb.LogLevel.Verbose, 3)]
    [InlineData(Tamb.LogLevel.Debug, 3)]
    [InlineData(Tamb.LogLevel.Warning, 2)]
    [InlineData(Tamb.LogLevel.Error, 1)]
    public void WritesEachKindAtOrAboveItsLevel(Tamb.LogLevel level, int expected)
    {
        using var capture = Log.Capture();
        var logger = new Logger("tambkit") { LogLevel = level };
        logger.Debug("d");
        logger.Warn("w");
        logger.Error("e");
        Assert.Equal(expected, capture.Entries.Count);
        Assert.True(capture.Contains(LogLevel.Error, "tambkit: e"));
    }
}
