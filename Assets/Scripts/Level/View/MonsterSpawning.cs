using System.Numerics;

namespace App;

/// <summary>Creates the monsters and bosses of a level at a cell, with a fresh catalogue record each.</summary>
public static class MonsterSpawning
{
    private const float DEPTH_PER_ROW = 0.01f;
    private const float BOSS_DEPTH = -1f;

    public static Entity Create(ILevelManager levelManager, MonsterSkin skin, int x, int y)
    {
        var config = levelManager.MonsterManager.CreateConfig(skin);
        if (skin.IsBoss())
        {
            return ParseUtils.CreateEntity<Boss>(levelManager, boss =>
            {
                boss.Health = config.Health;
                boss.Transform.LocalPosition = new Vector3(x, y, BOSS_DEPTH);
            });
        }
        return ParseUtils.CreateEntity<Monster>(levelManager, monster =>
        {
            monster.Model = config;
            monster.Health = config.Health;
            monster.Transform.LocalPosition = new Vector3(x, y, y * DEPTH_PER_ROW);
        });
    }

    /// <summary>The skin a boss was made with, when the boss tells it.</summary>
    public static MonsterSkin? SkinOf(Boss boss) => null;
}
