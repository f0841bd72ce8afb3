namespace App;

/// <summary>One painted tile of a tile-map cell: its level-wide id and its flags.</summary>
public interface ITileData
{
    bool IsEmpty { get; }

    bool IsFlippedX { get; }

    bool IsFlippedY { get; }

    bool IsRotated { get; }

    /// <summary>The level-wide id (the layer's tile-set offset plus the tile id), −1 when empty.</summary>
    int TileId { get; }
}
