/*
 * Builds the hero's frames from three source poses per facing and strings them into the animations
 * of one skin. The breathing, ghost, soot, jump and death poses are derived in code. The facing
 * loop must run first, because later steps fetch its standing frames back from the catalogue by
 * name. At the end the animation names are handed to the requirements.
 */
using System.Collections.Generic;

namespace ArtBuilder;

/// <summary>Sheet "Hero" and Skeletons/Hero.json: the "Pixel" skin and the speech bubble.</summary>
public static class HeroArt
{
    public const string SHEET = "Hero";
    public const string SKIN = "Pixel";

    /// <summary>Animation names the hero renderer plays, by state and facing.</summary>
    public static readonly string[] STATES = { "Immortal", "Eat Skull", "Move", "Idle" };
    /// <summary>
    /// Dir picks the source grids, and Suffix is joined to the state name: "Move", "Move Ngang" and
    /// "Move Back".
    /// </summary>
    public static readonly (string Dir, string Suffix)[] FACINGS = { ("down", ""), ("side", " Ngang"), ("up", " Back") };

    public static void Build(ArtSource source, ContentSet content, Requirements requirements)
    {
        var catalog = content.Catalog;
        var skeleton = new Skeleton("Hero");
        var animations = skeleton.AddSkin(SKIN);
        content.Skeletons.Add(skeleton);

        foreach (var (dir, suffix) in FACINGS)
        {
            var stand = source.Render(source.Grid($"_{dir}_0"));
            var stepA = source.Render(source.Grid($"_{dir}_1"));
            var stepB = source.Render(source.Grid($"_{dir}_2"));
            string n = $"pixel_{dir}";
            catalog.Add(SHEET, n + "_0", stand);
            catalog.Add(SHEET, n + "_1", stepA);
            catalog.Add(SHEET, n + "_2", stepB);
            catalog.Add(SHEET, n + "_idle", Breathe(stand));
            catalog.Add(SHEET, n + "_blink", stand.Fade(0.3f));
            catalog.Add(SHEET, n + "_ghost_0", Ghost(stand));
            catalog.Add(SHEET, n + "_ghost_1", Ghost(Breathe(stand)));

            // The standing pose comes between the two steps, so the legs pass through the middle
            // on each half of the walk.
            animations.Add(Anim("Move" + suffix, 0.48f, n + "_1", n + "_0", n + "_2", n + "_0"));
            animations.Add(Anim("Idle" + suffix, 1.2f, n + "_0", n + "_idle"));
            animations.Add(Anim("Immortal" + suffix, 0.24f, n + "_0", n + "_blink"));
            animations.Add(Anim("Eat Skull" + suffix, 0.8f, n + "_ghost_0", n + "_ghost_1"));
        }

        var down = catalog.Get("pixel_down_0");
        var hurt = new List<string>();
        var soot = down.Map(c => c == Fx.OUTLINE ? c : Bitmap.Blend(c, 0x2b2840a0u));
        for (int i = 0; i < 4; i++)
        {
            // Sparkle writes in place, so each frame needs its own copy of the soot pose.
            var frame = soot.Clone();
            int[] xs = { 3, 8, 12, 8 };
            int[] ys = { 1, 0, 1, 2 };
            Fx.Sparkle(frame, xs[i], ys[i], 0xfff3a0ffu, 0xffc640ffu, false);
            // The second spark sits two places further on. Frames 0 and 2 both spark at (3, 1) and
            // (12, 1), frames 1 and 3 at (8, 0) and (8, 2), so only the sideways shift tells the
            // latter two apart.
            Fx.Sparkle(frame, xs[(i + 2) % 4], ys[(i + 2) % 4], 0xfff3a0ffu, 0xffc640ffu, false);
            catalog.Add(SHEET, $"pixel_hurt_{i}", i % 2 == 0 ? frame : frame.Shift(i == 1 ? -1 : 1, 0));
            hurt.Add($"pixel_hurt_{i}");
        }
        animations.Add(new SkeletonAnimation("Hurt by Bom", 1.0f, hurt, new List<Weapon>()));

        var jump = new List<string>();
        int[] lift = { 0, 3, 4, 3 };
        for (int i = 0; i < 4; i++)
        {
            // Four extra rows give headroom, so a lift above 4 would push the body off the top.
            // The pivot counts from the bottom: 0.4 * 20 = 8 rows, the same point as 0.5 on a
            // 16-row frame.
            var frame = new Bitmap(16, 20) { PivotX = 0.5f, PivotY = 0.4f };
            frame.Draw(i == 0 ? down.Squash(1.1f, 0.88f) : down, 0, 4 - lift[i]);
            catalog.Add(SHEET, $"pixel_jump_{i}", frame);
            jump.Add($"pixel_jump_{i}");
        }
        animations.Add(new SkeletonAnimation("Jumping", 0.5f, jump, new List<Weapon>()));

        catalog.Add(SHEET, "pixel_die_0", Fx.Flash(down));
        catalog.Add(SHEET, "pixel_die_1", down.Map(c => c == Fx.OUTLINE ? c : Bitmap.Blend(c, 0xd9452f90u)));
        catalog.Add(SHEET, "pixel_die_2", catalog.Get("pixel_side_0").Squash(1.1f, 0.8f));
        catalog.Add(SHEET, "pixel_die_3", catalog.Get("pixel_up_0").Squash(1.25f, 0.5f));
        for (int i = 0; i < 3; i++)
        {
            // t is 1/3, 2/3 and 1, which skips the densest stage; only the last puff is faded.
            catalog.Add(SHEET, $"pixel_die_{4 + i}", Fx.Puff(16, (i + 1) / 3f, 0xe8e4ecffu, 0x8b8a9bffu));
        }
        // Ends on the blank frame that LevelArt adds to the catalogue, so the hero is gone once
        // the smoke clears.
        animations.Add(Anim("Die2", 1.2f, "pixel_die_0", "pixel_die_1", "pixel_die_0", "pixel_die_2", "pixel_die_3",
            "pixel_die_4", "pixel_die_5", "pixel_die_6", "empty"));

        catalog.Add(SHEET, "bubble", Bubble(48, 24));

        foreach (var animation in animations)
        {
            requirements.SkeletonAnimations.Add(("Hero", SKIN, animation.Name));
        }
        // These names come from STATES and not from what was built, so a state whose animation is
        // dropped above is still required.
        foreach (string state in STATES)
        {
            foreach (var (_, suffix) in FACINGS)
            {
                requirements.SkeletonAnimations.Add(("Hero", SKIN, state + suffix));
            }
        }
        requirements.SkeletonAnimations.Add(("Hero", SKIN, "Hurt by Bom"));
        requirements.SkeletonAnimations.Add(("Hero", SKIN, "Jumping"));
        requirements.SkeletonAnimations.Add(("Hero", SKIN, "Die2"));
        requirements.Frames.Add("bubble");
    }

    public static SkeletonAnimation Anim(string name, float duration, params string[] frames)
    {
        return new SkeletonAnimation(name, duration, new List<string>(frames), new List<Weapon>());
    }

    /// <summary>The body one pixel lower, feet kept: the breathing half of the idle loop.</summary>
    private static Bitmap Breathe(Bitmap stand)
    {
        var image = stand.Empty(stand.Width, stand.Height);
        for (int y = 0; y < stand.Height; y++)
        {
            for (int x = 0; x < stand.Width; x++)
            {
                // Rows 0 to 12 take the row above them, so row 0 reads y = -1 and the stand's own
                // row 12 is replaced by row 11.
                image[x, y] = y >= 13 ? stand[x, y] : stand[x, y - 1];
            }
        }
        // Puts back row 12 where the lowered body left it transparent; otherwise a gap could open
        // above the feet.
        for (int x = 0; x < stand.Width; x++)
        {
            if (Bitmap.A(image[x, 12]) == 0 && Bitmap.A(stand[x, 12]) != 0)
            {
                image[x, 12] = stand[x, 12];
            }
        }
        return image;
    }

    private static Bitmap Ghost(Bitmap src)
    {
        // Fading comes last because the comparison only matches an outline at its full alpha.
        return src.Map(c => c == Fx.OUTLINE ? 0x4c2f73ffu : Bitmap.Blend(c, 0xb07ad8a0u)).Fade(0.8f);
    }

    /// <summary>A rounded speech bubble with its tail at the bottom centre; the pivot is the tail's tip.</summary>
    private static Bitmap Bubble(int width, int height)
    {
        var image = new Bitmap(width, height) { PivotX = 0.5f, PivotY = 0f };
        // With height 24 the body takes rows 0 to 18 and the tail rows 19 to 22; row 23 stays free
        // for the outline.
        int body = height - 5;
        for (int y = 0; y < body; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int dx = x < 3 ? 3 - x : x > width - 4 ? x - (width - 4) : 0;
                int dy = y < 3 ? 3 - y : y > body - 4 ? y - (body - 4) : 0;
                // Rounds the corners with radius 3: pixel (0, 0) gives 9 + 9 = 18 and is left out,
                // (1, 1) gives 4 + 4 = 8 and is kept.
                if (dx * dx + dy * dy <= 9)
                {
                    image[x, y] = y >= body - 3 ? 0xc2c3ccffu : Fx.WHITE;
                }
            }
        }
        int cx = width / 2;
        for (int y = body; y < height - 1; y++)
        {
            // For height 24 this runs 3, 2, 2, 1, so the tail is 6, 4, 4 and 2 pixels wide.
            int half = (height - 1 - y) / 2 + 1;
            for (int x = cx - half; x < cx + half; x++)
            {
                image[x, y] = 0xc2c3ccffu;
            }
        }
        return image.Outlined(Fx.OUTLINE);
    }
}
