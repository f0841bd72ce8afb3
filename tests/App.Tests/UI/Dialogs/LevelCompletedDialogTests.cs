/*
 * Checks the titles, reward layers and payouts of LevelCompletedDialog. Rejecting the ad pays 100
 * gold and 10 gems, an earned ad pays double, and Next or a failed ad pays nothing. Payouts are
 * read from the harness's store and booster manager, with gold measured against the balance taken
 * in the constructor. Results arrive in _results only after the dialog has closed, so tests let
 * time pass before checking them.
 */
using System;
using System.Collections.Generic;
using TestSupport;
using TestSupport.Dialogs;
using Xunit;

namespace App.Tests.UI.Dialogs;

[Collection(TambStateCollection.NAME)]
public sealed class LevelCompletedDialogTests : IDisposable
{
    private readonly DialogHarness _h = new();
    private readonly List<LevelCompletedDialog.Result> _results = new();
    private readonly int _gold;

    /// <summary>
    /// The starting gold is taken before a dialog can pay anything, so the tests do not depend on
    /// its amount.
    /// </summary>
    public LevelCompletedDialogTests() => _gold = _h.Store.GetBalance(StoreItemId.Gold);

    public void Dispose() => _h.Dispose();

    private LevelCompletedDialog Open(int level, bool boss)
    {
        var dialog = _h.Open(LevelCompletedDialog.Show);
        dialog.Level = level;
        dialog.IsMapBoss = boss;
        dialog.DidHideCallback = _results.Add;
        return dialog;
    }

    private int Gold => _h.Store.GetBalance(StoreItemId.Gold) - _gold;

    /// <summary>
    /// This is the plain balance, so the expected values rely on the harness starting without gems.
    /// </summary>
    private int Gems => _h.Store.GetBalance(StoreItemId.Gem);

    /// <summary>
    /// Levels count from zero with ten to a stage: level 9 is 9 / 10 + 1 = 1 and 9 % 10 + 1 = 10,
    /// so "1-10", and level 10 is "2-1". A boss level names only its stage, so 29 gives "3".
    /// </summary>
    [Theory]
    [InlineData(0, false, "LEVEL COMPLETE", "1-1")]
    [InlineData(9, false, "LEVEL COMPLETE", "1-10")]
    [InlineData(10, false, "LEVEL COMPLETE", "2-1")]
    [InlineData(29, true, "STAGE COMPLETE", "3")]
    public void TheTextsNameTheStageAndTheLevel(int level, bool boss, string title, string content)
    {
        var dialog = Open(level, boss);

        Assert.Equal(title, dialog.Title);
        Assert.Equal(content, dialog.Content);
    }

    [Theory]
    [InlineData(false, "RewardNormalLayer", "RewardBossLayer")]
    [InlineData(true, "RewardBossLayer", "RewardNormalLayer")]
    public void TheRewardLayerFollowsIsMapBoss(bool boss, string shown, string hidden)
    {
        // Opens with the opposite value first, so the layers have to switch when the property
        // changes.
        Open(3, !boss).IsMapBoss = boss;

        Assert.True(_h.IsShown(shown));
        Assert.False(_h.IsShown(hidden));
    }

    [Fact]
    public void RejectPaysTheNormalRewardOnceEvenWithNextInTheSameFrame()
    {
        var dialog = Open(0, false);

        dialog.OnRejectButtonPressed();
        dialog.OnNextButtonPressed();
        // The reward is paid inside the handler, before the closing animation; the later check
        // proves that nothing is added afterwards.
        Assert.Equal(100, Gold);
        _h.Seconds(0.5f);

        Assert.Equal(100, Gold);
        Assert.Equal(10, Gems);
        Assert.Empty(_h.ShopBoosters.AllBoosters);
        Assert.Equal(new[] { LevelCompletedDialog.Result.NormalReward }, _results);
    }

    [Fact]
    public void TheRewardReachesTheDiskWholeOrNotAtAll()
    {
        var file = System.IO.Path.Combine(_h.Harness.Folder, Engine.Storage.KeyValueStore.FILE_NAME);
        string OnDisk() => System.IO.File.Exists(file) ? System.IO.File.ReadAllText(file) : "";
        var before = OnDisk();
        var atEachChange = new List<string>();
        // The observer copies the file at each balance change. Both copies must equal the earlier
        // content, so gold and gems both change in memory before anything is written, and an
        // interrupted payout cannot leave only one of them saved.
        _h.Store.AddObserver(new StoreObserver { OnItemBalanceChanged = (_, _, _) => atEachChange.Add(OnDisk()) });
        var dialog = Open(0, false);

        dialog.OnRejectButtonPressed();

        Assert.Equal(new[] { before, before }, atEachChange);
        // A second store over the same folder reads what reached the disk, not the first store's
        // memory.
        var saved = new Engine.Storage.KeyValueStore(_h.Harness.Folder).GetString(DefaultStoreManager.DATA_KEY);
        Assert.Contains("\"gold\":" + (_gold + 100), saved, StringComparison.Ordinal);
        Assert.Contains("\"gem\":10", saved, StringComparison.Ordinal);
    }

    [Fact]
    public void AnEarnedAdOnABossLevelPaysDoubleWithTwoOfEachBossBooster()
    {
        Open(19, true);

        _h.Press("AdsButton");
        // Gives the press a few frames to reach the ad request before the ad is answered.
        _h.Seconds(0.1f);
        _h.Ads.Answer(true);
        _h.Seconds(0.5f);

        Assert.Equal(200, Gold);
        Assert.Equal(20, Gems);
        foreach (var type in new[] { BoosterType.Heart, BoosterType.Shield, BoosterType.ThroughBomb,
            BoosterType.ThroughSoftBlock })
        {
            Assert.Equal(2, _h.ShopBoosters.CountBooster(type));
        }
        Assert.Equal(new[] { LevelCompletedDialog.Result.DoubleReward }, _results);
    }

    [Fact]
    public void NextPaysNothing()
    {
        // Opened as a boss level, where a reward would include boosters, so their absence is
        // checked too.
        Open(0, true);

        _h.Press("NextButton");
        _h.Seconds(0.5f);

        Assert.Equal(0, Gold);
        Assert.Equal(0, Gems);
        Assert.Empty(_h.ShopBoosters.AllBoosters);
        Assert.Equal(new[] { LevelCompletedDialog.Result.NoReward }, _results);
    }

    [Fact]
    public void WhileTheAdRunsRejectAndNextDoNothingAndAFailedAdPaysNothing()
    {
        var dialog = Open(0, false);

        // The pending ad blocks both other buttons. Its failure leaves the dialog open without a
        // result, and the reason appears in an InfoDialog.
        dialog.OnAdsButtonPressed();
        dialog.OnRejectButtonPressed();
        dialog.OnNextButtonPressed();
        _h.Seconds(0.1f);
        _h.Ads.Answer(false, "Canceled");
        _h.Seconds(0.5f);

        Assert.Equal(0, Gold);
        Assert.Empty(_results);
        Assert.True(dialog.IsActive);
        Assert.Equal("Canceled", _h.Engine.World.FindFirst<InfoDialog>()!.Content);
    }
}
