namespace App;

/// <summary>Ids of the two currencies and of the catalogue items; balances and items share one name space.</summary>
public static class StoreItemId
{
    public const string GOLD = "gold";
    public const string GEM = "gem";
    public const string FREE_GEM = "free_gem";
    public const string GOLD_PACK_0 = "gold_pack_0";
    public const string GOLD_PACK_1 = "gold_pack_1";
    public const string GOLD_PACK_2 = "gold_pack_2";
    public const string GOLD_PACK_3 = "gold_pack_3";
    public const string GOLD_PACK_4 = "gold_pack_4";
    public const string GOLD_PACK_5 = "gold_pack_5";
}
