/*
 * Gives the physics tests a fixed set of layer names and the table that says which block layers
 * stop which mover layer. PhysicsTestLevel hands the table to its scene and looks up layer numbers
 * in it by name, so a box's layer must be one of the names listed here.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>The layer table the physics tests run on: block layers and mover layers that pass some of them.</summary>
internal static class TestLayers
{
    public const string DEFAULT = "Default";
    public const string SOFT_BLOCK = "Soft Block";
    public const string NEW_BOMB = "New Bomb";
    public const string OLD_BOMB = "Old Bomb";
    public const string NORMAL = "Normal";
    public const string IGNORE_NEW_BOMB = "Ignore New Bomb";
    public const string IGNORE_BOMB = "Ignore Bomb";
    public const string IGNORE_SOFT_BLOCK = "Ignore Soft Block";
    public const string IGNORE_NEW_BOMB_AND_SOFT_BLOCK = "Ignore New Bomb and Soft Block";
    public const string IGNORE_BOMB_AND_SOFT_BLOCK = "Ignore Bomb and Soft Block";

    /// <summary>Side of a mover's box: smaller than a cell.</summary>
    public const float MOVER_BOX = 0.8f;

    /// <summary>
    /// Each row is a mover layer with the block layers it collides with; a block layer left out of
    /// the row is one the mover passes. The single instance is shared by the levels built on it.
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
