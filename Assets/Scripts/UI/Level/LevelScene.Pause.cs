using System;
using Tamb;

namespace App;

public sealed partial class LevelScene
{
    private PauseReason _pauses;

    /// <summary>The owners of the level's pause.</summary>
    [Flags]
    public enum PauseReason
    {
        None = 0,

        /// <summary>Held by <see cref="ShowIntro"/> until the title has scaled out (<see cref="EndIntro"/>).</summary>
        Intro = 1,

        /// <summary>Held by <see cref="OnPauseButtonPressed"/> until the pause dialog hides
        /// (<see cref="OnPauseDialogHidden"/>).</summary>
        PauseDialog = 2,

        /// <summary>Held by <see cref="OnBoosterButtonPressed"/> until the shop hides.</summary>
        BoosterShop = 4,

        /// <summary>Held by <see cref="ShowFailedDialog"/>; given up before a revive and when the shop opened from
        /// the failed dialog hides (<see cref="OnFailedDialogHidden"/>, <see cref="OnFailedShopHidden"/>).</summary>
        ResultDialog = 8,

        /// <summary>Held by <see cref="Depart"/> and never given up: the screen is being left.</summary>
        Departure = 16,
    }

    /// <summary>The owners holding the level's pause now.</summary>
    public PauseReason Pauses => _pauses;

    /// <summary>Takes the level's pause for <paramref name="reason"/>.</summary>
    public void Hold(PauseReason reason) => SetPauses(_pauses | reason);

    /// <summary>Gives up <paramref name="reason"/>'s hold; the world runs again once no owner holds the pause.</summary>
    public void Release(PauseReason reason) => SetPauses(_pauses & ~reason);

    private void SetPauses(PauseReason pauses)
    {
        _pauses = pauses;
        _levelView.IsPaused = pauses != PauseReason.None;
    }

    /// <summary>The pause button: the pause dialog over the paused level.</summary>
    public void OnPauseButtonPressed()
    {
        if (!Press("pause"))
        {
            return;
        }
        Utils.NoAwait(async () =>
        {
            Hold(PauseReason.PauseDialog);
            var dialog = await PauseDialog.Show(_canvas);
            dialog.DidHideCallback = OnPauseDialogHidden;
        });
    }

    /// <summary>The booster button: the shop on its booster tab over the paused level; what was bought enters the
    /// level when it closes.</summary>
    public void OnBoosterButtonPressed()
    {
        if (!Press("booster"))
        {
            return;
        }
        Hold(PauseReason.BoosterShop);
        Utils.NoAwait(async () =>
        {
            var dialog = await ShopDialog.Show(_canvas);
            dialog.ShowTab(ShopDialog.TabType.Booster);
            dialog.DidHideCallback = () =>
            {
                _levelView.ApplyShopBooster();
                Release(PauseReason.BoosterShop);
            };
        });
    }

    private void OnPauseDialogHidden(PauseDialog.Result result)
    {
        Release(PauseReason.PauseDialog);
        switch (result)
        {
            case PauseDialog.Result.Continue:
                break;
            case PauseDialog.Result.Restart:
                TryPlayLevel(_level);
                break;
            case PauseDialog.Result.GoToMenu:
                GoToMenuScene();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(result), result, "Unknown pause dialog result");
        }
    }
}
