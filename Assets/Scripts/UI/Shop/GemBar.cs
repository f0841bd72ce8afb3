using System.Numerics;
using Engine.Core;

namespace App;

/// <summary>The balance bar of the player's gems ("gem").</summary>
public sealed class GemBar : BalanceBar
{
    protected override string ItemId => StoreItemId.Gem;

    /// <summary>Builds a gem bar under <paramref name="parent"/>, its centre <paramref name="position"/> from the
    /// parent's centre.</summary>
    public static GemBar Build(GameObject parent, Vector2 position) =>
        Build<GemBar>(parent, "GemBar", ShopArt.ICON_GEM, position);
}
