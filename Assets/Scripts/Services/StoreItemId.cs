namespace App;

/// <summary>Ids of the two currencies and of the catalogue items; balances and items share one name space.</summary>
public static class StoreItemId
{
    public static readonly string Gold = "gold";
    public static readonly string Gem = "gem";
    public static readonly string FreeGem = "free_gem";
    public static readonly string GoldPack0 = "gold_pack_0";
    public static readonly string GoldPack1 = "gold_pack_1";
    public static readonly string GoldPack2 = "gold_pack_2";
    public static readonly string GoldPack3 = "gold_pack_3";
    public static readonly string GoldPack4 = "gold_pack_4";
    public static readonly string GoldPack5 = "gold_pack_5";
}
