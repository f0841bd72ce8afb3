using System.Collections.Generic;

namespace App;

/// <summary>A monster or boss drawn on the map.</summary>
public sealed class MonsterHandler : ITileHandler
{
    private readonly Dictionary<TileType, MonsterSkin> _tileToSkin = new()
    {
        [(TileType)180] = MonsterSkin.MushRoom,
        [(TileType)181] = MonsterSkin.Bee,
        [(TileType)182] = MonsterSkin.GreenJelly,
        [(TileType)183] = MonsterSkin.Coin,
        [(TileType)184] = MonsterSkin.Pacman,
        [(TileType)185] = MonsterSkin.Bat,
        [(TileType)186] = MonsterSkin.YellowFire,
        [(TileType)187] = MonsterSkin.Bomb,
        [(TileType)188] = MonsterSkin.Snow,
        [(TileType)189] = MonsterSkin.BlueFire,
        [(TileType)170] = MonsterSkin.Penguin,
        [(TileType)171] = MonsterSkin.Robot,
        [(TileType)172] = MonsterSkin.OrangeJelly,
        [(TileType)173] = MonsterSkin.Squid,
        [(TileType)190] = MonsterSkin.BossForest,
        [(TileType)191] = MonsterSkin.BossFire,
        [(TileType)192] = MonsterSkin.BossIce,
        [(TileType)193] = MonsterSkin.BossGalaxy,
    };

    public List<ITileData> Handle(ILevelManager manager, GridInfo info, List<ITileData> tiles)
    {
        if (_tileToSkin.TryGetValue((TileType)tiles[0].TileId, out var skin))
        {
            MonsterSpawning.Create(manager, skin, info.X, info.Y);
        }
        return tiles;
    }
}
