/*
 * Opens the shop from the pause dialog on its gold tab, allowing one shop at a time.
 */
using System.Threading.Tasks;
using Tamb;

namespace App;

public sealed partial class PauseDialog
{
    /// <summary>
    /// Covers the wait in OpenShop, when _shop is still null or an earlier, destroyed dialog.
    /// </summary>
    private bool _shopOpening;
    private ShopDialog? _shop;

    /// <summary>Whether a shop opened from this dialog is opening or open.</summary>
    public bool IsShopOpen => _shopOpening || (_shop != null && !_shop.GameObject.IsDestroyed);

    public void OnShopButtonPressed()
    {
        if (Click("shop") && !IsShopOpen)
        {
            _shopOpening = true;
            Utils.NoAwait(OpenShop);
        }
    }

    private async Task OpenShop()
    {
        try
        {
            _shop = await ShopDialog.Show(Canvas!);
            _shop.ShowTab(ShopDialog.TabType.Gold);
        }
        finally
        {
            // Cleared on failure too; otherwise IsShopOpen would stay true and block later
            // presses.
            _shopOpening = false;
        }
    }
}
