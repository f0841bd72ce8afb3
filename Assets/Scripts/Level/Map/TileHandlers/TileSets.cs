/*
 * Groups tile ids by the handler row that takes them; SingleTileHandler wraps each array in a
 * TileMatcher, so the order within an array has no effect. Ids include the tile-set offset added
 * by TileMap.TileData: tile 80 of a teleport layer becomes 180, which is in MONSTERS.
 */
namespace App;

/// <summary>The tile-id sets of the map parser's handler table.</summary>
public static class TileSets
{
    public static readonly TileType[] SOFT_BLOCKS = Of(2, 39, 49, 43, 73, 122, 290, 293);

    public static readonly TileType[] HARD_BLOCKS = Of(
        19, 3, 48, 4, 5, 6, 14, 16, 24, 25, 26, 42, 45, 46, 67, 68, 69, 77, 79, 87, 88, 89,
        97, 98, 99, 107, 109, 117, 118, 119, 62, 70, 71, 72, 80, 81, 82, 90, 100, 110, 120, 121, 111, 112, 113,
        291, 292, 301, 302, 251, 270, 271, 272, 280, 282, 281, 294, 295, 304, 305, 253, 273, 274, 275, 283, 285, 284);

    public static readonly TileType[] STAIRS = Of(12, 95, 105);

    /// <summary>
    /// Goes to EmptyHandler.
    /// </summary>
    public static readonly TileType[] CONSUMED_WITHOUT_EFFECT = Of(13, 96, 106, 260, 261, 262, 263, 264, 265);

    public static readonly TileType[] BRIDGES = Of(58, 59, 34, 35, 36, 44, 65, 66);

    /// <summary>
    /// Acts only together with a soft block in the same cell.
    /// </summary>
    public static readonly TileType[] EXIT_MARKS = Of(9, 259);

    public static readonly TileType[] BACKGROUNDS = Of(1, 37, 38, 52, 30, 31, 32, 33, 40, 41, 60, 61, 63, 250, 252);

    public static readonly TileType[] MONSTERS = Of(180, 181, 182, 183, 184, 185, 186, 187, 188, 189, 170, 171, 172,
        173, 190, 191, 192, 193);

    /// <summary>
    /// The cast does not check that the enum names the id, so unnamed numbers work as well.
    /// </summary>
    private static TileType[] Of(params int[] ids)
    {
        var tiles = new TileType[ids.Length];
        for (var i = 0; i < ids.Length; i++)
        {
            tiles[i] = (TileType)ids[i];
        }
        return tiles;
    }
}
