/*
 * Carries a block's settings as settable values; Skin is reachable through this class but not
 * through IBlockConfig.
 */
namespace App;

public sealed class DefaultBlockConfig : IBlockConfig
{
    public TileType Skin { get; set; }

    public bool IsDestroyable { get; set; }

    public bool IsPassable { get; set; }

    public bool CanDropBooster { get; set; }

    public bool CanDropExit { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }
}
