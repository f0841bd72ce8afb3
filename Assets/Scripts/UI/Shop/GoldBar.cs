using System.Numerics;
using Engine.Core;

namespace App;

/// <summary>The balance bar of the player's gold ("gold").</summary>
public sealed class GoldBar : BalanceBar
{
    protected override string ItemId => StoreItemId.Gold;

    /// <summary>Builds a gold bar under <paramref name="parent"/>, its centre <paramref name="position"/> from the
    /// parent's centre.</summary>
    public static GoldBar Build(GameObject parent, Vector2 position) =>
        Build<GoldBar>(parent, "GoldBar", ShopArt.ICON_GOLD, position);
}
