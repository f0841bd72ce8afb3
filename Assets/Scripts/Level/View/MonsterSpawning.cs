using System.Numerics;

namespace App;

/// <summary>Creates the monsters and bosses of a level at a cell, with a fresh catalogue record each.</summary>
public static class MonsterSpawning
{
    public static Entity Create(ILevelManager levelManager, MonsterSkin skin, int x, int y)
    {
        var position = new Vector2(x, y);
        if (skin.IsBoss())
        {
            return ParseUtils.CreateEntity<Boss>(levelManager, boss =>
            {
                boss.Config = levelManager.MonsterManager.CreateConfig(skin);
                boss.Model.Position = position;
            });
        }
        return ParseUtils.CreateEntity<Monster>(levelManager, monster =>
        {
            monster.Config = levelManager.MonsterManager.CreateConfig(skin);
            monster.Model.Position = position;
        });
    }

    /// <summary>The skin a boss was made with.</summary>
    public static MonsterSkin? SkinOf(Boss boss) => boss.Config?.Skin;
}
