using System.Collections.Generic;

namespace App;

/// <summary>A level's tile map read as a rectangle of cells, cell (0, 0) the lower-left painted one.</summary>
public interface ITileMap
{
    int Width { get; }

    int Height { get; }

    float GridSize { get; }

    /// <summary>The non-empty tiles of every layer at the cell, in layer order; the list is shared, do not change it.</summary>
    IReadOnlyList<ITileData> GetTileData(int x, int y);
}
