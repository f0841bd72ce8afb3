/*
 * Declares two dialogs, each shown on the caller's canvas from a template named after its class.
 * Show returns a task, so MenuScene awaits it before setting the dialog's Type.
 */
using System;
using System.Threading.Tasks;
using Engine.Rendering;

namespace App;

// Stand-ins for the not-enough and reward dialogs until they land; removed then.
public sealed class NotEnoughDialog : DialogBase
{
    public enum DialogType { NotEnoughCoin = 0, NotEnoughGem = 1 }

    /// <summary>
    /// MenuScene switches on these values and throws for an unknown one, so a new result needs a
    /// case there.
    /// </summary>
    public enum Result { Close = 0, GoToShop = 1, WatchAds = 2 }

    public DialogType Type { get; set; }

    public Action<Result>? DidHideCallback { get; set; }

    protected override string? ScreenName => "not_enough_dialog";

    public static Task<NotEnoughDialog> Show(Canvas canvas) => ShowTemplate<NotEnoughDialog>(canvas, "NotEnoughDialog");
}

public sealed class RewardInfoDialog : DialogBase
{
    public enum DialogType { RewardCoin = 0, RewardGem = 1 }

    public DialogType Type { get; set; }

    protected override string? ScreenName => "reward_info_dialog";

    public static Task<RewardInfoDialog> Show(Canvas canvas) => ShowTemplate<RewardInfoDialog>(canvas, "RewardInfoDialog");
}
