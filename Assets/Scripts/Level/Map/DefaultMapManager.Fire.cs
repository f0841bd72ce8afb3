/*
 * Spreads a bomb's explosion over the map, one fire entity per burning cell. The centre burns
 * first, then four arms grow cell by cell until the length is used up or a cell answers false. The
 * owner bomb reaches the new fire's initializer through a shared field.
 */
namespace App;

public sealed partial class DefaultMapManager
{
    /// <summary>
    /// Set only while a fire is being created, and null otherwise.
    /// </summary>
    private Bomb? _fireOwner;

    /// <summary>The explosion: fire on the centre cell, then up, down, right and left until something stops it.</summary>
    public void AddBombFire(int x, int y, int length, Bomb owner)
    {
        AddBombFireImpl(x, y, owner);
        if (length < 1)
        {
            return;
        }
        // With length 2 at (5, 5) this tries (5, 6), then (5, 7); a stop ends this arm only.
        for (var k = 1; k <= length && AddBombFireImpl(x, y + k, owner); k++)
        {
        }
        for (var k = 1; k <= length && AddBombFireImpl(x, y - k, owner); k++)
        {
        }
        for (var k = 1; k <= length && AddBombFireImpl(x + k, y, owner); k++)
        {
        }
        for (var k = 1; k <= length && AddBombFireImpl(x - k, y, owner); k++)
        {
        }
    }

    // Whether the fire may go on past the cell.
    private bool AddBombFireImpl(int x, int y, Bomb owner)
    {
        if (!_tiles.TryGetValue(x, y, out var tile))
        {
            CreateFire(x, y, owner);
            return true;
        }
        var (type, entity) = tile;
        if (entity is Block { IsDestroyable: false })
        {
            // No fire is created here, so the obstacle's own cell does not burn.
            return false;
        }
        if (type == TileType.Bomb)
        {
            entity?.Kill();
            CreateFire(x, y, owner);
            // A bomb is killed but does not block the arm.
            return true;
        }
        if (type == TileType.Booster || entity is Block { IsDestroyable: true })
        {
            CreateFire(x, y, owner);
            entity?.Kill();
            // The cell burns, yet what stood on it shields the cells behind.
            return false;
        }
        CreateFire(x, y, owner);
        return true;
    }

    private void CreateFire(int x, int y, Bomb owner)
    {
        SetPending(x, y, 0);
        _fireOwner = owner;
        try
        {
            ParseUtils.CreateEntity(_levelManager, _initializeFire);
        }
        finally
        {
            // Cleared even when creation throws, so no bomb is left behind.
            _fireOwner = null;
        }
    }

    private void InitializeFire(BombFire fire)
    {
        Place(fire);
        fire.Skin = _fireOwner!.Skin;
        fire.Owner = _fireOwner;
        fire.DamageRecord = _fireOwner.DamageRecord;
    }
}
