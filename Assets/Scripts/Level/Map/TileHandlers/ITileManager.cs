using System.Collections.Generic;

namespace App;

/// <summary>The tiles of a level's map while it is parsed: per cell the tiles not yet consumed.</summary>
public interface ITileManager
{
    int Width { get; }

    int Height { get; }

    float GridSize { get; }

    /// <summary>A new list of the cell's current tiles, in layer order.</summary>
    List<ITileData> GetTileData(int x, int y);

    /// <summary>Strikes the tile of that id from the cell.</summary>
    void ClearTileData(int x, int y, ITileData data);
}
