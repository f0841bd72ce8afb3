using System;
using System.Collections.Generic;

namespace ArtBuilder;

/// <summary>Sheet "Bosses" and Skeletons/Bosses.json: the four bosses on 48x48 frames (a 32x32 body centred).</summary>
public static class BossArt
{
    public const string SHEET = "Bosses";
    private const int CANVAS = 48;

    /// <summary>Boss skin, effect colours (light, dark), spawn animation length.</summary>
    private static readonly (string Skin, uint Light, uint Dark, float Spawn)[] _bosses =
    {
        ("BossForest", 0xb5e07affu, 0x6b3f24ffu, 0.9f),
        ("BossFire", 0xffc640ffu, 0xd9452fffu, 0.9f),
        ("BossIce", 0xc8f0ffffu, 0x3f86c8ffu, 1.6f),
        ("BossGalaxy", 0xb07ad8ffu, 0x4c2f73ffu, 1.4f),
    };

    public static readonly string[] ANIMATIONS = { "move", "hit", "spawn", "die", "attack" };

    public static void Build(ArtSource source, ContentSet content, Requirements requirements)
    {
        var catalog = content.Catalog;
        var skeleton = new Skeleton("Bosses");
        content.Skeletons.Add(skeleton);
        foreach (var (skin, light, dark, spawnTime) in _bosses)
        {
            var body = source.Render(source.Grid($"_{skin}")).Centered(CANVAS, CANVAS);
            var animations = skeleton.AddSkin(skin);
            string n = skin;

            catalog.Add(SHEET, $"{n}_move_0", body);
            catalog.Add(SHEET, $"{n}_move_1", body.Shift(0, -1));
            catalog.Add(SHEET, $"{n}_move_2", body.Squash(1.04f, 0.96f));
            animations.Add(HeroArt.Anim("move", 0.8f, $"{n}_move_0", $"{n}_move_1", $"{n}_move_0", $"{n}_move_2"));

            catalog.Add(SHEET, $"{n}_hit_0", Fx.Flash(body));
            catalog.Add(SHEET, $"{n}_hit_1", body.Shift(-1, 0).Map(c => c == Fx.OUTLINE ? c : Bitmap.Blend(c, 0xd9452f70u)));
            catalog.Add(SHEET, $"{n}_hit_2", body.Shift(1, 0));
            animations.Add(HeroArt.Anim("hit", 0.4f, $"{n}_hit_0", $"{n}_hit_1", $"{n}_hit_0", $"{n}_hit_2"));

            var spawn = new List<string>();
            for (int i = 0; i < 6; i++)
            {
                float t = i / 5f;
                var frame = new Bitmap(CANVAS, CANVAS);
                MagicCircle(frame, 6 + 16 * MathF.Min(1, t * 1.6f), light, dark, i);
                float glow = MathF.Sin(t * MathF.PI);
                frame.Draw(body.Map(c => c == Fx.OUTLINE ? c : Bitmap.Blend(c, (light & 0xFFFFFF00u) | (uint)(glow * 150))), 0, i % 2 == 1 ? -2 : 0);
                catalog.Add(SHEET, $"{n}_spawn_{i}", frame);
                spawn.Add($"{n}_spawn_{i}");
            }
            animations.Add(new SkeletonAnimation("spawn", spawnTime, spawn, new List<Weapon>()));

            catalog.Add(SHEET, $"{n}_attack_0", body.Squash(1.1f, 0.88f));
            catalog.Add(SHEET, $"{n}_attack_1", body.Shift(0, -4));
            catalog.Add(SHEET, $"{n}_attack_2", body.Squash(1.14f, 0.84f));
            for (int i = 0; i < 3; i++)
            {
                var frame = new Bitmap(CANVAS, CANVAS);
                Wave(frame, skin, 12 + i * 5, light, dark, i);
                frame.Draw(i == 0 ? body.Squash(1.1f, 0.9f) : body, 0, 0);
                catalog.Add(SHEET, $"{n}_attack_{3 + i}", frame);
            }
            // 8 frames of 0.15 s: wind-up, leap, slam, three wave frames, recovery; the wave hurts while it shows.
            animations.Add(new SkeletonAnimation("attack", 1.2f, new List<string>
                {
                    $"{n}_attack_0", $"{n}_attack_1", $"{n}_attack_1", $"{n}_attack_2",
                    $"{n}_attack_3", $"{n}_attack_4", $"{n}_attack_5", $"{n}_move_0",
                },
                new List<Weapon> { new(WeaponName(skin), 0f, 0f, 3f, 3f, 0.6f, 1.05f) }));

            catalog.Add(SHEET, $"{n}_die_0", Fx.Flash(body));
            catalog.Add(SHEET, $"{n}_die_1", body.Squash(1.1f, 0.8f).Map(c => c == Fx.OUTLINE ? c : Bitmap.Blend(c, 0xd9452f90u)));
            catalog.Add(SHEET, $"{n}_die_2", Fx.Flash(body.Squash(1.25f, 0.55f)));
            for (int i = 0; i < 4; i++)
            {
                catalog.Add(SHEET, $"{n}_die_{3 + i}", Fx.Puff(CANVAS, i / 3f, Bitmap.Blend(light, 0xffffff80u), dark));
            }
            catalog.Add(SHEET, $"{n}_die_7", new Bitmap(CANVAS, CANVAS));
            animations.Add(HeroArt.Anim("die", 1.4f, $"{n}_die_0", $"{n}_die_1", $"{n}_die_0", $"{n}_die_2",
                $"{n}_die_3", $"{n}_die_4", $"{n}_die_5", $"{n}_die_6", $"{n}_die_7"));

            foreach (string name in ANIMATIONS)
            {
                requirements.SkeletonAnimations.Add(("Bosses", skin, name));
            }
            requirements.Attacks.Add(("Bosses", skin, "attack"));
        }
    }

    private static string WeaponName(string skin) => skin switch
    {
        "BossForest" => "shockwave",
        "BossFire" => "flame_ring",
        "BossIce" => "ice_shards",
        _ => "star_pulse",
    };

    private static void MagicCircle(Bitmap frame, float radius, uint light, uint dark, int seed)
    {
        float cy = CANVAS / 2f + 12;
        for (int y = 0; y < CANVAS; y++)
        {
            for (int x = 0; x < CANVAS; x++)
            {
                float dx = x + 0.5f - CANVAS / 2f, dy = (y + 0.5f - cy) * 2.4f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (MathF.Abs(d - radius) < 1.2f)
                {
                    frame[x, y] = light;
                }
                else if (MathF.Abs(d - radius * 0.7f) < 0.9f && Fx.Hash(x, y, seed) > -0.4f)
                {
                    frame[x, y] = dark;
                }
            }
        }
        for (int i = 0; i < 5; i++)
        {
            int x = 8 + (int)((Fx.Hash(i, seed, 7) + 1) * 16), y = 4 + (int)((Fx.Hash(seed, i, 3) + 1) * 14);
            Fx.Sparkle(frame, x, y, 0xffffffffu, light, false);
        }
    }

    private static void Wave(Bitmap frame, string skin, float radius, uint light, uint dark, int stage)
    {
        float c = CANVAS / 2f;
        switch (skin)
        {
            case "BossFire":
                for (int i = 0; i < 10; i++)
                {
                    float a = i * MathF.PI / 5 + stage * 0.3f;
                    float px = c + MathF.Cos(a) * radius, py = c + MathF.Sin(a) * radius;
                    Fx.Disc(frame, px, py, 3.2f - stage * 0.6f, 0xd9452fffu);
                    Fx.Disc(frame, px - 0.5f, py - 0.5f, 2.2f - stage * 0.5f, 0xffc640ffu);
                    Fx.Disc(frame, px - 0.5f, py - 0.8f, 1.0f, 0xfff3a0ffu);
                }
                break;
            case "BossIce":
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4 + MathF.PI / 8;
                    for (int k = 0; k < 5; k++)
                    {
                        float r = radius - 3 + k * 1.5f;
                        int px = (int)(c + MathF.Cos(a) * r), py = (int)(c + MathF.Sin(a) * r);
                        frame[px, py] = k < 3 ? light : Fx.WHITE;
                        if (k < 3)
                        {
                            frame[px + 1, py] = dark;
                        }
                    }
                }
                Fx.Ring(frame, c, c, radius - 4, 1f, 0xc8f0ff90u, stage, 0.5f);
                break;
            case "BossGalaxy":
                Fx.Ring(frame, c, c, radius, 2f, light, stage, 0.3f);
                Fx.Ring(frame, c, c, radius - 3, 1f, 0x9af0f0ffu, stage + 5, 0.8f);
                for (int i = 0; i < 6; i++)
                {
                    float a = i * MathF.PI / 3 + stage;
                    Fx.Sparkle(frame, (int)(c + MathF.Cos(a) * radius), (int)(c + MathF.Sin(a) * radius), 0xffffffffu, 0x9af0f0ffu, true);
                }
                break;
            default:
                Fx.Ring(frame, c, c + 6, radius, 3f, dark, stage, 0.2f);
                Fx.Ring(frame, c, c + 6, radius + 1, 1.2f, 0xc99350ffu, stage + 9, 0.6f);
                for (int i = 0; i < 6; i++)
                {
                    float a = i * MathF.PI / 3 + stage * 0.5f;
                    int px = (int)(c + MathF.Cos(a) * (radius - 2)), py = (int)(c + 6 + MathF.Sin(a) * (radius - 2) * 0.7f);
                    frame[px, py] = light;
                    frame[px + 1, py] = 0x4a8a3affu;
                }
                break;
        }
    }
}
