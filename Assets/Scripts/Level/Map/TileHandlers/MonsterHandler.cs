using System.Collections.Generic;

namespace App;

/// <summary>A monster or boss drawn on the map.</summary>
public sealed class MonsterHandler : ITileHandler
{
    private static readonly Dictionary<TileType, MonsterSkin> _tileToSkin = new()
    {
        [TileType.Monster_MushRoom] = MonsterSkin.MushRoom,
        [TileType.Monster_Bee] = MonsterSkin.Bee,
        [TileType.Monster_GreenJelly] = MonsterSkin.GreenJelly,
        [TileType.Monster_Coin] = MonsterSkin.Coin,
        [TileType.Monster_Pacman] = MonsterSkin.Pacman,
        [TileType.Monster_Bat] = MonsterSkin.Bat,
        [TileType.Monster_YellowFire] = MonsterSkin.YellowFire,
        [TileType.Monster_Bomb] = MonsterSkin.Bomb,
        [TileType.Monster_Snow] = MonsterSkin.Snow,
        [TileType.Monster_BlueFire] = MonsterSkin.BlueFire,
        [TileType.Monster_Penguin] = MonsterSkin.Penguin,
        [TileType.Monster_Robot] = MonsterSkin.Robot,
        [TileType.Monster_OrangeJelly] = MonsterSkin.OrangeJelly,
        [TileType.Monster_Squid] = MonsterSkin.Squid,
        [TileType.Boss_Forest] = MonsterSkin.BossForest,
        [TileType.Boss_Lava] = MonsterSkin.BossFire,
        [TileType.Boss_Ice] = MonsterSkin.BossIce,
        [TileType.Boss_Galaxy] = MonsterSkin.BossGalaxy,
    };

    /// <summary>The skin of the monster or boss a map tile stands for.</summary>
    public static bool TryGetSkin(TileType tile, out MonsterSkin skin) => _tileToSkin.TryGetValue(tile, out skin);

    public List<ITileData> Handle(ILevelManager manager, GridInfo info, List<ITileData> tiles)
    {
        if (TryGetSkin((TileType)tiles[0].TileId, out var skin))
        {
            MonsterSpawning.Create(manager, skin, info.X, info.Y);
        }
        return tiles;
    }
}
