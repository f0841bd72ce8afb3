using System;
using System.Collections.Generic;
using App;

namespace ArtBuilder;

/// <summary>
/// The level tile set's image, Levels/tileset.png: one 16 x 16 cell per tile id (id = row x 16 + column), showing
/// what the game draws for that id: the tile sprite of the first TileType name with a Tiles frame (as the game picks
/// it), the hero for the spawn, and the first walk frame of a monster or a boss (scaled down to one cell).
/// </summary>
public static class TileSheet
{
    public const string FILE = "Levels/tileset.png";
    public const int TILE = 16;
    public const int COLUMNS = 16;
    public const int TILE_COUNT = 320;

    private const string SPAWN_FRAME = "pixel_down_0";
    private const string WALK_FRAME = "_move_0";

    private static readonly Dictionary<TileType, string> _bosses = new()
    {
        [TileType.Boss_Forest] = "BossForest",
        [TileType.Boss_Lava] = "BossFire",
        [TileType.Boss_Ice] = "BossIce",
        [TileType.Boss_Galaxy] = "BossGalaxy",
    };

    public static int Rows => (TILE_COUNT + COLUMNS - 1) / COLUMNS;

    /// <summary>The sheet, built from the finished frames.</summary>
    public static Bitmap Build(Catalog catalog)
    {
        var sheet = new Bitmap(COLUMNS * TILE, Rows * TILE);
        var done = new bool[TILE_COUNT];
        foreach (var name in Enum.GetNames<TileType>())
        {
            var id = (int)Enum.Parse<TileType>(name);
            if (id < 0 || id >= TILE_COUNT || done[id])
            {
                continue;
            }
            var image = Art(catalog, name, (TileType)id);
            if (image != null)
            {
                sheet.Draw(image, id % COLUMNS * TILE, id / COLUMNS * TILE);
                done[id] = true;
            }
        }
        return sheet;
    }

    private static Bitmap? Art(Catalog catalog, string name, TileType id)
    {
        if (catalog.Contains(name) && catalog.Sheet(name) == TileArt.SHEET)
        {
            return Fit(catalog.Get(name));
        }
        if (id == TileType.CharacterSpawn)
        {
            return Fit(catalog.Get(SPAWN_FRAME));
        }
        if (_bosses.TryGetValue(id, out var boss))
        {
            return Fit(catalog.Get(boss + WALK_FRAME));
        }
        const string MONSTER = "Monster_";
        if (name.StartsWith(MONSTER, StringComparison.Ordinal) && catalog.Contains(name[MONSTER.Length..] + WALK_FRAME))
        {
            return Fit(catalog.Get(name[MONSTER.Length..] + WALK_FRAME));
        }
        return null;
    }

    // Larger frames are sampled down to one cell (nearest pixel), keeping the bottom of the frame.
    private static Bitmap Fit(Bitmap image)
    {
        if (image.Width == TILE && image.Height == TILE)
        {
            return image;
        }
        var scale = Math.Max(1, Math.Max((image.Width + TILE - 1) / TILE, (image.Height + TILE - 1) / TILE));
        var cell = new Bitmap(TILE, TILE);
        int w = image.Width / scale, h = image.Height / scale;
        int ox = (TILE - w) / 2, oy = TILE - h;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                cell[ox + x, oy + y] = image[x * scale, y * scale];
            }
        }
        return cell;
    }
}
