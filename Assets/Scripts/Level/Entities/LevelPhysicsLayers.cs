using Engine.Physics;

namespace App;

/// <summary>The level's named physics layers and the collision matrix between them.</summary>
public static class LevelPhysicsLayers
{
    /// <summary>The layer of walls and hard blocks; every mover is blocked by it.</summary>
    public const string DEFAULT = "Default";

    /// <summary>The layer of destroyable blocks.</summary>
    public const string SOFT_BLOCK = "Soft Block";

    /// <summary>The layer of a bomb that a mover still stands on.</summary>
    public const string NEW_BOMB = "New Bomb";

    /// <summary>The layer of a bomb that every mover has left.</summary>
    public const string OLD_BOMB = "Old Bomb";

    /// <summary>Mover layer blocked by blocks and bombs.</summary>
    public const string NORMAL = "Normal";

    /// <summary>Mover layer that passes new bombs.</summary>
    public const string IGNORE_NEW_BOMB = "Ignore New Bomb";

    /// <summary>Mover layer that passes both bomb layers.</summary>
    public const string IGNORE_BOMB = "Ignore Bomb";

    /// <summary>Mover layer that passes soft blocks.</summary>
    public const string IGNORE_SOFT_BLOCK = "Ignore Soft Block";

    /// <summary>Mover layer that passes new bombs and soft blocks.</summary>
    public const string IGNORE_NEW_BOMB_AND_SOFT_BLOCK = "Ignore New Bomb and Soft Block";

    /// <summary>Mover layer that passes both bomb layers and soft blocks.</summary>
    public const string IGNORE_BOMB_AND_SOFT_BLOCK = "Ignore Bomb and Soft Block";

    /// <summary>
    /// The table the level's physics scene runs on: each mover layer and the static layers that block it. Movers
    /// never block movers and static shapes never block each other.
    /// </summary>
    public static PhysicsLayerTable Table { get; } = new(
        new[]
        {
            DEFAULT, SOFT_BLOCK, NEW_BOMB, OLD_BOMB, NORMAL, IGNORE_NEW_BOMB, IGNORE_BOMB, IGNORE_SOFT_BLOCK,
            IGNORE_NEW_BOMB_AND_SOFT_BLOCK, IGNORE_BOMB_AND_SOFT_BLOCK,
        },
        new (string, string[])[]
        {
            (NORMAL, new[] { DEFAULT, SOFT_BLOCK, NEW_BOMB, OLD_BOMB }),
            (IGNORE_NEW_BOMB, new[] { DEFAULT, SOFT_BLOCK, OLD_BOMB }),
            (IGNORE_BOMB, new[] { DEFAULT, SOFT_BLOCK }),
            (IGNORE_SOFT_BLOCK, new[] { DEFAULT, NEW_BOMB, OLD_BOMB }),
            (IGNORE_NEW_BOMB_AND_SOFT_BLOCK, new[] { DEFAULT, OLD_BOMB }),
            (IGNORE_BOMB_AND_SOFT_BLOCK, new[] { DEFAULT }),
        });
}
