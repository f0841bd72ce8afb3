using System;
using System.IO;
using Engine.Diagnostics;
using Xunit;

namespace Engine.Tests.Storage;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Log.CloseFile();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    [Fact]
    public void EachStartKeepsThePreviousRunsLogBesideTheNewOne()
    {
        var path = Path.Combine(_folder, "log.txt");
        var previous = Path.Combine(_folder, "log.prev.txt");
        foreach (var run in new[] { "first run", "second run", "third run" })
        {
            Log.OpenFile(path, previous);
            Log.Info(run);
            Log.CloseFile();
        }

        Assert.Contains("third run", File.ReadAllText(path));
        Assert.DoesNotContain("second run", File.ReadAllText(path));
        Assert.Contains("second run", File.ReadAllText(previous));
        Assert.DoesNotContain("first run", File.ReadAllText(previous));
    }

    [Fact]
    public void AFullDiskIsReportedOnceAndLoggingGoesOn()
    {
        // Every write to /dev/full fails as on a full disk.
        Log.OpenFile("/dev/full");
        using var capture = Log.Capture();

        Log.Info("first");
        Log.Error("second");
        Log.Exception(new InvalidOperationException("third"));

        Assert.Single(capture.Entries, e => e.Level == LogSeverity.Error && e.Message.Contains("/dev/full", StringComparison.Ordinal));
        Assert.Contains(capture.Entries, e => e.Level == LogSeverity.Exception && e.Message.Contains("third", StringComparison.Ordinal));
        Log.CloseFile();
    }
}
