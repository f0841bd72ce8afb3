namespace App;

/// <summary>Ids of the two currencies and of the catalogue items; balances and items share one name space.</summary>
public static class StoreItemId
{
    public const string Gold = "gold";
    public const string Gem = "gem";
    public const string FreeGem = "free_gem";
    public const string GoldPack0 = "gold_pack_0";
    public const string GoldPack1 = "gold_pack_1";
    public const string GoldPack2 = "gold_pack_2";
    public const string GoldPack3 = "gold_pack_3";
    public const string GoldPack4 = "gold_pack_4";
    public const string GoldPack5 = "gold_pack_5";
}
