/*
 * Draws the tall map strip of a world and the round level buttons. World layers its image in a
 * fixed order: tiled pattern, path, decorations, title band and finally the right edge, each
 * covering what lies below. The path joins consecutive entries of _places, so their order is the
 * route: left to right, back again, then left to right. Decorate takes its blocks and trees from
 * the catalog, which must hold them before World is called.
 */
using System;

namespace ArtBuilder;

/// <summary>The level map's art: each world's part (its backdrop pattern, a title band, a winding path through its
/// six level places and a few things of the world) and the level buttons.</summary>
public static class ScreensMap
{
    public const int WIDTH = 80;
    public const int HEIGHT = 180;

    // The level places in source pixels, matching the map screen's layout of two buttons a row.
    private static readonly (int X, int Y)[] _places =
    {
        (22, 54), (56, 54), (58, 85), (24, 85), (22, 116), (56, 116),
    };

    public static Bitmap World(ArtSource source, Catalog catalog, string world)
    {
        var image = new Bitmap(WIDTH, HEIGHT);
        var pattern = source.Render(source.Grid(world));
        for (int y = 0; y < HEIGHT; y += pattern.Height)
        {
            for (int x = 0; x < WIDTH; x += pattern.Width)
            {
                image.Draw(pattern, x, y);
            }
        }
        // The edge colour is used twice, for the path's rim and for the line under the title band.
        var (path, edge) = world switch
        {
            "forest" => (0x8a6a3cffu, 0x5a4026ffu),
            "lava" => (0x4a1e18ffu, 0xd9452fffu),
            "ice" => (0xc8f0ffffu, 0x7ec4ecffu),
            _ => (0x7a4aa8ffu, 0xb07ad8ffu),
        };
        for (int i = 0; i + 1 < _places.Length; i++)
        {
            Path(image, _places[i], _places[i + 1], path, edge);
        }
        Decorate(image, catalog, world);
        // The title band and the column's right edge.
        for (int y = 0; y < 30; y++)
        {
            for (int x = 0; x < WIDTH; x++)
            {
                image[x, y] = Bitmap.Blend(image[x, y], y == 29 ? edge : 0x1a1420b0u);
            }
        }
        for (int y = 0; y < HEIGHT; y++)
        {
            image[WIDTH - 1, y] = Fx.OUTLINE;
        }
        return image;
    }

    /// <summary>A round level badge of 24 x 24: <paramref name="fill"/> with a light top and a dark bottom, a star
    /// over the current one.</summary>
    public static Bitmap LevelButton(uint fill, uint light, uint dark, bool current)
    {
        var image = new Bitmap(24, 24);
        // The fill sits two pixels above the dark disc of the same size, so only a dark crescent
        // shows below it, inside the outline.
        Fx.Disc(image, 11.5f, 12.5f, 11f, Fx.OUTLINE);
        Fx.Disc(image, 11.5f, 13.5f, 9.5f, dark);
        Fx.Disc(image, 11.5f, 11.5f, 9.5f, fill);
        for (int x = 6; x <= 10; x++)
        {
            image[x, 4] = light;
        }
        image[5, 5] = light;
        image[4, 6] = light;
        if (current)
        {
            Fx.Sparkle(image, 19, 3, 0xfff3a0ffu, 0xffc640ffu, true);
        }
        return image;
    }

    private static void Path(Bitmap image, (int X, int Y) from, (int X, int Y) to, uint color, uint edge)
    {
        // One step for each pixel along the longer axis leaves no gaps: (56, 54) to (58, 85) takes
        // 31 steps.
        int steps = Math.Max(Math.Abs(to.X - from.X), Math.Abs(to.Y - from.Y));
        for (int s = 0; s <= steps; s++)
        {
            // Two equal points would divide 0 by 0, so t is set to 0 and a single stamp is drawn.
            float t = steps == 0 ? 0 : s / (float)steps;
            int x = (int)MathF.Round(from.X + (to.X - from.X) * t);
            int y = (int)MathF.Round(from.Y + (to.Y - from.Y) * t);
            for (int dy = -2; dy <= 2; dy++)
            {
                for (int dx = -2; dx <= 2; dx++)
                {
                    var c = Math.Abs(dx) == 2 || Math.Abs(dy) == 2 ? edge : color;
                    // Pixels already in the path colour are kept, otherwise the rim of each 5 x 5
                    // stamp would cut through the core of the one before. The stamp reaches 2
                    // pixels out from its centre, so the places must lie at least that far inside
                    // the image.
                    if (image[x + dx, y + dy] != color)
                    {
                        image[x + dx, y + dy] = c;
                    }
                }
            }
        }
    }

    private static void Decorate(Bitmap image, Catalog catalog, string world)
    {
        (int X, int Y)[] spots = { (2, 36), (62, 66), (2, 98), (62, 132), (30, 150), (4, 160) };
        for (int i = 0; i < spots.Length; i++)
        {
            var (x, y) = spots[i];
            switch (world)
            {
                case "forest":
                    image.Draw(catalog.Get(i % 2 == 0 ? "Pixel_Forest_SoftBlock" : "Pixel_Forest_HardBlock"), x, y);
                    break;
                case "lava":
                    image.Draw(catalog.Get(i % 2 == 0 ? "Pixel_Lava_SoftBlock" : "Pixel_Lava_HardBlock"), x, y);
                    break;
                case "ice":
                    image.Draw(catalog.Get("Ice_Tree"), x, y);
                    break;
                default:
                    // Adding 8 moves the sparkle from the spot's corner to the middle of a
                    // 16-pixel tile.
                    Fx.Sparkle(image, x + 8, y + 8, 0xfff3a0ffu, 0xb07ad8ffu, i % 2 == 0);
                    break;
            }
        }
    }
}
