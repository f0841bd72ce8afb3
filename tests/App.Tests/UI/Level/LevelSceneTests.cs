/*
 * Drives a level screen through a headless harness and checks what the player sees of it: intro
 * text, boss panel, the intro's hold on the clock, the start analytics and the booster buttons.
 * Each test opens its level with the intro, which keeps the level paused, or with intro: false to
 * get straight to play. Time moves only when the test calls Tick or Seconds, so a check made
 * between those calls sees the state of that exact moment.
 */
using System.Linq;
using TestSupport;
using TestSupport.Level;
using Xunit;

namespace App.Tests.UI.Level;

[Collection(TambStateCollection.NAME)]
public sealed class LevelSceneTests
{
    /// <summary>
    /// Ten levels make a stage and both numbers are shown from one: level 22 gives 22 / 10 + 1 = 3
    /// and 22 % 10 + 1 = 3, so "3-3". Level 9 is the last of stage 1, level 10 the first of stage
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(0, "STAGE 1-1\nSTART")]
    [InlineData(9, "STAGE 1-10\nSTART")]
    [InlineData(10, "STAGE 2-1\nSTART")]
    [InlineData(22, "STAGE 3-3\nSTART")]
    public void TheIntroNamesTheStage(int level, string title)
    {
        using var harness = new LevelSceneHarness();
        Assert.NotNull(harness.Configs[level]);
        var scene = harness.Open(level);
        Assert.False(scene.LevelView.HasBosses, "level " + level + " is a boss level");

        Assert.Equal(title, scene.IntroText.Text);
    }

    [Fact]
    public void ABossLevelIntroNamesItsBossAndShowsItsPanel()
    {
        using var harness = new LevelSceneHarness();
        var level = -1;
        // The boss level is searched for, not hard-coded, so reordering the configured levels does
        // not break the test; the loop stops at the first hit.
        for (var i = 0; i < harness.Configs.Count && level < 0; i++)
        {
            var probe = harness.Open(i, intro: false);
            level = probe.LevelView.HasBosses ? i : -1;
        }
        Assert.True(level >= 0, "No boss level is configured");
        var scene = harness.Open(level);

        Assert.Equal(MonsterSkin.BossForest, scene.LevelView.BossSkin);
        Assert.Equal("BOSS OLD OAK\nSTART", scene.IntroText.Text);
        Assert.True(scene.BossStats.GameObject.ActiveSelf);
        Assert.True(scene.BossStats.MaxHealth > 0);
    }

    [Fact]
    public void TheIntroHoldsTheLevelForTwoAndAHalfSecondsThenShowsTheControls()
    {
        using var harness = new LevelSceneHarness();
        var scene = harness.Open(0);
        harness.Tick();
        // Read after one tick and compared exactly below, so even one frame of countdown during
        // the intro fails the test.
        var clock = scene.LevelView.RemainingTime;

        harness.Seconds(2.3f);
        Assert.False(scene.ControllerLayer.ActiveSelf);
        Assert.Equal(clock, scene.LevelView.RemainingTime);
        // 2.3 + 0.4 = 2.7 seconds, just past the 2.5 second limit that the earlier check stayed
        // under.
        harness.Seconds(0.4f);

        Assert.True(scene.ControllerLayer.ActiveSelf);
        Assert.False(scene.IntroLayer.ActiveSelf);
        Assert.Equal(LevelScene.PauseReason.None, scene.Pauses);
        Assert.False(scene.LevelView.IsPaused);
    }

    [Fact]
    public void LoadingTakesThePlayNumberAndLogsTheStart()
    {
        using var harness = new LevelSceneHarness();
        harness.Levels.CurrentLevelId = 7;

        harness.Open(0);

        // The start event carries the number from before the load, 7, while the stored one has
        // already moved on to 8 for the next play.
        Assert.Equal(8, harness.Levels.CurrentLevelId);
        var start = Assert.IsType<PlayStartEvent>(harness.Analytics.Events.Single(e => e is PlayStartEvent));
        Assert.Equal(7, start.LevelId);
        Assert.Contains("name:conversion_play_start_0", harness.Analytics.Calls);
        Assert.Contains("push level_scene", harness.Analytics.Calls);
    }

    [Fact]
    public void TheShieldAndPassThroughButtonsCountTheStackAndTheBoughtBoosters()
    {
        using var harness = new LevelSceneHarness();
        var scene = harness.Open(0, intro: false);
        harness.Tick();
        Assert.False(scene.ShieldButton.GameObject.ActiveSelf);
        var boosters = scene.LevelView.LevelManager.CharacterManager.BoosterManager;

        boosters.SetStackableBooster(BoosterType.Heart, 2);
        harness.Shop.BuyBooster(BoosterType.Heart, 1);
        harness.Shop.BuyBooster(BoosterType.Shield, 2);
        boosters.SetStackableBooster(BoosterType.ThroughBomb, 1);

        // Stacked and bought hearts are summed, 2 + 1 = 3. No tick runs after the changes, so the
        // counts must be right without waiting for a frame.
        Assert.Equal(3, scene.StatsLayer.Health);
        Assert.Equal(2, scene.ShieldButton.Count);
        Assert.True(scene.ShieldButton.GameObject.ActiveSelf);
        Assert.Equal(1, scene.ThroughBombButton.Count);
        Assert.False(scene.ThroughSoftBlockButton.GameObject.ActiveSelf);
        Assert.True(scene.BombButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheShieldButtonPressedWithTheMouseRaisesTheShield()
    {
        using var harness = new LevelSceneHarness();
        var scene = harness.Open(0, intro: false);
        harness.Shop.BuyBooster(BoosterType.Shield, 1);
        // The shield is bought first and a frame run, because the button is hidden while its count
        // is zero and could not be pressed.
        harness.Tick();

        var press = TestSupport.UI.UIDriver.Press(harness.Engine, "ShieldButton");
        harness.Tick(3);

        Assert.True(press.TakenByTarget);
        Assert.True(scene.LevelView.LevelManager.CharacterManager.IsShieldActive);
    }
}
