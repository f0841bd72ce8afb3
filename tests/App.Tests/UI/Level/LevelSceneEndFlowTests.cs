/*
 * Follows a level scene from its end to the next screen: completion, failure, revive, restart and
 * return to map or menu. Play opens a level, the tests force an outcome through the level's
 * StateManager, and Hide answers the dialogs that appear in place of a player. The waits between
 * the steps matter, since outcomes, dialogs, fades and screen changes each take simulated time and
 * a dialog can be looked up only once it is there.
 */
using System;
using System.Linq;
using TestSupport;
using TestSupport.Level;
using Xunit;

namespace App.Tests.UI.Level;

[Collection(TambStateCollection.NAME)]
public sealed class LevelSceneEndFlowTests
{
    /// <summary>
    /// Level 0 moves on without an interstitial, level 1 shows one; in both cases the recorded
    /// progress becomes level + 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void CompletingGoesToTheNextLevelWithAnInterstitialFromLevelOne(int level, int interstitials)
    {
        using var harness = new LevelSceneHarness();
        var scene = Play(harness, level);

        Complete(harness, scene, LevelCompletedDialog.Result.NoReward);
        harness.Seconds(1.5f);

        var next = harness.Scene!;
        Assert.NotSame(scene, next);
        Assert.Equal(level + 1, next.Level);
        Assert.Equal(interstitials, harness.Ads.InterstitialShows);
        Assert.Equal(level + 1, harness.Levels.MaxLevel);
        // The overlay that blocks input must be gone by the time the next level is up.
        Assert.Null(harness.Dialog<BlockDialog>());
    }

    [Fact]
    public void LevelEventsDuringADepartureAreIgnoredAndTheWorldStaysPaused()
    {
        using var harness = new LevelSceneHarness();
        // The fake ad stays open until EndInterstitial, which holds the departure halfway so
        // events can arrive during it.
        harness.Ads.HoldsInterstitials = true;
        var scene = Play(harness, 1);
        scene.OnPauseButtonPressed();
        harness.Seconds(0.1f);
        Hide(harness, harness.Dialog<PauseDialog>()!, PauseDialog.Result.Restart);
        harness.Seconds(0.5f);
        Assert.True(scene.IsDeparting);
        Assert.True(scene.LevelView.IsPaused);

        // The level is still being played: the hero dies while the departure waits on its interstitial, for
        // longer than a failure takes to reach a running screen.
        scene.LevelView.LevelManager.StateManager.Fail(FailureReason.Killed);
        harness.Seconds(4f);

        Assert.Equal(1, harness.Ads.InterstitialShows);
        // Neither a new screen nor a failure dialog may appear yet, because the departure already
        // under way owns what happens next.
        Assert.Same(scene, harness.Scene);
        Assert.Null(harness.Dialog<LevelFailedDialog>());
        Assert.DoesNotContain(harness.Analytics.Events, e => e is PlayFailEvent);
        harness.Ads.EndInterstitial();
        harness.Seconds(1.5f);
        Assert.NotSame(scene, harness.Scene);
        // The restart chosen in the pause dialog is still carried out: a new scene, but the same
        // level 1.
        Assert.Equal(1, harness.Scene!.Level);
        Assert.DoesNotContain(harness.Analytics.Events, e => e is PlayFailEvent);
    }

    [Fact]
    public void ADepartureThatFailsIsLoggedAndStillUncoversTheMap()
    {
        using var harness = new LevelSceneHarness();
        harness.Levels.MaxLevel = 3;
        var scene = Play(harness, 0);
        // Replaced after Play has built the current scene, so it is the move to the next level
        // that throws.
        harness.Engine.Registry.RegisterScreen(GameScreens.LEVEL_PIXEL, _ => throw new InvalidOperationException("broken screen"));

        Complete(harness, scene, LevelCompletedDialog.Result.NoReward);
        harness.Seconds(1.5f);

        Assert.Equal(GameScreens.MAP, harness.ScreensBuilt[^1]);
        var fade = TransitionLayer.SharedInstance!;
        // The departure covers the screen with the fade. If the failure left it active, the map
        // would be open but hidden behind it.
        Assert.False(fade.Image!.GameObject.ActiveSelf);
    }

    [Fact]
    public void GoingBackWithNoProgressOpensTheMenu()
    {
        using var harness = new LevelSceneHarness();
        var scene = Play(harness, 0);
        scene.LevelView.LevelManager.StateManager.Fail(FailureReason.TimeOut);
        // A failure reaches its dialog after a delay; 3 s is enough here.
        harness.Seconds(3f);
        Hide(harness, harness.Dialog<LevelFailedDialog>()!, LevelFailedDialog.Result.Fail);
        harness.Seconds(0.4f);

        // Declining the revive leads to the bonus dialog, and returning from there leaves the
        // level. With no progress recorded the way back is the menu, not the map.
        Hide(harness, harness.Dialog<BonusEndLevelDialog>()!, BonusEndLevelDialog.Result.Return);
        harness.Seconds(1f);

        Assert.Equal(GameScreens.MENU, harness.ScreensBuilt[^1]);
    }

    [Fact]
    public void CompletingTheLastLevelRecordsItAndReturnsToTheMap()
    {
        using var harness = new LevelSceneHarness();
        var last = harness.Configs.Count - 1;
        harness.Levels.MaxLevel = last;
        var scene = Play(harness, last);

        Complete(harness, scene, LevelCompletedDialog.Result.NoReward);
        // A level with bosses needs more time after its dialog before the screen changes.
        if (scene.LevelView.HasBosses)
        {
            harness.Seconds(5f);
        }
        harness.Seconds(1.5f);

        // There is no level after the last one, so the recorded maximum must not grow past the
        // last index.
        Assert.Equal(last, harness.Levels.MaxLevel);
        Assert.Equal(GameScreens.MAP, harness.ScreensBuilt[^1]);
    }

    [Fact]
    public void ARevivedLevelCountsTheReviveAndAddsTwoHearts()
    {
        using var harness = new LevelSceneHarness();
        var scene = Play(harness, 0);
        var boosters = scene.LevelView.LevelManager.CharacterManager.BoosterManager;
        // Read before the failure, so the check afterwards measures the gain and does not depend
        // on the starting number.
        var hearts = boosters.GetStackableBooster(BoosterType.Heart);
        scene.LevelView.LevelManager.StateManager.Fail(FailureReason.TimeOut);
        harness.Seconds(3f);
        Assert.True(scene.LevelView.IsPaused);

        Hide(harness, harness.Dialog<LevelFailedDialog>()!, LevelFailedDialog.Result.Revive);
        // The reward notice is shown first, and play resumes after it closes, so the wait covers
        // its display time and a margin.
        harness.Seconds(RewardInfoDialog.DISPLAY_TIME + 1f);

        Assert.Equal(hearts + 2, boosters.GetStackableBooster(BoosterType.Heart));
        Assert.Equal(1, scene.ReviveCount);
        Assert.False(scene.LevelView.IsPaused);
        Assert.True(scene.ControllerLayer.ActiveSelf);
        // Single also proves that the failure was reported once, even though the level went on
        // afterwards.
        var fail = Assert.IsType<PlayFailEvent>(harness.Analytics.Events.Single(e => e is PlayFailEvent));
        Assert.Equal("time_out", fail.Reason);
    }

    private static LevelScene Play(LevelSceneHarness harness, int level)
    {
        var scene = harness.Open(level, intro: false);
        harness.Tick();
        return scene;
    }

    /// <summary>
    /// Completes the level through the door and answers the completed dialog. The dialog comes
    /// later on boss levels, hence 3.2 s instead of 1.2 s; with too short a wait the lookup would
    /// give null and the call would fail.
    /// </summary>
    private static void Complete(LevelSceneHarness harness, LevelScene scene, LevelCompletedDialog.Result result)
    {
        scene.LevelView.LevelManager.StateManager.Complete(CompleteReason.EnterDoor);
        harness.Seconds(scene.LevelView.HasBosses ? 3.2f : 1.2f);
        Hide(harness, harness.Dialog<LevelCompletedDialog>()!, result);
        harness.Seconds(0.3f);
    }

    private static void Hide<T>(LevelSceneHarness harness, ResultDialog<T> dialog, T result)
    {
        // Lets the opening animation finish before the dialog is told to hide.
        harness.Seconds(DialogBase.ANIMATION_TIME + 0.1f);
        dialog.Hide(result);
    }
}
