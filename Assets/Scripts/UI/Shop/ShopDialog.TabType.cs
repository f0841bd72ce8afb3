/*
 * Identifies the shop's tabs; Gem, being zero, is a new tab's default.
 */
namespace App;

public sealed partial class ShopDialog
{
    /// <summary>The shop's tabs.</summary>
    public enum TabType
    {
        Gem = 0,
        Gold = 1,
        Booster = 2,
    }
}
