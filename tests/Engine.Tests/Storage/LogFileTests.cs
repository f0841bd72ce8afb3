/*
 * Checks how the static Log writes to a file: what OpenFile does with the log of an earlier run,
 * and what happens when writes fail. Log is shared with tests running beside these, so each test
 * closes its file, the added sink is taken out in a finally block, and Dispose closes the file
 * once more before deleting the folder.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Engine.Diagnostics;
using Xunit;

namespace Engine.Tests.Storage;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// Only a unique name is built here. No test creates the folder, so the first one also relies
    /// on OpenFile to make it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Closing comes first because an open file can block the delete on Windows, and a test
        // that failed midway may have left one open.
        Log.CloseFile();
        // The /dev/full test never makes the folder, and Delete throws on a missing one.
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
        // Three runs show that just one older log is kept: the third start moves "second run" into
        // the previous file, replacing "first run".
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
        // The report goes to whichever thread's entry meets the fault first (other tests log beside this one), and
        // to every sink.
        var sink = new Sink();
        Log.AddSink(sink);
        try
        {
            // Every write to /dev/full fails as on a full disk.
            Log.OpenFile("/dev/full");
            using var capture = Log.Capture();

            Log.Info("first");
            Log.Error("second");
            Log.Exception(new InvalidOperationException("third"));

            // Three entries meet the failing file but one report is allowed. The "second" entry is
            // also an Error, so the path in the message tells them apart.
            Assert.Single(sink.Entries, e => e.Level == LogSeverity.Error && e.Message.Contains("/dev/full", StringComparison.Ordinal));
            Assert.Contains(capture.Entries, e => e.Level == LogSeverity.Exception && e.Message.Contains("third", StringComparison.Ordinal));
            Log.CloseFile();
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    private sealed class Sink : ILogSink
    {
        private readonly List<LogEntry> _entries = new();

        public LogEntry[] Entries
        {
            get
            {
                // Other threads may log while the test reads, so a copy is taken under the same
                // lock that Write uses.
                lock (_entries)
                {
                    return _entries.ToArray();
                }
            }
        }

        public void Write(in LogEntry entry)
        {
            lock (_entries)
            {
                _entries.Add(entry);
            }
        }
    }
}
