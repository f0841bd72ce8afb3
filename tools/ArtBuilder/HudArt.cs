using System;
using System.Collections.Generic;

namespace ArtBuilder;

/// <summary>Sheet "Hud" (the level's boss avatars) and sheet "Themes" (one theme-transition frame animation per boss,
/// full-screen frames drawn at 4 design pixels per pixel).</summary>
public static class HudArt
{
    public const string SHEET = "Hud";
    public const string THEMES = "Themes";

    // The design screen is 1280 x 720; at 4 design pixels per pixel a full-screen frame is 320 x 180.
    private const int WIDTH = 320;
    private const int HEIGHT = 180;
    private const int AVATAR = 36;
    private const int COVER_FRAMES = 6;
    private const int BOSS_FRAMES = 6;
    private const float FRAME_TIME = 0.2f;

    /// <summary>Boss skin and its world's colours (back, stripe, light).</summary>
    private static readonly (string Skin, uint Back, uint Stripe, uint Light)[] _bosses =
    {
        ("BossForest", 0x2e5e34ffu, 0x4a8a3affu, 0xb5e07affu),
        ("BossGalaxy", 0x2b1e45ffu, 0x4c2f73ffu, 0xb07ad8ffu),
        ("BossFire", 0x6a1a1affu, 0xd9452fffu, 0xffc640ffu),
        ("BossIce", 0x1d2f5affu, 0x3f86c8ffu, 0xc8f0ffffu),
    };

    public static void Build(ArtSource source, ContentSet content, Requirements requirements)
    {
        var catalog = content.Catalog;
        foreach (var (skin, back, stripe, light) in _bosses)
        {
            var body = source.Render(source.Grid($"_{skin}"));
            catalog.Add(SHEET, $"hud_avatar_{skin}", Avatar(body, back, light));
            requirements.Frames.Add($"hud_avatar_{skin}");

            var frames = new List<string>();
            for (int i = 0; i < COVER_FRAMES + BOSS_FRAMES; i++)
            {
                string name = $"theme_{skin}_{i}";
                catalog.Add(THEMES, name, ThemeFrame(body, i, back, stripe, light));
                frames.Add(name);
            }
            content.Animate($"theme_{skin}", FRAME_TIME * frames.Count, frames);
            requirements.Animations.Add($"theme_{skin}");
        }
    }

    private static Bitmap Avatar(Bitmap body, uint back, uint light)
    {
        var frame = new Bitmap(AVATAR, AVATAR);
        Fx.Disc(frame, AVATAR / 2f, AVATAR / 2f, AVATAR / 2f, Fx.OUTLINE);
        Fx.Disc(frame, AVATAR / 2f, AVATAR / 2f, AVATAR / 2f - 1, light);
        Fx.Disc(frame, AVATAR / 2f, AVATAR / 2f, AVATAR / 2f - 3, back);
        frame.Draw(body, (AVATAR - body.Width) / 2, (AVATAR - body.Height) / 2 + 1);
        return frame;
    }

    // Frames 0..5: the world's stripes sweep over the screen from the left; 6..11: the boss grows in the middle
    // of the covered screen, flashing once, and the last frame holds it there for the fade that follows.
    private static Bitmap ThemeFrame(Bitmap body, int index, uint back, uint stripe, uint light)
    {
        var frame = new Bitmap(WIDTH, HEIGHT);
        float cover = index < COVER_FRAMES ? (index + 1f) / COVER_FRAMES : 1f;
        for (int y = 0; y < HEIGHT; y++)
        {
            for (int x = 0; x < WIDTH; x++)
            {
                // A slanted front: each row leads by its height, so the sweep reads as diagonal stripes.
                float front = cover * (WIDTH + HEIGHT) - (HEIGHT - y);
                if (x > front)
                {
                    continue;
                }
                int band = (x + y) / 12;
                uint color = band % 2 == 0 ? back : stripe;
                if (front - x < 4)
                {
                    color = light;
                }
                else if (Fx.Hash(x, y, 7) > 0.97f)
                {
                    color = Bitmap.Blend(color, (light & 0xFFFFFF00u) | 0x90u);
                }
                frame[x, y] = color;
            }
        }
        if (index >= COVER_FRAMES)
        {
            int step = index - COVER_FRAMES;
            float scale = 1.5f + 1.5f * MathF.Min(1f, (step + 1f) / 3f);
            var big = Scale(body, scale);
            if (step == 2)
            {
                big = Fx.Flash(big);
            }
            var halo = new Bitmap(WIDTH, HEIGHT);
            Fx.Disc(halo, WIDTH / 2f, HEIGHT / 2f, big.Height / 2f + 6, (light & 0xFFFFFF00u) | 0x60u);
            frame.Draw(halo, 0, 0);
            frame.Draw(big, (WIDTH - big.Width) / 2, (HEIGHT - big.Height) / 2);
        }
        return frame;
    }

    private static Bitmap Scale(Bitmap src, float scale)
    {
        int w = (int)MathF.Round(src.Width * scale);
        int h = (int)MathF.Round(src.Height * scale);
        var result = new Bitmap(w, h);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                result[x, y] = src[(int)(x / scale), (int)(y / scale)];
            }
        }
        return result;
    }
}
