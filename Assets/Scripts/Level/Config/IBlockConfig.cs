namespace App;

/// <summary>What kind of block a block is.</summary>
public interface IBlockConfig
{
    bool IsDestroyable { get; }

    bool IsPassable { get; }

    bool CanDropBooster { get; }

    bool CanDropExit { get; }

    /// <summary>Cells covered to the right of the anchor cell, itself included.</summary>
    int Width { get; }

    /// <summary>Cells covered upwards from the anchor cell, itself included.</summary>
    int Height { get; }
}
