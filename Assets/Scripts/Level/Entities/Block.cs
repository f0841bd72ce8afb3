namespace App;

/// <summary>A hard or soft block, stair or bridge, told apart by its configuration.</summary>
public sealed class Block : Entity
{
    public TileType Skin { get; set; }

    public TileType AuxSkin { get; set; }

    public IBlockConfig? Config { get; set; }
}
