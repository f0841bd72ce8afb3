/*
 * Carries the screen from the end of a level to whatever comes next. CompleteLevel and FailLevel
 * log the result, play a sound and open a dialog; that dialog's hide callback then chooses the
 * next step, often through a further dialog. The paths end in a paid start through TryPlayLevel, a
 * free restart, a return to the map or menu, or a revive that stays on this screen. A failure
 * holds the ResultDialog pause, which has to be released before the level can run again after a
 * revive.
 */
using System;
using System.Globalization;
using Tamb;

namespace App;

public sealed partial class LevelScene
{
    private void CompleteLevel(CompleteReason reason)
    {
        if (_departing)
        {
            return;
        }
        // _elapsed is in seconds and the event takes whole milliseconds, so 12.5 s is logged as
        // 12500.
        AnalyticsManager.LogEvent(new PlayCompleteEvent
        {
            Level = _level,
            Duration = (int)(_elapsed * 1000),
            LevelId = _levelId,
            ReviveCount = _reviveCount,
            Reason = reason == CompleteReason.EnterDoor ? "enter_door" : "kill_all_monsters",
        });
        AnalyticsManager.LogEvent(string.Format(CultureInfo.InvariantCulture, "conversion_play_complete_{0}", _level));
        AudioManager.PlaySound(Audio.LevelCompleted);
        // Progress never goes past the last configured level.
        var last = Math.Max(0, _levelView.LevelCount - 1);
        // Completing a level opens the one after it, and replaying an early level never lowers
        // progress. With 20 levels, finishing index 4 at MaxLevel 2 gives 5, finishing index 2 at
        // MaxLevel 7 keeps 7, and finishing index 19 gives 19.
        _levelService.MaxLevel = Math.Min(Math.Max(_levelService.MaxLevel, _level + 1), last);
        Utils.NoAwait(async () =>
        {
            var dialog = await LevelCompletedDialog.Show(_canvas);
            dialog.Level = _level;
            dialog.IsMapBoss = _levelView.HasBosses;
            dialog.DidHideCallback = OnCompletedDialogHidden;
        });
    }

    private void OnCompletedDialogHidden(LevelCompletedDialog.Result result)
    {
        switch (result)
        {
            case LevelCompletedDialog.Result.DoubleReward:
                ShowRewardNotice(RewardInfoDialog.DialogType.RewardLevelCompleteX2Reward, GoOn);
                break;
            case LevelCompletedDialog.Result.NormalReward:
                ShowRewardNotice(RewardInfoDialog.DialogType.RewardLevelCompleteNormal, GoOn);
                break;
            case LevelCompletedDialog.Result.NoReward:
                GoOn();
                break;
        }
    }

    /// <summary>
    /// Levels with bosses play the theme transition first and move on from its callback; other
    /// levels move on at once.
    /// </summary>
    private void GoOn()
    {
        if (!_levelView.HasBosses)
        {
            PlayNext();
            return;
        }
        AudioManager.PlayMusic(Audio.TransitionTheme);
        _themeTransition.GameObject.SetActive(true);
        _themeTransition.Show(_levelView.BossSkin, () =>
        {
            // PlayNext may only open the not-enough dialog and stay on this screen, so the
            // transition object is switched off here whichever way it goes.
            PlayNext();
            _themeTransition.GameObject.SetActive(false);
        });
    }

    // After the last configured level there is no next one: back to the map.
    private void PlayNext()
    {
        // Levels are 0-based: with 20 configured, index 19 is the last, and 19 + 1 >= 20 leads
        // back.
        if (_level + 1 >= _levelView.LevelCount)
        {
            GoBack();
            return;
        }
        TryPlayLevel(_level + 1);
    }

    private void FailLevel(FailureReason reason)
    {
        AnalyticsManager.LogEvent(new PlayFailEvent
        {
            Level = _level,
            Duration = (int)(_elapsed * 1000),
            LevelId = _levelId,
            ReviveCount = _reviveCount,
            Reason = reason == FailureReason.Killed ? "killed" : "time_out",
        });
        AnalyticsManager.LogEvent(string.Format(CultureInfo.InvariantCulture, "conversion_play_fail_{0}", _level));
        AudioManager.PlaySound(Audio.LevelFailed);
        ShowFailedDialog();
    }

    private void ShowFailedDialog()
    {
        // Taken before the dialog is awaited, so the world already stands still while it is being
        // shown. Holds are flags and do not add up, so one Release clears this one even after
        // repeated calls.
        Hold(PauseReason.ResultDialog);
        Utils.NoAwait(async () =>
        {
            var dialog = await LevelFailedDialog.Show(_canvas);
            dialog.DidHideCallback = OnFailedDialogHidden;
        });
    }

    private void OnFailedDialogHidden(LevelFailedDialog.Result result)
    {
        switch (result)
        {
            case LevelFailedDialog.Result.Revive:
                var boosters = _levelView.LevelManager.CharacterManager.BoosterManager;
                // Adds two hearts to the current stack, so 1 becomes 3, before the notice opens;
                // the level itself resumes only when the notice hides.
                boosters.SetStackableBooster(BoosterType.Heart, boosters.GetStackableBooster(BoosterType.Heart) + 2);
                ShowRewardNotice(RewardInfoDialog.DialogType.RewardReviveByWatchAds, () =>
                {
                    Release(PauseReason.ResultDialog);
                    ReviveLevel();
                });
                break;
            case LevelFailedDialog.Result.Restart:
                // The ResultDialog hold is kept, so the level stays paused through a not-enough
                // dialog and until the screen is left.
                TryPlayLevel(_level);
                break;
            case LevelFailedDialog.Result.Fail:
                Utils.NoAwait(async () =>
                {
                    var dialog = await BonusEndLevelDialog.Show(_canvas);
                    dialog.DidHideCallback = OnBonusEndDialogHidden;
                });
                break;
            case LevelFailedDialog.Result.Buy:
                Utils.NoAwait(async () =>
                {
                    var shop = await ShopDialog.Show(_canvas);
                    shop.ShowTab(ShopDialog.TabType.Booster);
                    shop.DidHideCallback = OnFailedShopHidden;
                });
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(result), result, "Unknown failed dialog result");
        }
    }

    /// <summary>
    /// The shop reports no result, so the heart count decides. Without a heart the failed dialog
    /// returns and takes the pause again; with one, the purchases are applied to the level before
    /// the revive.
    /// </summary>
    private void OnFailedShopHidden()
    {
        Release(PauseReason.ResultDialog);
        if (_shopBoosterManager.CountBooster(BoosterType.Heart) <= 0)
        {
            ShowFailedDialog();
            return;
        }
        _levelView.ApplyShopBooster();
        ReviveLevel();
    }

    private void OnBonusEndDialogHidden(BonusEndLevelDialog.Result result)
    {
        switch (result)
        {
            case BonusEndLevelDialog.Result.Return:
                GoBack();
                break;
            case BonusEndLevelDialog.Result.Restart:
                // Goes straight to GoToLevel, so this restart costs no gold, unlike the failed
                // dialog's own restart.
                GoToLevel(_level);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(result), result, "Unknown bonus end dialog result");
        }
    }

    /// <summary>
    /// Resumes play on the same screen and counts the revive for the later analytics events. Dialog
    /// callbacks can arrive after a departure has begun, and then nothing is touched.
    /// </summary>
    private void ReviveLevel()
    {
        if (_departing)
        {
            return;
        }
        _controllerLayer.SetActive(true);
        _reviveCount++;
        _levelView.Revive();
    }

    /// <summary>
    /// Entry point for paid starts. A balance equal to PLAY_COST is enough, and the gold is taken
    /// before the departure begins. When it falls short, the wanted level travels along with the
    /// dialog callback, so a later retry still aims at the same level.
    /// </summary>
    private void TryPlayLevel(int level)
    {
        if (_storeManager.GetBalance(StoreItemId.Gold) < Constant.PLAY_COST)
        {
            Utils.NoAwait(async () =>
            {
                var dialog = await NotEnoughDialog.Show(_canvas);
                dialog.Type = NotEnoughDialog.DialogType.NotEnoughCoin;
                dialog.DidHideCallback = result => OnNotEnoughDialogHidden(result, level);
            });
            return;
        }
        _storeManager.AddBalance(StoreItemId.Gold, -Constant.PLAY_COST);
        GoToLevel(level);
    }

    private void OnNotEnoughDialogHidden(NotEnoughDialog.Result result, int level)
    {
        switch (result)
        {
            case NotEnoughDialog.Result.Close:
                GoBack();
                break;
            case NotEnoughDialog.Result.GoToShop:
                Utils.NoAwait(async () =>
                {
                    var shop = await ShopDialog.Show(_canvas);
                    shop.ShowTab(ShopDialog.TabType.Gold);
                    // Retrying runs the balance check again, so closing the shop without enough
                    // gold brings the not-enough dialog back. The ad path below retries the same
                    // way.
                    shop.DidHideCallback = () => TryPlayLevel(level);
                });
                break;
            case NotEnoughDialog.Result.WatchAds:
                ShowRewardNotice(RewardInfoDialog.DialogType.RewardCoin, () => TryPlayLevel(level));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(result), result, "Unknown not-enough dialog result");
        }
    }

    /// <summary>
    /// The next step is passed in as the hide callback, so it waits until the player has closed the
    /// notice.
    /// </summary>
    private void ShowRewardNotice(RewardInfoDialog.DialogType type, Action hidden)
    {
        Utils.NoAwait(async () =>
        {
            var dialog = await RewardInfoDialog.Show(_canvas);
            dialog.Type = type;
            dialog.DidHideCallback = hidden;
        });
    }
}
