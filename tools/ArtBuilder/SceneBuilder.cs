/*
 * Composes one picture of four arenas, two by two, each 11 x 9 cells of 16 pixels, so the canvas
 * is 352 x 288. Build gives each arena its pixel offset and theme; Arena lays floor and walls,
 * then the pieces of the shared interior map. Tile turns a theme and a role into a frame name, and
 * Put draws that frame by its pivot. The catalog must be filled beforehand, as a frame it doesn't
 * contain is skipped without an error.
 */
using System;

namespace ArtBuilder;

/// <summary>Lays out four small arenas (forest, lava, ice, galaxy) with the level's sprites for review.</summary>
public static class SceneBuilder
{
    /// <summary>
    /// The interior map must stay two cells smaller each way, 9 x 7, to fit inside the ring of
    /// walls.
    /// </summary>
    private const int CELLS_X = 11;
    private const int CELLS_Y = 9;

    // Interior map: H hard block, S soft block, B brick, E exit, b bomb, * fire centre, -|<>^v fire rays,
    // P hero, 0-9 a-d monsters, + boosters
    private static readonly string[] _layout =
    {
        "...SS..S.",
        ".H.H.HSHS",
        ".PSb*->.S",
        "SH.H|HSH.",
        ".S.Sv.1..",
        "BHEH.H+HS",
        "..S.2.S.3",
    };

    public static Bitmap Build(ContentSet content)
    {
        var canvas = new Bitmap(CELLS_X * 16 * 2, CELLS_Y * 16 * 2);
        Arena(content, canvas, 0, 0, "forest");
        Arena(content, canvas, CELLS_X * 16, 0, "lava");
        Arena(content, canvas, 0, CELLS_Y * 16, "ice");
        Arena(content, canvas, CELLS_X * 16, CELLS_Y * 16, "galaxy");
        return canvas;
    }

    /// <summary>
    /// Each theme's array lists its frames in the same order as the roles in the lookup below, so
    /// the two must change together. For example, "ml" is index 7, which gives "Ice_HardBlock_5"
    /// for ice. An unknown theme falls back to forest, while an unknown role gives index -1 and
    /// throws.
    /// </summary>
    private static string Tile(string theme, string role)
    {
        string[] forest = { "Pixel_Forest_BG", "Pixel_Forest_HardBlock", "Pixel_Forest_SoftBlock", "Pixel_Forest_BG_Brick_1",
            "Pixel_Forest_Wall_TopLeft", "Pixel_Forest_Wall_TopMid", "Pixel_Forest_Wall_TopRight",
            "Pixel_Forest_Wall_MidLeft", "Pixel_Forest_Wall_MidRight", "Pixel_Forest_Wall_Bottom" };
        string[] names = theme switch
        {
            "lava" => Array.ConvertAll(forest, n => n.Replace("Forest", "Lava", StringComparison.Ordinal)),
            "ice" => new[] { "Ice_BG_1", "Ice_HardBlock_1", "Ice_SoftBlock_1", "Ice_HardBlock_1", "Ice_HardBlock_2",
                "Ice_HardBlock_3", "Ice_HardBlock_4", "Ice_HardBlock_5", "Ice_HardBlock_6", "Ice_HardBlock_7" },
            "galaxy" => new[] { "Galaxy_BG", "Galaxy_HardBlock_1", "Galaxy_SoftBlock_1", "Galaxy_HardBlock_8",
                "Galaxy_HardBlock_2", "Galaxy_HardBlock_3", "Galaxy_HardBlock_4", "Galaxy_HardBlock_5",
                "Galaxy_HardBlock_6", "Galaxy_HardBlock_7" },
            _ => forest,
        };
        int index = Array.IndexOf(new[] { "floor", "hard", "soft", "brick", "tl", "tm", "tr", "ml", "mr", "bottom" }, role);
        return names[index];
    }

    private static void Put(ContentSet content, Bitmap canvas, int ox, int oy, int cx, int cy, string frame)
    {
        if (!content.Catalog.Contains(frame))
        {
            return;
        }
        var image = content.Catalog.Get(frame);
        // Pivot is measured from the bottom-left; the cell centre is (8, 8) from its top-left.
        int px = ox + cx * 16 + 8 - (int)MathF.Round(image.Width * image.PivotX);
        // The pivot's height is flipped because rows count downwards. A 16 x 24 image with PivotY
        // 0.25 is raised by 24 * 0.75 = 18 from the cell centre, so its top lies 10 pixels above
        // the cell.
        int py = oy + cy * 16 + 8 - (int)MathF.Round(image.Height * (1 - image.PivotY));
        canvas.Draw(image, px, py);
    }

    private static void Arena(ContentSet content, Bitmap canvas, int ox, int oy, string theme)
    {
        for (int y = 0; y < CELLS_Y; y++)
        {
            for (int x = 0; x < CELLS_X; x++)
            {
                Put(content, canvas, ox, oy, x, y, Tile(theme, "floor"));
                string? wall = null;
                // The top and bottom rows are tested first, so they own the corners and the side
                // walls fill only rows 1 to 7.
                if (y == 0)
                {
                    wall = x == 0 ? "tl" : x == CELLS_X - 1 ? "tr" : "tm";
                }
                else if (y == CELLS_Y - 1)
                {
                    wall = "bottom";
                }
                else if (x == 0)
                {
                    wall = "ml";
                }
                else if (x == CELLS_X - 1)
                {
                    wall = "mr";
                }
                if (wall != null)
                {
                    Put(content, canvas, ox, oy, x, y, Tile(theme, wall));
                }
            }
        }
        string[] monsters = theme switch
        {
            "lava" => new[] { "YellowFire", "Bomb", "BlueFire" },
            "ice" => new[] { "Snow", "Penguin", "Squid" },
            "galaxy" => new[] { "Robot", "OrangeJelly", "Coin" },
            _ => new[] { "MushRoom", "Bee", "GreenJelly" },
        };
        string[] boosters = { "booster_Fire", "booster_Heart", "booster_Skate", "booster_Clock" };
        // The index picks the theme's booster, so lava's 1 gives "booster_Heart".
        int themeIndex = theme switch { "lava" => 1, "ice" => 2, "galaxy" => 3, _ => 0 };
        for (int y = 0; y < _layout.Length; y++)
        {
            for (int x = 0; x < _layout[y].Length; x++)
            {
                // The map starts inside the wall, so its column 3 in row 0 lands in cell (4, 1).
                int cx = x + 1, cy = y + 1;
                string? frame = _layout[y][x] switch
                {
                    'H' => Tile(theme, "hard"),
                    'S' => Tile(theme, "soft"),
                    'B' => Tile(theme, "brick"),
                    'E' => "Pixel_LevelExit_Open_0",
                    'b' => "bomb_pixel_1",
                    '*' => "fire_pixel_center_1",
                    '-' => "fire_pixel_mid_h_1",
                    '|' => "fire_pixel_mid_v_1",
                    '>' => "fire_pixel_end_right_1",
                    'v' => "fire_pixel_end_down_1",
                    'P' => "pixel_down_0",
                    '1' => $"{monsters[0]}_move_0",
                    '2' => $"{monsters[1]}_move_1",
                    '3' => $"{monsters[2]}_move_0",
                    '+' => boosters[themeIndex],
                    _ => null,
                };
                // A dot, or any other character without a case above, gives null and leaves the
                // floor bare.
                if (frame != null)
                {
                    Put(content, canvas, ox, oy, cx, cy, frame);
                }
            }
        }
    }
}
