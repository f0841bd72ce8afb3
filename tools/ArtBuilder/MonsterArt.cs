/*
 * Builds one skin per monster from a single source pose, plus a second pose where the source has
 * one. Moves turns the pose into a walk cycle by squashing, shifting or flipping it, and Build
 * adds the hit flash and a death that flattens the body and ends in smoke of the monster's tint.
 * Frames go into the catalogue first, and the animations then refer to them by name. Facings share
 * their frames, so the art does not change with direction.
 */
using System.Collections.Generic;

namespace ArtBuilder;

/// <summary>Sheet "Monsters" and Skeletons/Monsters.json: one skin per monster kind.</summary>
public static class MonsterArt
{
    public const string SHEET = "Monsters";

    /// <summary>Skin names in MonsterSkin order (0..13).</summary>
    public static readonly string[] SKINS =
    {
        "MushRoom", "Bee", "GreenJelly", "Coin", "Pacman", "Bat", "YellowFire", "Bomb", "Snow", "BlueFire",
        "Penguin", "Robot", "OrangeJelly", "Squid",
    };

    /// <summary>
    /// Used only for the requirements; the names must match those put together from the direction
    /// loops in Build.
    /// </summary>
    public static readonly string[] ANIMATIONS = { "move_side", "move_up", "move_down", "die_side", "die_up", "die_down", "hit" };

    public static void Build(ArtSource source, ContentSet content, Requirements requirements)
    {
        var catalog = content.Catalog;
        var skeleton = new Skeleton("Monsters");
        content.Skeletons.Add(skeleton);
        foreach (string skin in SKINS)
        {
            var a = source.Render(source.Grid($"_{skin}_0"));
            Bitmap? b = null;
            // The second pose is optional, so it is searched for by name and b stays null when
            // there is none.
            foreach (var grid in source.Frames)
            {
                if (grid.Name == $"_{skin}_1")
                {
                    b = source.Render(grid);
                }
            }
            var (move, duration) = Moves(skin, a, b);
            var moveNames = new List<string>();
            for (int i = 0; i < move.Count; i++)
            {
                catalog.Add(SHEET, $"{skin}_move_{i}", move[i]);
                moveNames.Add($"{skin}_move_{i}");
            }
            catalog.Add(SHEET, $"{skin}_hit", Fx.Flash(a));
            uint tint = Tint(skin);
            catalog.Add(SHEET, $"{skin}_die_0", a.Squash(1.2f, 0.8f));
            // Squashed flatter and then whitened, with the outline kept dark, to lead into the
            // smoke.
            catalog.Add(SHEET, $"{skin}_die_1", a.Squash(1.45f, 0.45f).Map(c => c == Fx.OUTLINE ? c : Bitmap.Blend(c, 0xffffff60u)));
            for (int i = 0; i < 3; i++)
            {
                // t is 0, 0.5 and 1: only the first puff has its centre filled, and only the last
                // is faded.
                catalog.Add(SHEET, $"{skin}_die_{2 + i}", Fx.Puff(16, i / 2f, Lighten(tint), tint));
            }

            var animations = skeleton.AddSkin(skin);
            foreach (string dir in new[] { "side", "up", "down" })
            {
                // The three directions are handed the same name list, so a change to that list
                // would reach them together.
                animations.Add(new SkeletonAnimation($"move_{dir}", duration, moveNames, new List<Weapon>()));
            }
            foreach (string dir in new[] { "side", "up", "down" })
            {
                animations.Add(HeroArt.Anim($"die_{dir}", 0.8f, $"{skin}_hit", $"{skin}_die_0", $"{skin}_die_1",
                    $"{skin}_die_2", $"{skin}_die_3", $"{skin}_die_4", "empty"));
            }
            // Blinks twice between the flash and the first walk frame, which for the Penguin is
            // already shifted one pixel left.
            animations.Add(HeroArt.Anim("hit", 0.3f, $"{skin}_hit", moveNames[0], $"{skin}_hit", moveNames[0]));
            foreach (string name in ANIMATIONS)
            {
                requirements.SkeletonAnimations.Add(("Monsters", skin, name));
            }
        }
    }

    /// <summary>
    /// Returns the walk frames in playing order with the length of the whole cycle. Only Bee,
    /// Pacman, Bat and Squid use b, and without it they repeat a and stand still.
    /// </summary>
    private static (List<Bitmap> Frames, float Duration) Moves(string skin, Bitmap a, Bitmap? b)
    {
        switch (skin)
        {
            case "Bee":
            case "Pacman":
            case "Bat":
                return (new List<Bitmap> { a, b ?? a }, skin == "Bee" ? 0.2f : 0.3f);
            case "Squid":
                return (new List<Bitmap> { a, b ?? a }, 0.5f);
            case "GreenJelly":
            case "OrangeJelly":
                return (new List<Bitmap> { a, a.Squash(1.15f, 0.85f), a, a.Squash(0.9f, 1.1f) }, 0.6f);
            case "Coin":
                // Narrowing to a quarter and widening again reads as a spin; the flip on the way
                // back shows the other side.
                return (new List<Bitmap> { a, a.Squash(0.65f, 1f), a.Squash(0.25f, 1f), a.Squash(0.65f, 1f).FlipX() }, 0.6f);
            case "YellowFire":
            case "BlueFire":
                return (new List<Bitmap> { a, a.FlipX().Squash(1.05f, 0.94f), a.Squash(0.95f, 1.04f), a.FlipX() }, 0.4f);
            case "Penguin":
                // Left, up, right, up: a waddle made from one pose.
                return (new List<Bitmap> { a.Shift(-1, 0), a.Shift(0, -1), a.Shift(1, 0), a.Shift(0, -1) }, 0.6f);
            case "MushRoom":
            case "Snow":
                return (new List<Bitmap> { a, a.Squash(1.1f, 0.9f) }, 0.5f);
            // Bomb and Robot end up here and simply hop by one pixel.
            default:
                return (new List<Bitmap> { a, a.Shift(0, -1) }, 0.4f);
        }
    }

    /// <summary>
    /// The smoke colour of the death puffs; Bomb and Robot fall through to grey.
    /// </summary>
    private static uint Tint(string skin) => skin switch
    {
        "MushRoom" => 0xd9452fffu,
        "Bee" or "Coin" or "YellowFire" => 0xffc640ffu,
        "GreenJelly" => 0x7cb84affu,
        "OrangeJelly" => 0xf28a2effu,
        "Pacman" or "Bat" => 0x7a4aa8ffu,
        "BlueFire" or "Snow" or "Penguin" => 0x7ec4ecffu,
        "Squid" => 0xf08ab0ffu,
        _ => 0x8b8a9bffu,
    };

    /// <summary>
    /// Blends white at alpha a0, 160 of 255, over the tint to get the lit side of the puff.
    /// </summary>
    private static uint Lighten(uint c) => Bitmap.Blend(c, 0xffffffa0u);
}
