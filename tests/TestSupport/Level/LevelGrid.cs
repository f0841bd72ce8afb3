using System.Collections.Generic;
using App;

namespace TestSupport.Level;

/// <summary>
/// Builds a small authored grid from rows of text, top row first (row 0 is the highest y): '#' hard block,
/// 'S' soft block that may drop a booster, 'E' soft block over the exit, 'M' monster, 'H' the hero's start,
/// any other character an empty cell.
/// </summary>
public static class LevelGrid
{
    public static readonly DefaultBlockConfig HARD = new() { Width = 1, Height = 1 };

    public static readonly DefaultBlockConfig SOFT = new()
    {
        IsDestroyable = true, CanDropBooster = true, Width = 1, Height = 1,
    };

    public static readonly DefaultBlockConfig EXIT_SOFT = new()
    {
        IsDestroyable = true, CanDropExit = true, Width = 1, Height = 1,
    };

    /// <summary>Places the grid; pushes the real hero at 'H' when the level has one. Returns the monsters.</summary>
    public static List<Monster> Build(HeadlessLevel level, params string[] rows)
    {
        var monsters = new List<Monster>();
        var height = rows.Length;
        level.Map.Height = height;
        level.Map.Width = rows.Length == 0 ? 0 : rows[0].Length;
        for (var row = 0; row < height; row++)
        {
            var y = height - 1 - row;
            for (var x = 0; x < rows[row].Length; x++)
            {
                switch (rows[row][x])
                {
                    case '#':
                        level.Map.AddBlock(x, y, 0, TileType.Pixel_Forest_HardBlock, TileType.Blank, HARD);
                        break;
                    case 'S':
                        level.Map.AddBlock(x, y, 0, TileType.Pixel_Forest_SoftBlock, TileType.Blank, SOFT);
                        break;
                    case 'E':
                        level.Map.AddBlock(x, y, 0, TileType.Pixel_Forest_SoftBlock, TileType.Blank, EXIT_SOFT);
                        break;
                    case 'M':
                        monsters.Add(AddMonster(level, x, y, 1));
                        break;
                    case 'H':
                        if (level.Hero != null)
                        {
                            level.Hero.Position = new System.Numerics.Vector2(x, y);
                            level.Hero.Push();
                        }
                        break;
                }
            }
        }
        return monsters;
    }

    public static Monster AddMonster(HeadlessLevel level, float x, float y, int health, bool canConsumeBomb = false)
    {
        var monster = level.Create<Monster>(m =>
        {
            m.Transform.LocalPosition = new System.Numerics.Vector3(x, y, 0);
            m.Config = new DefaultMonsterConfig { Health = health, CanConsumeBomb = canConsumeBomb };
        });
        return monster;
    }
}
