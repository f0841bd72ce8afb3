using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tiles;

/// <summary>
/// Draws the non-empty cells of a <see cref="TileLayer"/>: cell (x, y) is a one-unit square centred on the
/// object's position plus (x, y), drawn with the sprite <see cref="SpriteLookup"/> gives for its tile id, turned
/// and mirrored by the word's flags as the map editor shows them (diagonal flip first, then X, then Y), at the
/// object's z plus <see cref="Depth"/>. Draw commands carry the orientation as a mirror of the sprite's x
/// (negative size) followed by a counter-clockwise rotation about the pivot.
/// </summary>
public sealed class TileLayerRenderer : Component, IRenderable
{
    private static readonly Orientation[] _orientations = BuildOrientations();

    /// <summary>The layer drawn, or none.</summary>
    public TileLayer? Layer { get; set; }

    /// <summary>The sprite of a tile id of the layer's tile set (none skips the cell).</summary>
    public Func<int, Sprite?>? SpriteLookup { get; set; }

    /// <summary>Depth added to the object's z for every cell.</summary>
    public float Depth { get; set; }

    /// <summary>Tint of every cell.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The static layer the cells are drawn in, or none to draw them on their own each frame.</summary>
    public StaticLayer? StaticLayer { get; set; }

    void IRenderable.Collect(RenderQueue queue)
    {
        var layer = Layer;
        var lookup = SpriteLookup;
        if (layer == null || lookup == null || !layer.HasCells || Color.A <= 0)
        {
            return;
        }
        var origin = Transform.Position;
        var scale = Transform.LossyScale;
        for (var y = layer.MinY; y <= layer.MaxY; y++)
        {
            for (var x = layer.MinX; x <= layer.MaxX; x++)
            {
                var word = layer.GetTileWord(x, y);
                if (TileWord.IsEmpty(word))
                {
                    continue;
                }
                var sprite = lookup(TileWord.TileId(word));
                if (sprite == null)
                {
                    continue;
                }
                var o = _orientations[(int)(word >> 29)];
                var pivot = (sprite.Pivot - new Vector2(0.5f)) * sprite.WorldSize;
                var turned = new Vector2(o.M00 * pivot.X + o.M01 * pivot.Y, o.M10 * pivot.X + o.M11 * pivot.Y);
                queue.Add(new DrawCommand
                {
                    Kind = DrawKind.Sprite,
                    Sprite = sprite,
                    Position = new Vector2(origin.X + (x + turned.X) * scale.X, origin.Y + (y + turned.Y) * scale.Y),
                    Depth = origin.Z + Depth,
                    Size = new Vector2(o.MirrorX * scale.X, scale.Y),
                    Rotation = o.Rotation,
                    Color = Color,
                }, StaticLayer);
            }
        }
    }

    /// <summary>The sprite-space transform (y up) of the three flag bits, indexed by bits 31..29.</summary>
    internal static Orientation GetOrientation(uint word) => _orientations[(int)(word >> 29)];

    private static Orientation[] BuildOrientations()
    {
        var table = new Orientation[8];
        for (var bits = 0; bits < 8; bits++)
        {
            var flipX = (bits & 4) != 0;
            var flipY = (bits & 2) != 0;
            var diagonal = (bits & 1) != 0;
            // Image space (y down): diagonal swaps the axes, then X and Y mirror. World space is y up.
            int a = 1, b = 0, c = 0, d = 1;
            if (diagonal)
            {
                (a, b, c, d) = (0, 1, 1, 0);
            }
            if (flipX)
            {
                a = -a;
                b = -b;
            }
            if (flipY)
            {
                c = -c;
                d = -d;
            }
            // Conjugate with the y flip between image and world space.
            var m00 = a;
            var m01 = -b;
            var m10 = -c;
            var m11 = d;
            var mirror = m00 * m11 - m01 * m10 < 0 ? -1 : 1;
            // M = R * diag(mirror, 1), so R's first column is M's first column times mirror.
            var rotation = MathF.Round(MathF.Atan2(m10 * mirror, m00 * mirror) * 180f / MathF.PI);
            if (rotation < 0)
            {
                rotation += 360f;
            }
            table[bits] = new Orientation(m00, m01, m10, m11, mirror, rotation);
        }
        return table;
    }

    /// <summary>A cell's orientation: its 2x2 matrix, the x mirror and the rotation after it (degrees, CCW).</summary>
    internal readonly record struct Orientation(int M00, int M01, int M10, int M11, int MirrorX, float Rotation);
}
