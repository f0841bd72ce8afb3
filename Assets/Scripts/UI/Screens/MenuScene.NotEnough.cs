using System;
using System.Threading.Tasks;
using Tamb;

namespace App;

public sealed partial class MenuScene
{
    /// <summary>The not-enough-gold notice: the shop's gold tab on "go to shop", the reward notice after a watched
    /// ad, nothing on close (unless a flow runs).</summary>
    public bool ShowNotEnoughCoin() => StartFlow(async () =>
    {
        var dialog = await NotEnoughDialog.Show(RequireCanvas());
        dialog.Type = NotEnoughDialog.DialogType.NotEnoughCoin;
        dialog.DidHideCallback = result => Utils.NoAwait(() => OnNotEnoughHidden(result));
    });

    private async Task OnNotEnoughHidden(NotEnoughDialog.Result result)
    {
        switch (result)
        {
            case NotEnoughDialog.Result.Close:
                break;
            case NotEnoughDialog.Result.GoToShop:
                await ShowShop(ShopDialog.TabType.Gold);
                break;
            case NotEnoughDialog.Result.WatchAds:
                var notice = await RewardInfoDialog.Show(RequireCanvas());
                notice.Type = RewardInfoDialog.DialogType.RewardCoin;
                break;
            default:
                throw new ArgumentException("Not a result of the not-enough dialog: " + result, nameof(result));
        }
    }
}
