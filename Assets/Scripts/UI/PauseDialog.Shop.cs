/*
 * Passes a shop button press to Click as "shop".
 */
namespace App;

public sealed partial class PauseDialog
{
    public void OnShopButtonPressed() => Click("shop");
}
