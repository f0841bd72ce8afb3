namespace App;

/// <summary>What the controller needs of the shop-booster inventory: counts and spending.</summary>
public interface IShopBoosterStock
{
    /// <summary>The count, 0 when the type has none.</summary>
    int CountBooster(BoosterType type);

    /// <summary>Takes the amount away, never below 0.</summary>
    void UseBooster(BoosterType type, int amount);
}
