namespace Engine.Tiles;

/// <summary>
/// The 32-bit word a tile layer stores per cell: bit 31 flipped X, bit 30 flipped Y, bit 29 the editor's diagonal
/// flip (read as rotated; with flipped X it turns the tile 90 degrees clockwise), bit 28 unused, bits 16..27 brush
/// id, bits 0..15 tile id. <see cref="EMPTY"/> and any word of brush 0 with tile id 0xFFFF are empty.
/// </summary>
public static class TileWord
{
    /// <summary>The empty word.</summary>
    public const uint EMPTY = 0xFFFFFFFF;

    /// <summary>Flag bit: mirrored horizontally.</summary>
    public const uint FLIPPED_X = 0x80000000;

    /// <summary>Flag bit: mirrored vertically.</summary>
    public const uint FLIPPED_Y = 0x40000000;

    /// <summary>Flag bit: rotated (the diagonal flip, applied before the other two).</summary>
    public const uint ROTATED = 0x20000000;

    /// <summary>Largest tile id of a non-empty word.</summary>
    public const int MAX_TILE_ID = 0xFFFE;

    /// <summary>Largest brush id.</summary>
    public const int MAX_BRUSH_ID = 0xFFF;

    /// <summary>Whether the word holds no tile.</summary>
    public static bool IsEmpty(uint word) => word == EMPTY || (word & 0x0FFFFFFF) == 0xFFFF;

    /// <summary>Tile id within the layer's tile set (bits 0..15).</summary>
    public static int TileId(uint word) => (int)(word & 0xFFFF);

    /// <summary>Brush id (bits 16..27); 0 for <see cref="EMPTY"/>.</summary>
    public static int BrushId(uint word) => word == EMPTY ? 0 : (int)((word >> 16) & 0xFFF);

    /// <summary>Whether bit 31 is set.</summary>
    public static bool IsFlippedX(uint word) => (word & FLIPPED_X) != 0;

    /// <summary>Whether bit 30 is set.</summary>
    public static bool IsFlippedY(uint word) => (word & FLIPPED_Y) != 0;

    /// <summary>Whether bit 29 is set.</summary>
    public static bool IsRotated(uint word) => (word & ROTATED) != 0;

    /// <summary>Builds a word; ids are masked to their fields.</summary>
    public static uint Make(int tileId, bool flippedX = false, bool flippedY = false, bool rotated = false,
        int brushId = 0) =>
        ((uint)tileId & 0xFFFF) | (((uint)brushId & 0xFFF) << 16) | (flippedX ? FLIPPED_X : 0) |
        (flippedY ? FLIPPED_Y : 0) | (rotated ? ROTATED : 0);
}
