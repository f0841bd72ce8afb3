/*
 * Runs the real host twice over one save folder and checks what the player sees and keeps. Each
 * run is prepared the same way: a bot's play is recorded headless as a key script, and a list of
 * steps presses buttons and takes screenshots around it. The first run completes level 0 and buys
 * a booster; the second lets the time run out and revives by an ad. After each run the log and the
 * save file are read back, so the order of the runs matters: the second one's expected gold and
 * boosters come from the first.
 */
using System;
using System.IO;
using App;
using Engine.Storage;
using Tamb;
using Xunit;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>The level screen end to end through the real host: scripted keys for the play, scripted pointer presses
/// for the HUD and the dialogs, a fixed step and a seed.</summary>
public sealed class LevelScreenWindowTests : IDisposable
{
    /// <summary>
    /// The recorder and the host must share the seed, or the recorded keys would be replayed
    /// against a different course of play.
    /// </summary>
    private const int SEED = 1;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-screen-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _output;

    public LevelScreenWindowTests(ITestOutputHelper output)
    {
        _output = output;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    [WindowFact]
    public void APlayerCompletesPausesShopsTimesOutAndRevivesByAnAdAndKeepsTheirGoldAcrossARestart()
    {
        var shots = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(shots);
        var data = Path.Combine(_folder, "data");
        // The host keeps its saves and log in this subfolder of the data folder it is given.
        var saves = Path.Combine(data, "BlastGrid");

        // First run: level 0 to its end, the normal reward, then on level 1 the pause dialog and the booster shop.
        var play = LevelPlayRecorder.Record(SEED, Path.Combine(_folder, "record-a"));
        Assert.Equal(CompleteReason.EnterDoor, play.Reason);
        var (exit, output) = HostLauncher.Run(data,
            "--seed", SEED.ToString(), "--fixed-step",
            "--script", Write("play.keys", play.Script),
            "--steps", Steps("a.steps", shots,
                "until completed", "wait 40", "shot completed.png", "press RejectButton", "wait 30", "shot reward.png",
                "until opened 1", "wait 170", "shot hud.png", "press PauseButton", "wait 30", "shot pause.png",
                "press MusicButton", "wait 5", "shot music-off.png", "press MusicButton", "press ContinueButton",
                "press BoosterButton", "wait 40", "shot shop.png", "press BoosterItem1/BuyButton", "wait 30", "shot bought.png",
                "press CloseButton", "wait 30"),
            "--frames", (play.CompletedFrame + 2400).ToString());
        var log = File.ReadAllText(Path.Combine(saves, "log.txt"));
        Assert.True(exit == 0, "Host exited with " + exit + ":\n" + output);
        Assert.Contains("Level 0 completed: EnterDoor", log);
        // Shows that the step list ran to its end rather than being cut short by the frame cap;
        // the log is the failure message.
        Assert.True(log.Contains("Steps done", StringComparison.Ordinal), log);
        var (gold, shields, music) = Saved(saves);
        // The new player's gold plus the normal level reward, less the 1000 spent on the one
        // booster bought in the shop.
        Assert.Equal(Constant.REWARD_COIN_NEW_USER + LevelCompletedDialog.REWARD_GOLD - 1000, gold);
        Assert.Equal(1, shields);
        // The steps press the music button twice, off and on again, so the saved setting ends as
        // on.
        Assert.True(music);

        // Second run over the same saves: level 0 again, idle at the open exit until the time runs out; the revive's
        // rewarded test ad is watched to the end, play goes on, and the booster shop shows the kept gold.
        var idle = LevelPlayRecorder.Record(SEED, CopyOf(saves, "record-b"), 60 * 200, idleAtExit: true);
        // The recording starts from a copy of the first run's saves, so the bot plays from the
        // state the host will load, and what it saves does not reach the host's folder. It may
        // take 60 * 200 = 12,000 frames; the host gets 3,000 more for start-up and the steps after
        // the failure.
        Assert.Contains("failed TimeOut", idle.Log);
        (exit, output) = HostLauncher.Run(data, TimeSpan.FromMinutes(6),
            "--seed", SEED.ToString(), "--fixed-step", "--ad-viewer", "watch_to_end",
            "--script", Write("idle.keys", idle.Script),
            "--steps", Steps("b.steps", shots,
                "until failed", "wait 40", "shot failed.png", "press AdsButton", "wait 600", "shot revived.png",
                "press BoosterButton", "wait 40", "shot shop-after-revive.png", "press CloseButton", "wait 10"),
            "--frames", (60 * 200 + 3000).ToString());
        log = File.ReadAllText(Path.Combine(saves, "log.txt"));
        Assert.True(exit == 0, "Host exited with " + exit + ":\n" + output);
        Assert.Contains("Level 0 failed: TimeOut", log);
        Assert.True(log.Contains("Steps done", StringComparison.Ordinal), log);
        // Revived: the failed dialog has closed over the running level (its panel's colour is gone from the middle).
        var failed = ScreenshotPixels.Load(Path.Combine(shots, "failed.png"));
        var revived = ScreenshotPixels.Load(Path.Combine(shots, "revived.png"));
        // The same point is compared in both pictures. It lies on the dialog's panel while the
        // dialog is open, so an unchanged colour means that it did not close.
        var (panel, after) = (failed.At(340, 600), revived.At(340, 600));
        Assert.False(panel.R == after.R && panel.G == after.G && panel.B == after.B,
            "The failed dialog is still open after the revive");
        // A second time-out after the revive would add another such entry.
        Assert.Equal(1, Count(log, "failed: TimeOut"));
        (gold, shields, music) = Saved(saves);
        // Same sum as after the first run: the failure, the ad and the restart neither added nor
        // took gold.
        Assert.Equal(Constant.REWARD_COIN_NEW_USER + LevelCompletedDialog.REWARD_GOLD - 1000, gold);
        Assert.Equal(1, shields);
        Assert.True(music);
        _output.WriteLine("Screenshots in " + shots);
    }

    /// <summary>
    /// The writer is closed when the method returns, so the file is complete before its path
    /// reaches the host.
    /// </summary>
    private string Write(string name, Host.KeyScript script)
    {
        var path = Path.Combine(_folder, name);
        using var writer = new StreamWriter(path);
        script.Write(writer);
        return path;
    }

    /// <summary>
    /// Turns the short picture names into full paths: "shot hud.png" becomes "shot " plus the path
    /// of hud.png in the shots folder, where 5 is the length of "shot ". Other steps pass
    /// unchanged. The array is edited in place, which is harmless here as each call builds its own.
    /// </summary>
    private string Steps(string name, string shots, params string[] lines)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].StartsWith("shot ", StringComparison.Ordinal))
            {
                lines[i] = "shot " + Path.Combine(shots, lines[i].Substring(5));
            }
        }
        var path = Path.Combine(_folder, name);
        File.WriteAllLines(path, lines);
        return path;
    }

    /// <summary>
    /// Copies just the key-value file, leaving the log behind. A file of that name already in the
    /// copy makes File.Copy throw, so use a new name for each call.
    /// </summary>
    private string CopyOf(string saves, string name)
    {
        var copy = Path.Combine(_folder, name);
        Directory.CreateDirectory(copy);
        File.Copy(Path.Combine(saves, KeyValueStore.FILE_NAME), Path.Combine(copy, KeyValueStore.FILE_NAME));
        return copy;
    }

    /// <summary>
    /// Reads the saves with the game's own managers over a new store, so the values come from disk.
    /// Call it after the host has exited. Both managers are initialised before they are asked for
    /// anything, and missing audio data counts as music off.
    /// </summary>
    private static (int Gold, int Shields, bool Music) Saved(string saves)
    {
        var dataManager = new DefaultDataManager(new KeyValueStore(saves));
        var store = new DefaultStoreManager(dataManager);
        var boosters = new DefaultShopBoosterManager(dataManager);
        store.Initialize().GetAwaiter().GetResult();
        boosters.Initialize().GetAwaiter().GetResult();
        var audio = dataManager.Get<DefaultAudioManager.Data?>(DefaultAudioManager.DATA_KEY, null);
        return (store.GetBalance(StoreItemId.Gold), boosters.CountBooster(BoosterType.Shield), audio?.music_enabled ?? false);
    }

    private static int Count(string text, string part)
    {
        var count = 0;
        // The search resumes one character after each match, so overlapping matches count too:
        // "aa" is found twice in "aaa". The part must not be empty.
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + 1, StringComparison.Ordinal))
        {
            count++;
        }
        return count;
    }
}
