/*
 * Decodes one layer word into a tile id and its flip and rotation flags. The offset keeps tile
 * sets apart in one id range: tile 5 with offset 100 becomes 105, a stairs id.
 */
using Engine.Tiles;

namespace App;

public sealed partial class TileMap
{
    /// <summary>A tile word read with its layer's tile-set offset.</summary>
    public sealed class TileData : ITileData
    {
        public TileData(uint word, int offset)
        {
            if (TileWord.IsEmpty(word))
            {
                // An empty cell gets id -1 without the offset and its flags stay false; TileMap
                // drops such tiles.
                IsEmpty = true;
                TileId = -1;
                return;
            }
            TileId = offset + TileWord.TileId(word);
            IsFlippedX = TileWord.IsFlippedX(word);
            IsFlippedY = TileWord.IsFlippedY(word);
            IsRotated = TileWord.IsRotated(word);
        }

        public bool IsEmpty { get; }

        public bool IsFlippedX { get; }

        public bool IsFlippedY { get; }

        public bool IsRotated { get; }

        public int TileId { get; }

        public override string ToString() => IsEmpty ? "empty" : "tile " + TileId;
    }
}
