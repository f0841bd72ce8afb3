/*
 * Both tests start the whole desktop game on a headless engine over a key-value store in a
 * temporary folder, then tick the engine by hand, because start-up needs frames to go on. One
 * seeds the store with unusable records, optionally with writing blocked, and expects level 0 to
 * open; the other waits for the code warm-up task. The waiting loops are bounded by real time, so
 * a start that hangs ends in a failed assertion.
 */
using System;
using System.IO;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Engine.Storage;
using Host;
using TestSupport;
using Xunit;

namespace Window.Tests;

[Collection(TambStateCollection.NAME)]
public sealed class DesktopGameStartTests : IDisposable
{
    /// <summary>
    /// Each of these records is damaged in the same way in a single run.
    /// </summary>
    private static readonly string[] _keys =
        { "tamb_audio", "shop_booster", "skin_data", "skin_bomb_data", "tutorial_manager", "level_data" };

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-start-" + Guid.NewGuid().ToString("N"));

    public DesktopGameStartTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    [InlineData("null", false)]
    [InlineData("\"null\"", false)]
    [InlineData("\"{oops\"", false)]
    [InlineData("null", true)]
    [InlineData("\"null\"", true)]
    [InlineData("\"{oops\"", true)]
    public void DamagedRecordsAndFailingWritesStillReachTheFirstLevel(string recordJson, bool writesFail)
    {
        var pairs = new string[_keys.Length];
        for (var i = 0; i < _keys.Length; i++)
        {
            // For "{oops" the first pair becomes "tamb_audio":"{oops", so the file as a whole
            // stays valid JSON and only the text inside the record is broken. The bare null case
            // gives a JSON null instead of a string.
            pairs[i] = "\"" + _keys[i] + "\":" + recordJson;
        }
        var path = Path.Combine(_folder, KeyValueStore.FILE_NAME);
        File.WriteAllText(path, "{" + string.Join(",", pairs) + "}");
        if (writesFail)
        {
            // A directory now holds the temporary name, so a file cannot be created or opened for
            // writing there, while the record file itself stays readable.
            Directory.CreateDirectory(path + ".tmp");
        }

        using var log = Engine.Diagnostics.Log.Capture();
        using var engine = new GameEngine(new HeadlessBackend(App.DesignResolution.Size), new AssetStore(AssetStore.DefaultContentRoot)) { SkipRendering = true };
        var game = DesktopGame.Start(engine, new KeyValueStore(_folder), 0, 1);
        // Start-up work finished off the engine thread resumes at a later frame: tick until the level is open.
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < 20 && game.Flow.View == null;)
        {
            engine.Tick(1f / 60f);
        }
        // Half a second more of game time lets the opened level run and remaining start-up work
        // finish before the checks.
        for (var frame = 0; frame < 30; frame++)
        {
            engine.Tick(1f / 60f);
        }

        // Checked first, with the task's state and the captured log in the message, since a
        // missing level alone would not tell what stopped the start.
        Assert.True(game.Flow.View != null, game.Ready.Status + " " + game.Ready.Exception + "\n" + string.Join("\n", log.Entries));
        Assert.Equal(0, game.Flow.Level);
        Assert.True(game.Ready.IsCompletedSuccessfully, game.Ready.Exception?.ToString());
    }

    [Fact]
    public async System.Threading.Tasks.Task TheGamesCodeIsCompiledBehindTheTitle()
    {
        using var engine = new GameEngine(new HeadlessBackend(App.DesignResolution.Size), new AssetStore(AssetStore.DefaultContentRoot)) { SkipRendering = true };
        var game = DesktopGame.Start(engine, new KeyValueStore(_folder), 0, 1);
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < 30 && !game.CodeWarmUp.IsCompleted;)
        {
            engine.Tick(1f / 60f);
        }

        // This comes before the await: after a time-out nothing ticks the engine any more, so
        // awaiting an unfinished task could hang.
        Assert.True(game.CodeWarmUp.IsCompletedSuccessfully, game.CodeWarmUp.Exception?.ToString());
        // The lower bound catches a warm-up that ends without error but has done next to nothing.
        Assert.True(await game.CodeWarmUp > 5000);
    }
}
