using System;

namespace Engine.Physics;

/// <summary>
/// The named physics layers and the collision matrix between them. The matrix decides blocking only: which solid
/// boxes a dynamic body is pushed out of. Trigger reports do not depend on it.
/// </summary>
public static class PhysicsLayers
{
    /// <summary>Number of layer indices (a layer mask has one bit per index).</summary>
    public const int LAYER_COUNT = 32;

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

    // Layer names by index.
    private static readonly string[] _names =
    {
        DEFAULT, SOFT_BLOCK, NEW_BOMB, OLD_BOMB, NORMAL, IGNORE_NEW_BOMB, IGNORE_BOMB, IGNORE_SOFT_BLOCK,
        IGNORE_NEW_BOMB_AND_SOFT_BLOCK, IGNORE_BOMB_AND_SOFT_BLOCK,
    };

    // The collision matrix: each mover layer and the static layers that block it. Blocking is symmetric; every
    // pair not listed here ignores each other (movers never block movers, static shapes never block each other).
    private static readonly (string Mover, string[] BlockedBy)[] _matrix =
    {
        (NORMAL, new[] { DEFAULT, SOFT_BLOCK, NEW_BOMB, OLD_BOMB }),
        (IGNORE_NEW_BOMB, new[] { DEFAULT, SOFT_BLOCK, OLD_BOMB }),
        (IGNORE_BOMB, new[] { DEFAULT, SOFT_BLOCK }),
        (IGNORE_SOFT_BLOCK, new[] { DEFAULT, NEW_BOMB, OLD_BOMB }),
        (IGNORE_NEW_BOMB_AND_SOFT_BLOCK, new[] { DEFAULT, OLD_BOMB }),
        (IGNORE_BOMB_AND_SOFT_BLOCK, new[] { DEFAULT }),
    };

    private static readonly uint[] _blockMasks = BuildBlockMasks();

    /// <summary>The index of the named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < _names.Length; i++)
        {
            if (string.Equals(_names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The name of the layer, or an empty string for an index without a name.</summary>
    public static string LayerToName(int layer) => layer >= 0 && layer < _names.Length ? _names[layer] : "";

    /// <summary>Whether boxes on the two layers pass through each other (symmetric).</summary>
    public static bool GetIgnoreCollision(int layer1, int layer2)
    {
        Check(layer1, nameof(layer1));
        Check(layer2, nameof(layer2));
        return (_blockMasks[layer1] & (1u << layer2)) == 0;
    }

    /// <summary>A mask with bit i set when layer i does not ignore collisions with <paramref name="layer"/>.</summary>
    public static int GetCollisionMask(int layer)
    {
        Check(layer, nameof(layer));
        return unchecked((int)_blockMasks[layer]);
    }

    /// <summary>Whether the layers block each other; indices outside the table block nothing.</summary>
    internal static bool Blocks(int layer1, int layer2) =>
        (uint)layer1 < LAYER_COUNT && (uint)layer2 < LAYER_COUNT && (_blockMasks[layer1] & (1u << layer2)) != 0;

    private static void Check(int layer, string name)
    {
        if ((uint)layer >= LAYER_COUNT)
        {
            throw new ArgumentOutOfRangeException(name, layer, "A layer index is between 0 and 31");
        }
    }

    private static uint[] BuildBlockMasks()
    {
        var masks = new uint[LAYER_COUNT];
        for (var i = 0; i < _matrix.Length; i++)
        {
            var mover = Require(_matrix[i].Mover);
            var blockers = _matrix[i].BlockedBy;
            for (var j = 0; j < blockers.Length; j++)
            {
                var blocker = Require(blockers[j]);
                masks[mover] |= 1u << blocker;
                masks[blocker] |= 1u << mover;
            }
        }
        return masks;
    }

    private static int Require(string name)
    {
        var layer = NameToLayer(name);
        if (layer < 0)
        {
            throw new InvalidOperationException("The collision matrix names unknown layer '" + name + "'");
        }
        return layer;
    }
}
