using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace App;

/// <summary>A tileable sprite repeated over the map and a margin around it, behind the background layer.</summary>
public sealed class LevelBackdrop : Component
{
    /// <summary>Behind the background tile layer.</summary>
    public const float DEPTH = 20f;

    private readonly List<SpriteRenderer> _tiles = new();

    /// <summary>Tiles drawn now.</summary>
    public int TileCount { get; private set; }

    /// <summary>The sprite repeated, or none.</summary>
    public Sprite? Sprite { get; private set; }

    /// <summary>The static layer the tiles are drawn in, or none.</summary>
    public StaticLayer? StaticLayer { get; init; }

    /// <summary>Covers cells (0, 0) to (width − 1, height − 1) widened by the margins (cells) on each side.</summary>
    public void Show(Sprite? sprite, int width, int height, float marginX, float marginY)
    {
        Sprite = sprite;
        TileCount = 0;
        if (sprite != null)
        {
            var size = sprite.WorldSize;
            var left = -0.5f - marginX;
            var bottom = -0.5f - marginY;
            var columns = (int)MathF.Ceiling((width + 2 * marginX) / size.X);
            var rows = (int)MathF.Ceiling((height + 2 * marginY) / size.Y);
            var offset = (new Vector2(0.5f) - sprite.Pivot) * size;
            for (var row = 0; row < rows; row++)
            {
                for (var column = 0; column < columns; column++)
                {
                    var tile = Take(TileCount++);
                    tile.Sprite = sprite;
                    tile.Transform.LocalPosition = new Vector3(
                        left + column * size.X + size.X / 2f - offset.X,
                        bottom + row * size.Y + size.Y / 2f - offset.Y,
                        DEPTH);
                    tile.GameObject.SetActive(true);
                }
            }
        }
        for (var i = TileCount; i < _tiles.Count; i++)
        {
            _tiles[i].GameObject.SetActive(false);
        }
    }

    private SpriteRenderer Take(int index)
    {
        if (index < _tiles.Count)
        {
            return _tiles[index];
        }
        var tile = new GameObject("BackdropTile", GameObject).AddComponent(new SpriteRenderer { StaticLayer = StaticLayer });
        _tiles.Add(tile);
        return tile;
    }
}
