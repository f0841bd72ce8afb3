/*
 * Adds the images of the menu, map and skin screens to the catalog and extra skins to the hero
 * skeleton. Build draws largely on frames that other generators put in the catalog, so it must run
 * after them; HeroSkins also throws when no skeleton named "Hero" exists yet. MenuBackdrop and
 * SkinBackdrop both paint over a banded Sky, while the title, world maps, level buttons and bomb
 * icons come from helper classes. Mix blends the colours of Sky and also serves ScreensBombs.
 */
using System;
using System.Collections.Generic;

namespace ArtBuilder;

/// <summary>
/// Sheet "Screens": the menu's backdrop and title, the level map's part of each world with its path and its locked,
/// open and current level buttons, the skin screen's backdrop and the bomb skins' icons; and the hero skins of the
/// skin screen as extra skins of the hero skeleton. Composed from the level art, so the screens look like the game.
/// </summary>
public static class ScreensArt
{
    public const string SHEET = "Screens";
    public const int WIDTH = 320;
    public const int HEIGHT = 180;
    public const int TILE = 16;

    /// <summary>The skin screen's hero skins: skeleton skin name and palette.</summary>
    public static readonly (string Skin, string Palette)[] HERO_SKINS =
    {
        ("Skin White", "hero_white"), ("Skin Ninja", "hero_ninja"), ("Skin Green", "hero_green"),
        ("Skin Red", "hero_red"), ("Skin Pink", "hero_pink"), ("Skin Cat", "hero_cat"),
        ("Skin Blue Pink", "hero_blue_pink"),
    };

    /// <summary>
    /// Each name is both the end of a frame name such as "skin_bomb_Pig" and the key of the
    /// switches in ScreensBombs.Icon; a name without a case there yields a plain copy of the bomb.
    /// </summary>
    public static readonly string[] BOMBS = { "Default", "Skull", "Purple", "Pig", "Duck", "Frog", "Blue", "Rainbow" };

    public static void Build(ArtSource source, ContentSet content, Requirements requirements)
    {
        var catalog = content.Catalog;
        catalog.Add(SHEET, "menu_backdrop", MenuBackdrop(source, catalog));
        catalog.Add(SHEET, "menu_title", ScreensTitle.Render(source, "BLAST GRID"));
        catalog.Add(SHEET, "menu_icon_heroes", catalog.Get("pixel_down_0").Clone());
        catalog.Add(SHEET, "menu_icon_booster", catalog.Get("booster_Fire").Clone());
        catalog.Add(SHEET, "menu_icon_free_gems", catalog.Get("ui_icon_gem").Clone());
        catalog.Add(SHEET, "menu_icon_shop", catalog.Get("ui_icon_shop").Clone());
        foreach (var world in BackgroundArt.WORLDS)
        {
            catalog.Add(SHEET, "map_world_" + world, ScreensMap.World(source, catalog, world));
        }
        catalog.Add(SHEET, "map_level_open", ScreensMap.LevelButton(0x4a8a3affu, 0x7cb84affu, 0x2f5a26ffu, false));
        catalog.Add(SHEET, "map_level_current", ScreensMap.LevelButton(0xf2a230ffu, 0xffc640ffu, 0xa05018ffu, true));
        catalog.Add(SHEET, "map_level_locked", ScreensMap.LevelButton(0x5d5a6effu, 0x8b8a9bffu, 0x3b3548ffu, false));
        catalog.Add(SHEET, "skin_backdrop", SkinBackdrop(source, catalog));
        var bomb = catalog.Get("bomb_pixel_0");
        foreach (var name in BOMBS)
        {
            catalog.Add(SHEET, "skin_bomb_" + name, ScreensBombs.Icon(bomb, name));
        }
        HeroSkins(source, content, requirements);
        requirements.Frames.AddRange(new[] { "menu_backdrop", "menu_title", "map_level_open", "skin_backdrop" });
    }

    // Each skin: the hero's frames in the skin's palette, walking and breathing like the level hero.
    private static void HeroSkins(ArtSource source, ContentSet content, Requirements requirements)
    {
        Skeleton? hero = null;
        foreach (var skeleton in content.Skeletons)
        {
            if (skeleton.Name == "Hero")
            {
                hero = skeleton;
            }
        }
        if (hero == null)
        {
            throw new ArtException("the hero skeleton must be built before the skin screen's skins");
        }
        foreach (var (skin, palette) in HERO_SKINS)
        {
            // Palettes must start with "hero_": "hero_ninja" gives the id "skin_ninja" and the
            // frames "skin_ninja_down_0" to "skin_ninja_down_2".
            var id = "skin_" + palette.Substring("hero_".Length);
            var frames = new List<string>();
            for (int i = 0; i < 3; i++)
            {
                // The underscored grids are not in the catalog, so each skin renders them from the
                // source in its own palette, and the extra pixels go on before the image is added.
                var image = source.Render(source.Grid("_down_" + i), palette);
                if (palette == "hero_cat")
                {
                    Ears(image);
                }
                if (palette == "hero_ninja")
                {
                    Mask(image);
                }
                content.Catalog.Add(HeroArt.SHEET, id + "_down_" + i, image);
                frames.Add(id + "_down_" + i);
            }
            var animations = hero.AddSkin(skin);
            // The order is 1, 0, 2, 0, so the walk returns to the pose that Idle holds after each
            // step.
            animations.Add(HeroArt.Anim("Move", 0.48f, frames[1], frames[0], frames[2], frames[0]));
            animations.Add(HeroArt.Anim("Idle", 1.2f, frames[0]));
            requirements.SkeletonAnimations.Add(("Hero", skin, "Move"));
        }
    }

    /// <summary>
    /// Row 0 gets the outline colour and row 1 the inner colour, at fixed positions that suit the
    /// hero's "_down_" frames.
    /// </summary>
    private static void Ears(Bitmap image)
    {
        foreach (var (x, y) in new[] { (4, 0), (5, 0), (4, 1), (10, 0), (11, 0), (11, 1) })
        {
            image[x, y] = y == 0 ? Fx.OUTLINE : 0xf28a2effu;
        }
    }

    // A dark band across the eyes with the eyes left bright.
    private static void Mask(Bitmap image)
    {
        for (int x = 3; x <= 12; x++)
        {
            // Transparent and outline pixels are skipped, so the head keeps its silhouette.
            if (Bitmap.A(image[x, 4]) != 0 && image[x, 4] != Fx.OUTLINE)
            {
                image[x, 4] = 0x3b3548ffu;
            }
        }
    }

    /// <summary>
    /// Painted back to front: sky, towers, ground, then the figures, since later draws cover
    /// earlier ones. Heights count up from the bottom edge, as 180 is not a multiple of 16; the
    /// ground takes rows 148 to 179 and the figures' row of tiles starts at 132.
    /// </summary>
    private static Bitmap MenuBackdrop(ArtSource source, Catalog catalog)
    {
        var image = Sky(0x1b1430ffu, 0x4c2f73ffu, 7);
        // Distant block towers.
        var hard = catalog.Get("Pixel_Forest_HardBlock");
        var soft = catalog.Get("Pixel_Forest_SoftBlock");
        // One height for each of the 320 / 16 = 20 columns, so a wider image needs more entries or
        // the loop runs past the end.
        int[] towers = { 1, 3, 2, 4, 1, 2, 3, 1, 2, 4, 2, 1, 3, 2, 1, 3, 2, 4, 1, 2 };
        for (int column = 0; column < WIDTH / TILE; column++)
        {
            for (int k = 0; k < towers[column]; k++)
            {
                var block = (column + k) % 3 == 0 ? soft : hard;
                // With k = 0 the lowest block's top is at 132, right on the ground, and the
                // tallest towers of four reach up to 84.
                image.Draw(block.Tint(0x2b1e45ffu, 0.55f), column * TILE, HEIGHT - 2 * TILE - (k + 1) * TILE);
            }
        }
        // The ground: two rows of the forest floor and wall.
        var floor = catalog.Get("Pixel_Forest_BG");
        var wall = catalog.Get("Pixel_Forest_Wall_Bottom");
        for (int x = 0; x < WIDTH; x += TILE)
        {
            image.Draw(floor, x, HEIGHT - 2 * TILE);
            image.Draw(wall, x, HEIGHT - TILE);
        }
        // The hero between a burning bomb and a cross of fire, and soft blocks to break.
        image.Draw(soft, 24, HEIGHT - 3 * TILE);
        image.Draw(soft, 40, HEIGHT - 3 * TILE);
        image.Draw(catalog.Get("pixel_down_0"), 72, HEIGHT - 3 * TILE);
        image.Draw(catalog.Get("bomb_pixel_1"), 96, HEIGHT - 3 * TILE);
        image.Draw(catalog.Get("fire_pixel_center_1"), 232, HEIGHT - 3 * TILE);
        image.Draw(catalog.Get("fire_pixel_mid_h_1"), 216, HEIGHT - 3 * TILE);
        image.Draw(catalog.Get("fire_pixel_end_left_1"), 200, HEIGHT - 3 * TILE);
        image.Draw(catalog.Get("fire_pixel_mid_h_1"), 248, HEIGHT - 3 * TILE);
        image.Draw(catalog.Get("fire_pixel_end_right_1"), 264, HEIGHT - 3 * TILE);
        image.Draw(catalog.Get("fire_pixel_end_up_1"), 232, HEIGHT - 4 * TILE);
        image.Draw(soft, 288, HEIGHT - 3 * TILE);
        return image;
    }

    private static Bitmap SkinBackdrop(ArtSource source, Catalog catalog)
    {
        var image = Sky(0x140f24ffu, 0x2b1e45ffu, 11);
        var pattern = source.Render(source.Grid("galaxy"));
        for (int y = 0; y < HEIGHT; y += pattern.Height)
        {
            for (int x = 0; x < WIDTH; x += pattern.Width)
            {
                image.Draw(pattern.Fade(0.35f), x, y);
            }
        }
        // A dark shelf behind the tabs.
        for (int y = 0; y < 22; y++)
        {
            for (int x = 0; x < WIDTH; x++)
            {
                // Rows 0 to 20 get the dark tone and row 21 the line that closes the shelf.
                image[x, y] = Bitmap.Blend(image[x, y], y == 21 ? 0x7a4aa8ffu : 0x1a1420c0u);
            }
        }
        return image;
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> in bands, with sparse
    /// stars.</summary>
    public static Bitmap Sky(uint top, uint bottom, int seed)
    {
        var image = new Bitmap(WIDTH, HEIGHT);
        const int bands = 8;
        for (int y = 0; y < HEIGHT; y++)
        {
            // Dividing by bands - 1 makes the last band reach the bottom colour exactly: rows 0 to
            // 22 give t = 0, row 23 gives 1/7 and row 179 gives 7/7.
            float t = MathF.Floor(y * bands / (float)HEIGHT) / (bands - 1);
            uint color = Mix(top, bottom, t);
            for (int x = 0; x < WIDTH; x++)
            {
                image[x, y] = color;
                float star = Fx.Hash(x, y, seed);
                if (y < HEIGHT * 2 / 3 && star > 0.996f)
                {
                    image[x, y] = star > 0.999f ? 0xfff3a0ffu : 0xc2c3ccffu;
                }
            }
        }
        return image;
    }

    /// <summary>
    /// The alpha of both inputs is ignored and the result is opaque. The factor isn't clamped here,
    /// so callers keep it within 0 to 1; red going from 27 to 76 at t = 1/7 gives 34.
    /// </summary>
    public static uint Mix(uint a, uint b, float t) => Bitmap.Rgba(
        (int)MathF.Round(Bitmap.R(a) + (Bitmap.R(b) - Bitmap.R(a)) * t),
        (int)MathF.Round(Bitmap.G(a) + (Bitmap.G(b) - Bitmap.G(a)) * t),
        (int)MathF.Round(Bitmap.B(a) + (Bitmap.B(b) - Bitmap.B(a)) * t), 255);
}
