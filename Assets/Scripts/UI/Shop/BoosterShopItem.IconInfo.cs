using Engine.Rendering;

namespace App;

public sealed partial class BoosterShopItem
{
    /// <summary>The badge a row shows for a booster type.</summary>
    public readonly record struct IconInfo(BoosterType Type, Sprite? Icon);
}
