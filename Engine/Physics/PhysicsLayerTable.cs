using System;
using System.Collections.Generic;

namespace Engine.Physics;

/// <summary>
/// Named physics layers and the collision matrix between them, given by the game. The matrix decides blocking
/// only: which solid boxes a dynamic body is pushed out of. Trigger reports do not depend on it.
/// </summary>
public sealed class PhysicsLayerTable
{
    /// <summary>Number of layer indices (a layer mask has one bit per index).</summary>
    public const int LAYER_COUNT = 32;

    private readonly string[] _names;
    private readonly uint[] _blockMasks = new uint[LAYER_COUNT];

    /// <summary>
    /// Builds the table. Layer i is named <paramref name="names"/>[i]. Each matrix row names a layer and the layers
    /// that block it; blocking is symmetric, and every pair no row lists ignores each other.
    /// </summary>
    /// <exception cref="ArgumentException">More than 32 names, an empty or repeated name, or a matrix row that
    /// names an unknown layer.</exception>
    public PhysicsLayerTable(IReadOnlyList<string> names, IReadOnlyList<(string Layer, string[] BlockedBy)> matrix)
    {
        if (names.Count > LAYER_COUNT)
        {
            throw new ArgumentException("At most " + LAYER_COUNT + " layers can be named", nameof(names));
        }
        _names = new string[names.Count];
        for (var i = 0; i < names.Count; i++)
        {
            if (string.IsNullOrEmpty(names[i]) || NameToLayer(names[i]) >= 0)
            {
                throw new ArgumentException("Layer name '" + names[i] + "' is empty or repeated", nameof(names));
            }
            _names[i] = names[i];
        }
        for (var i = 0; i < matrix.Count; i++)
        {
            var layer = Require(matrix[i].Layer);
            var blockers = matrix[i].BlockedBy;
            for (var j = 0; j < blockers.Length; j++)
            {
                var blocker = Require(blockers[j]);
                _blockMasks[layer] |= 1u << blocker;
                _blockMasks[blocker] |= 1u << layer;
            }
        }
    }

    /// <summary>A table of the one layer "Default", which blocks nothing.</summary>
    public static PhysicsLayerTable Empty { get; } = new(new[] { "Default" }, Array.Empty<(string, string[])>());

    /// <summary>Number of named layers.</summary>
    public int Count => _names.Length;

    /// <summary>The index of the named layer, or -1 when no layer has that name.</summary>
    public int NameToLayer(string name)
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
    public string LayerToName(int layer) => layer >= 0 && layer < _names.Length ? _names[layer] : "";

    /// <summary>Whether boxes on the two layers pass through each other (symmetric).</summary>
    /// <exception cref="ArgumentOutOfRangeException">An index outside 0 to 31.</exception>
    public bool GetIgnoreCollision(int layer1, int layer2)
    {
        Check(layer1, nameof(layer1));
        Check(layer2, nameof(layer2));
        return (_blockMasks[layer1] & (1u << layer2)) == 0;
    }

    /// <summary>A mask with bit i set when layer i does not ignore collisions with <paramref name="layer"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">An index outside 0 to 31.</exception>
    public int GetCollisionMask(int layer)
    {
        Check(layer, nameof(layer));
        return unchecked((int)_blockMasks[layer]);
    }

    /// <summary>Whether the layers block each other; indices outside the table block nothing.</summary>
    public bool Blocks(int layer1, int layer2) =>
        (uint)layer1 < LAYER_COUNT && (uint)layer2 < LAYER_COUNT && (_blockMasks[layer1] & (1u << layer2)) != 0;

    private static void Check(int layer, string name)
    {
        if ((uint)layer >= LAYER_COUNT)
        {
            throw new ArgumentOutOfRangeException(name, layer, "A layer index is between 0 and 31");
        }
    }

    private int Require(string name)
    {
        var layer = NameToLayer(name);
        if (layer < 0)
        {
            throw new ArgumentException("The collision matrix names unknown layer '" + name + "'", "matrix");
        }
        return layer;
    }
}
