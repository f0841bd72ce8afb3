/*
 * Draws the bomb, its fire, the booster badges, the shield and the smoke puffs, and registers
 * their frames and animations. Build names each frame, adds it to the catalogue and then lists
 * those names in an animation, so a frame's name must match in both places. Bomb, Badge, Glint and
 * Shield each return a fresh bitmap, using Fx for shapes and sparks. Booster icons come from the
 * source grids; the rest is computed.
 */
using System;
using System.Collections.Generic;

namespace ArtBuilder;

/// <summary>Sheet "Level": the Pixel bomb, its fire, booster pick-ups, the shield overlay and shared effects.</summary>
public static class LevelArt
{
    public const string SHEET = "Level";

    /// <summary>Booster pick-up icons, with each badge's colour (fill, light rim, dark rim).</summary>
    private static readonly (string Type, uint Fill, uint Light, uint Dark)[] _boosters =
    {
        ("Fire", 0xd9452fffu, 0xf28a2effu, 0x9e2a2affu),
        ("Bomb", 0x3f86c8ffu, 0x7ec4ecffu, 0x2d4f8affu),
        ("Skate", 0x4a8a3affu, 0x7cb84affu, 0x2e5e34ffu),
        ("Heart", 0xf08ab0ffu, 0xf8c0d4ffu, 0xc84a7affu),
        ("Shield", 0x2d4f8affu, 0x3f86c8ffu, 0x1b2a4effu),
        ("Clock", 0xc99350ffu, 0xecc98affu, 0x9a6535ffu),
        ("Skull", 0x4c2f73ffu, 0x7a4aa8ffu, 0x2b1e45ffu),
        ("ThroughSoftBlock", 0x3fa8a0ffu, 0x7ee0d0ffu, 0x2a7070ffu),
        ("ThroughBomb", 0x5d5a6effu, 0x8b8a9bffu, 0x3b3548ffu),
        ("MegaHeart", 0xffc640ffu, 0xfff3a0ffu, 0xc2862affu),
    };

    /// <summary>
    /// These are the kinds Fx.Fire switches on. "center" has no case of its own there and uses the
    /// default, as a misspelt name would, without an error.
    /// </summary>
    public static readonly string[] FIRE_PIECES = { "center", "mid_h", "mid_v", "end_left", "end_right", "end_up", "end_down" };

    public static void Build(ArtSource source, ContentSet content, Requirements requirements)
    {
        var catalog = content.Catalog;
        // A blank frame that the death animations in HeroArt and MonsterArt end on.
        catalog.Add(SHEET, "empty", new Bitmap(16, 16));

        var bomb = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            catalog.Add(SHEET, $"bomb_pixel_{i}", Bomb(i));
            bomb.Add($"bomb_pixel_{i}");
        }
        content.Animate("bomb_pixel", 0.6f, bomb);
        requirements.Animations.Add("bomb_pixel");

        foreach (string piece in FIRE_PIECES)
        {
            var frames = new List<string>();
            for (int i = 0; i < 4; i++)
            {
                string name = $"fire_pixel_{piece}_{i}";
                // The name's length is the noise seed, so renaming a piece changes its flames, and
                // pieces of equal length such as mid_h and mid_v share their noise.
                catalog.Add(SHEET, name, Fx.Fire(piece, i, piece.Length));
                frames.Add(name);
            }
            content.Animate($"fire_pixel_{piece}", 0.5f, frames);
            if (piece == "center")
            {
                // The fire cell's one animation per bomb skin.
                content.Animate("fire_pixel", 0.5f, frames);
            }
            requirements.Animations.Add($"fire_pixel_{piece}");
        }

        foreach (var (type, fill, light, dark) in _boosters)
        {
            var icon = source.Render(source.Grid($"_icon_{type}"));
            var badge = Badge(fill, light, dark);
            // The icon goes on before the glints are made, so the streak passes over it too.
            badge.Draw(icon, 2, 2);
            string name = $"booster_{type}";
            catalog.Add(SHEET, name, badge);
            catalog.Add(SHEET, name + "_glint_0", Glint(badge, 4));
            catalog.Add(SHEET, name + "_glint_1", Glint(badge, 9));
            // Four plain entries out of six keep the badge at rest for most of the loop before the
            // streak crosses it.
            content.Animate(name, 1.2f, new List<string> { name, name, name, name, name + "_glint_0", name + "_glint_1" });
            requirements.Frames.Add(name);
        }

        var shield = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            catalog.Add(SHEET, $"shield_pixel_{i}", Shield(i));
            shield.Add($"shield_pixel_{i}");
        }
        content.Animate("shield_pixel", 0.6f, shield);

        for (int i = 0; i < 4; i++)
        {
            catalog.Add(SHEET, $"puff_{i}", Fx.Puff(16, i / 3f, 0xe8e4ecffu, 0x8b8a9bffu));
        }
    }

    private static Bitmap Bomb(int frame)
    {
        var image = new Bitmap(16, 16);
        bool big = frame % 2 == 1;
        // Frames 1 and 3 swell. The radius must stay below 6: row 15 has its centre 15.5 - 9.5 = 6
        // below the middle, and that row is needed for the outline.
        float r = big ? 5.9f : 5.4f;
        float cx = 7.5f, cy = 9.5f;
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 16; x++)
            {
                float nx = (x + 0.5f - cx) / r, ny = (y + 0.5f - cy) / r;
                float n2 = nx * nx + ny * ny;
                // Besides cutting the circle, this keeps the square root below from getting a
                // negative number.
                if (n2 > 1)
                {
                    continue;
                }
                // Shades a ball lit from the upper left. In frame 0, pixel (4, 6) has nx = ny =
                // -0.56 and gets about 0.98, the brightest shade; the centre gets 0.5, the second;
                // (10, 12) gets about -0.36, the darkest.
                float light = -0.55f * nx - 0.65f * ny + 0.5f * MathF.Sqrt(1 - n2);
                image[x, y] = light > 0.75f ? 0x8b8aa8ffu : light > 0.35f ? 0x45415effu : light > -0.1f ? 0x2b2840ffu : 0x1f1c30ffu;
            }
        }
        image[5, 6] = Fx.WHITE;
        image[4, 7] = Fx.WHITE;
        image[5, 7] = 0xc2c3ccffu;
        // cap and fuse
        for (int x = 6; x <= 9; x++)
        {
            image[x, 3] = 0x8b8a9bffu;
            image[x, 4] = 0x5d5a6effu;
        }
        image[9, 2] = 0x9a6535ffu;
        image[10, 1] = 0xc99350ffu;
        // The order matters: outlining first lets the tint skip the outline, and the spark, drawn
        // last, stays untinted and has no dark rim.
        image = image.Outlined(Fx.OUTLINE);
        if (frame == 3)
        {
            image = image.Map(c => c == Fx.OUTLINE ? c : Bitmap.Blend(c, 0xd9452f50u));
        }
        uint[] cores = { 0xfff3a0ffu, 0xffffffffu, 0xfff3a0ffu, 0xffffffffu };
        uint[] glows = { 0xffc640ffu, 0xf28a2effu, 0xffc640ffu, 0xd9452fffu };
        int sx = frame == 2 ? 12 : 11, sy = frame == 2 ? 1 : 0;
        // The core lands at (11, 1), just past the fuse, or at (12, 2) in frame 2. Frame 1's long
        // arms reach y = -1.
        Fx.Sparkle(image, sx, sy + 1, cores[frame], glows[frame], frame == 1);
        if (frame == 3)
        {
            image[13, 0] = 0xffc640ffu;
            image[9, 0] = 0xf28a2effu;
        }
        return image;
    }

    private static Bitmap Badge(uint fill, uint light, uint dark)
    {
        var image = new Bitmap(16, 16);
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 16; x++)
            {
                // Leaves out three pixels of each 2 x 2 corner; the fourth, such as (1, 1), is
                // kept and becomes outline, which rounds the badge.
                bool corner = (x < 2 || x > 13) && (y < 2 || y > 13) && !((x == 1 || x == 14) && (y == 1 || y == 14));
                if (corner)
                {
                    continue;
                }
                bool edge = x == 0 || y == 0 || x == 15 || y == 15 || ((x == 1 || x == 14) && (y == 1 || y == 14));
                image[x, y] = edge ? Fx.OUTLINE : (y == 1 || x == 1) ? light : (y == 14 || x == 14) ? dark : fill;
            }
        }
        return image;
    }

    private static Bitmap Glint(Bitmap badge, int offset)
    {
        var image = badge.Clone();
        for (int y = 1; y < 15; y++)
        {
            for (int k = 0; k < 2; k++)
            {
                // The streak is two pixels wide and leans one column left every two rows. With
                // offset 4 it reaches x = -3 at y = 14, and that pixel is read before the range
                // check, so the indexer has to accept such coordinates.
                int x = offset + k - y / 2;
                uint c = image[x, y];
                if (x > 0 && x < 15 && Bitmap.A(c) != 0 && c != Fx.OUTLINE)
                {
                    image[x, y] = Bitmap.Blend(c, 0xffffffa0u);
                }
            }
        }
        return image;
    }

    private static Bitmap Shield(int frame)
    {
        var image = new Bitmap(20, 20);
        Fx.Disc(image, 10, 10, 9.5f, 0x7ec4ec30u);
        Fx.Ring(image, 10, 10, 9.0f, 1.2f, 0x7ec4ecc0u, 0, 0);
        Fx.Ring(image, 10, 10, 7.8f, 1.0f, 0xc8f0ff60u, 0, 0);
        // Starts at 225 degrees, the upper left, and moves a quarter turn clockwise per frame, so
        // four frames close the loop.
        float angle = frame * MathF.PI / 2 + MathF.PI * 1.25f;
        for (int i = -1; i <= 1; i++)
        {
            float a = angle + i * 0.25f;
            // Subtracting 0.5 turns a position measured to pixel centres into a pixel index.
            int x = (int)MathF.Round(10 + MathF.Cos(a) * 8.4f - 0.5f), y = (int)MathF.Round(10 + MathF.Sin(a) * 8.4f - 0.5f);
            image[x, y] = 0xffffffffu;
        }
        image[5, 5] = 0xffffffe0u;
        image[6, 4] = 0xffffffa0u;
        return image;
    }
}
