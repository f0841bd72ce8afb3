/*
 * Tests how LevelFlow opens levels, skips those that cannot load and reports what happened. Flow
 * builds one on the harness engine and registers it, which must happen before Open. The tests
 * follow it through the LoadFailed, Opened and Completed callbacks and through the texts found in
 * the world. A failed level keeps its error on screen for ERROR_HOLD_SECONDS before the next one
 * is tried, so simulated time drives the skipping.
 */
using System;
using System.Collections.Generic;
using Engine.Assets;
using Engine.Rendering;
using TestSupport;
using TestSupport.Level;
using Xunit;

namespace App.Tests.UI.Level;

[Collection(TambStateCollection.NAME)]
public sealed class LevelFlowTests
{
    /// <summary>
    /// The level path leads to no content, so loading this config fails; the other values just fill
    /// the constructor.
    /// </summary>
    private static readonly ILevelConfig _missing = new LevelConfig("Levels/missing", 0, Audio.Forest1,
        "Sprites/Backgrounds#forest", 100, Array.Empty<LevelConfig.BlockGenerationConfig>(),
        Array.Empty<LevelConfig.Config>());

    private static LevelFlow Flow(LevelSceneHarness harness)
    {
        var content = new AssetStore(AssetStore.DefaultContentRoot);
        var flow = new LevelFlow(harness.Engine, harness.Configs, HeadlessLevel.LoadConfig(), LevelArt.Load(content))
        {
            RandomFactory = _ => new DefaultRandomManager(1),
        };
        flow.Register(harness.Engine.Registry);
        return flow;
    }

    /// <summary>
    /// Collects the texts of the world as it is now, so it must be called again after the screen
    /// changes.
    /// </summary>
    private static List<string> Texts(LevelSceneHarness harness)
    {
        var texts = new List<TextRenderer>();
        harness.Engine.World.FindAll(texts);
        return texts.ConvertAll(t => t.Text);
    }

    [Fact]
    public void ALevelThatCannotLoadIsSkippedWithItsErrorShown()
    {
        // Index 0 is the broken config and index 1 a real level, so the skip has somewhere to
        // land.
        using var harness = new LevelSceneHarness(new[] { _missing, LevelConfigList.Load(
            new AssetStore(AssetStore.DefaultContentRoot))[0] });
        var flow = Flow(harness);
        string? error = null;
        int? opened = null;
        flow.LoadFailed = (_, why) => error = why;
        flow.Opened = level => opened = level;

        flow.Open(0);
        harness.Tick();

        Assert.Contains("Levels/missing", error);
        Assert.Contains("Level 0 cannot be loaded", Texts(harness));
        Assert.Contains(Texts(harness), t => t.Contains("Levels/missing", StringComparison.Ordinal));
        Assert.Contains("Going on to level 1", Texts(harness));
        // The error is already showing but the next level must wait; it opens only after the hold
        // time below.
        Assert.Null(opened);
        harness.Seconds(LevelFlow.ERROR_HOLD_SECONDS + 0.1f);
        Assert.Equal(1, opened);
        Assert.Equal(1, flow.Level);
    }

    [Fact]
    public void WhenNoLevelCanLoadEachIsTriedOnceAndPlayStopsThere()
    {
        using var harness = new LevelSceneHarness(new[] { _missing, _missing });
        var flow = Flow(harness);
        var failed = new List<int>();
        flow.LoadFailed = (level, _) => failed.Add(level);

        flow.Open(0);
        // Three hold periods are one more than the two levels need, so a flow that wrapped round
        // to level 0 would add a third entry to the failures.
        harness.Seconds(3 * (LevelFlow.ERROR_HOLD_SECONDS + 0.1f));

        Assert.Equal(new[] { 0, 1 }, failed);
        Assert.Contains("No level can be loaded", Texts(harness));
    }

    [Fact]
    public void TheOpenedAndCompletedLevelIsReported()
    {
        using var harness = new LevelSceneHarness();
        var flow = Flow(harness);
        var opened = new List<int>();
        (int Level, CompleteReason Reason)? completed = null;
        flow.Opened = opened.Add;
        flow.Completed = (level, reason) => completed = (level, reason);

        flow.Open(1);
        // Gives the opened level time to get going before it is completed by hand.
        harness.Seconds(3);
        flow.View!.LevelManager.StateManager.Complete(CompleteReason.EnterDoor);
        // Completion is reported after a delay, not at the moment the state changes.
        harness.Seconds(1.5f);

        Assert.Equal(new[] { 1 }, opened);
        Assert.Equal((1, CompleteReason.EnterDoor), completed);
    }
}
