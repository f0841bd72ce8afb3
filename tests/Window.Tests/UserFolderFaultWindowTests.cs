using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using Xunit;

namespace Window.Tests;

/// <summary>
/// The real host over a user folder on a small tmpfs that is read-only or full from the start, or fills up during play: the
/// game reaches the first level, plays on through its dialogs and screens and exits cleanly, saying what it could not
/// write.
/// </summary>
public sealed class UserFolderFaultWindowTests : IDisposable
{
    private const string OPENED = "Step 1 done: UntilOpened 0";

    // Switches enough to write more than a page (4 KiB) of crash log and analytics lines: a disk filled to its last page
    // still takes a few lines into the pages its files already hold.
    private const int TOGGLES = 60;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-userfolder-" + Guid.NewGuid().ToString("N"));

    public UserFolderFaultWindowTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    [TmpfsFact]
    public void AFolderReadOnlyFromTheStartStillOpensTheFirstLevelAndPlaysOn()
    {
        using var disk = Tmpfs.Mount(1024);
        var game = Directory.CreateDirectory(Path.Combine(disk.Path, "BlastGrid")).FullName;
        File.WriteAllText(Path.Combine(game, "preferences.json"),
            "{\"store_manager\":\"{\\\"balances\\\":{\\\"gold\\\":1000,\\\"gem\\\":70}}\"}");
        disk.RemountReadOnly();

        AssertPlayedOn(HostLauncher.Run(disk.Path, Args()), "Log file could not be opened",
            "crash_log.txt could not be written", "preferences.json could not be written");
    }

    [TmpfsFact]
    public void ADiskFullFromTheStartStillOpensTheFirstLevelAndPlaysOn()
    {
        using var disk = Tmpfs.Mount(1024);
        Directory.CreateDirectory(Path.Combine(disk.Path, "BlastGrid"));
        disk.Fill();

        AssertPlayedOn(HostLauncher.Run(disk.Path, Args()), "log.txt could not be written",
            "preferences.json could not be written");
    }

    [TmpfsFact]
    public void ADiskThatFillsDuringPlayLetsTheGamePlayOn()
    {
        using var disk = Tmpfs.Mount(2048);
        var filled = 0;

        var run = HostLauncher.Run(disk.Path, line =>
        {
            if (line.Contains(OPENED, StringComparison.Ordinal) && Interlocked.Exchange(ref filled, 1) == 0)
            {
                disk.Fill();
            }
        }, Args());

        Assert.True(filled == 1, "The level never opened; host exited with " + run.ExitCode + ":\n" + run.Output);
        AssertPlayedOn(run, "preferences.json could not be written");
    }

    // The host played every step and exited cleanly, and said each of the faults.
    private static void AssertPlayedOn((int ExitCode, string Output) run, params string[] faults)
    {
        Assert.True(run.ExitCode == 0, "Host exited with " + run.ExitCode + ":\n" + run.Output);
        Assert.Contains("Steps done", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Start-up failed", run.Output, StringComparison.Ordinal);
        foreach (var fault in faults)
        {
            Assert.Contains(fault, run.Output, StringComparison.Ordinal);
        }
    }

    // Into the level, through the pause dialog to the menu; the free gems' "No internet" message closed with OK, music
    // switched off and on again in the settings (saved changes), then the skin screen and back. Every button writes the
    // crash log and analytics before it acts, and a press no button takes ends the steps early.
    private string[] Args()
    {
        var lines = new List<string>
        {
            "until opened 0", "wait 10", "press PauseButton", "wait 20", "press MenuButton", "wait 40",
            "press FreeGemsButton", "wait 40", "press OkButton", "wait 20", "press SettingsButton", "wait 30",
        };
        for (var i = 0; i < TOGGLES; i++)
        {
            lines.Add("press MusicButton");
        }
        lines.AddRange(new[] { "press CloseButton", "wait 30", "press HeroesButton", "wait 30", "press MenuButton" });
        var steps = Path.Combine(_folder, "faults.steps");
        File.WriteAllLines(steps, lines);
        return new[] { "--seed", "1", "--fixed-step", "--steps", steps, "--frames", "3000", "--offline-from", "1" };
    }
}
