using System;
using System.Threading.Tasks;

namespace App;

public sealed partial class ShopDialog
{
    public abstract partial class ShopLayer
    {
        /// <summary>The not-enough dialog of a currency on the layer's canvas, and the reaction to its result: the
        /// shop button switches to the tab of the missing currency, an earned ad (which added the currency) shows the
        /// reward notice.</summary>
        protected async Task ShowNotEnough(NotEnoughDialog.DialogType type)
        {
            var dialog = await NotEnoughDialog.Show(RequireCanvas());
            dialog.Type = type;
            dialog.DidHideCallback = result => Tamb.Utils.NoAwait(() => React(type, result));
        }

        private async Task React(NotEnoughDialog.DialogType type, NotEnoughDialog.Result result)
        {
            var gems = type == NotEnoughDialog.DialogType.NotEnoughGem;
            switch (result)
            {
                case NotEnoughDialog.Result.Close:
                    break;
                case NotEnoughDialog.Result.GoToShop:
                    if (ShopDialog != null)
                    {
                        ShopDialog.SelectedTab = gems ? TabType.Gem : TabType.Gold;
                    }
                    break;
                case NotEnoughDialog.Result.WatchAds:
                    var notice = await RewardInfoDialog.Show(RequireCanvas());
                    notice.Type = gems ? RewardInfoDialog.DialogType.RewardGem : RewardInfoDialog.DialogType.RewardCoin;
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(result), result, "Unknown not-enough result");
            }
        }
    }
}
