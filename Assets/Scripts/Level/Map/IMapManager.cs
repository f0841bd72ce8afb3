using System.Collections.Generic;

namespace App;

/// <summary>The level grid: per cell a tile kind and the entity standing there; boss walls.</summary>
public interface IMapManager
{
    int Width { get; set; }

    int Height { get; set; }

    /// <summary>Changes whenever a cell or a boss wall is set or emptied, so what was read of the grid holds while
    /// it stays the same.</summary>
    int Version { get; }

    /// <summary>Stores (type, entity) for the cell; with no type, empties the cell.</summary>
    void SetTile(int x, int y, TileType? type, Entity? entity);

    /// <summary>The cell's entry, or none.</summary>
    (TileType Type, Entity? Entity)? GetTile(int x, int y);

    Entity AddExit(int x, int y, TileType type);

    /// <summary>Plants a bomb on an empty cell; false when the cell is occupied.</summary>
    bool AddBomb(int x, int y, int length, ICharacterManager owner);

    /// <summary>A bomb's explosion: fire on the centre cell and along the four rays.</summary>
    void AddBombFire(int x, int y, int length, Bomb owner);

    /// <summary>A block anchored at its lower-left cell, occupying its whole rectangle.</summary>
    Entity AddBlock(int x, int y, int z, TileType type, TileType auxType, IBlockConfig config);

    Entity AddBoosterBlock(int x, int y, BoosterType type);

    /// <summary>Soft blocks on free cells not excluded, each with probability <paramref name="density"/>.</summary>
    void GenerateSoftBlocks(float density, TileType type, IReadOnlyList<(int X, int Y)> excludedPositions);

    /// <summary>Empties the grid and the boss walls (entities are left alone).</summary>
    void Clear();

    void SetBossWall(int x, int y);

    /// <summary>Whether the cell stops bosses.</summary>
    bool IsBossWall(int x, int y);
}
