/*
 * Tells bosses by enum range, so boss values must stay together from BossForest to BossIce.
 */
namespace App;

public static class MonsterSkinExtensions
{
    public static bool IsBoss(this MonsterSkin skin) => skin >= MonsterSkin.BossForest && skin <= MonsterSkin.BossIce;
}
