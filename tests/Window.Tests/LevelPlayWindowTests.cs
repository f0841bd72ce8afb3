/*
 * Proves that the first level can be played to its end, first headless and then in the real host
 * window. Both tests take their keys from LevelPlayRecorder with the same seed. The window test
 * writes those keys to a script, runs the host over it with a fixed step, and then judges the run
 * by its exit code, its log and three screenshots.
 */
using System;
using System.IO;
using App;
using Xunit;
using Xunit.Abstractions;

namespace Window.Tests;

public sealed class LevelPlayWindowTests : IDisposable
{
    private const int SEED = 1;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-play-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _output;

    public LevelPlayWindowTests(ITestOutputHelper output)
    {
        _output = output;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void TheRecordedPlayCompletesTheFirstLevelHeadless()
    {
        var recording = LevelPlayRecorder.Record(SEED, Path.Combine(_folder, "headless"));

        Assert.True(recording.LevelOpenFrame > 0, "The first level never opened");
        // The reason stays null when the level did not complete, so the recorder's log is the
        // message that tells why.
        Assert.True(recording.Reason == CompleteReason.EnterDoor, "Not completed: " + recording.Log);
        Assert.Contains(recording.Script.Rows, row => Array.IndexOf(row.Keys, Engine.Input.Key.Space) >= 0);
    }

    [WindowFact]
    public void TheHostPlaysTheFirstLevelToCompletionInTheWindow()
    {
        var recording = LevelPlayRecorder.Record(SEED, Path.Combine(_folder, "headless"));
        Assert.Equal(CompleteReason.EnterDoor, recording.Reason);
        var scriptPath = Path.Combine(_folder, "play.keys");
        // The block closes the writer, so the script is complete on disk before the host starts
        // and reads it.
        using (var writer = new StreamWriter(scriptPath))
        {
            recording.Script.Write(writer);
        }
        var shots = ShotFolder();
        // Counted from the frame the level opened in, not from the start of the program.
        var done = recording.CompletedFrame;
        var args = new[]
        {
            "--seed", SEED.ToString(), "--fixed-step", "--script", scriptPath, "--until-level-end",
            // Start-up takes a varying number of frames before the level opens; the cap only guards a run gone wrong.
            "--frames", (done + 1200).ToString(),
            "--shot", "30:" + Path.Combine(shots, "level0-start.png"),
            "--shot", done / 2 + ":" + Path.Combine(shots, "level0-middle.png"),
            "--shot", (done - 70) + ":" + Path.Combine(shots, "level0-exit.png"),
        };

        var (exitCode, output) = HostLauncher.Run(Path.Combine(_folder, "data"), args);

        Assert.True(exitCode == 0, "Host exited with " + exitCode + ":\n" + output);
        var log = File.ReadAllText(Path.Combine(_folder, "data", "BlastGrid", "log.txt"));
        Assert.Contains("Level 0 completed: EnterDoor", log);
        // The run ends at the level's end, not at the frame cap.
        var frames = long.Parse(System.Text.RegularExpressions.Regex.Match(log, "Frames: (\\d+)").Groups[1].Value);
        // A run stopped by the cap falls outside this range: with a completed frame of 3000 the
        // cap is 4200, but at most 3600 is accepted.
        Assert.InRange(frames, done, done + 600);
        foreach (var name in new[] { "level0-start.png", "level0-middle.png", "level0-exit.png" })
        {
            var pixels = ScreenshotPixels.Load(Path.Combine(shots, name));
            // The forest floor covers much of the screen.
            var grass = pixels.Count(c => c.G > c.R + 30 && c.G > c.B + 30);
            // 60,000 is about 6.5% of a 1280 by 720 picture, so a blank or dark screenshot fails.
            Assert.True(grass > 60_000, name + " does not show the level: " + grass + " floor pixels");
        }
        _output.WriteLine("Screenshots in " + shots);
    }

    /// <summary>
    /// The folder lies beside the test binaries and not in the temporary folder, so the pictures
    /// outlive Dispose.
    /// </summary>
    private static string ShotFolder()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
