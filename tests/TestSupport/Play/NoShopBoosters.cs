/*
 * Answers zero for each booster type and ignores use, keeping no state.
 */
using App;

namespace TestSupport.Play;

/// <summary>An empty shop inventory.</summary>
public sealed class NoShopBoosters : IShopBoosterStock
{
    public int CountBooster(BoosterType type) => 0;

    public void UseBooster(BoosterType type, int amount)
    {
    }
}
