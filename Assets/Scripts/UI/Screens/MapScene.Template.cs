/*
 * Builds the level map's node tree from the configured levels. Worlds first groups the levels into
 * runs sharing a backdrop, then Build gives each run an equal vertical strip of the screen with a
 * title and its buttons, placed by Place. The buttons are collected in level order in the list
 * that MapScene's OnCreate later walks to number, lock and wire them.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace App;

public sealed partial class MapScene
{
    public static readonly Vector2 LEVEL_BUTTON = new(96, 96);
    public static readonly Color BACKDROP_FILL = Color.FromHex("1a1420");

    private const float TOP = 96f;
    private const float ROW = 124f;

    /// <summary>The map's builder over the configured levels: registered under "MapScene".</summary>
    public static Action<World> Builder(IReadOnlyList<ILevelConfig?> levels) => world => Build(world, levels);

    /// <summary>The worlds of the levels in order: each run of levels with one backdrop is one world, named after
    /// the backdrop's frame ("forest" of "Sprites/Backgrounds#forest"); a level without a configuration joins the
    /// world before it.</summary>
    public static List<(string World, int First, int Count)> Worlds(IReadOnlyList<ILevelConfig?> levels)
    {
        var worlds = new List<(string World, int First, int Count)>();
        for (var i = 0; i < levels.Count; i++)
        {
            // A level without a configuration at the very start has no world to join, so it falls
            // back to "forest".
            var name = WorldOf(levels[i]) ?? (worlds.Count > 0 ? worlds[^1].World : "forest");
            // Only the latest run is compared, so forest, lava, forest gives three entries, not
            // two.
            if (worlds.Count > 0 && worlds[^1].World == name)
            {
                var last = worlds[^1];
                // The list hands out tuples by value, so the longer run has to be written back
                // whole.
                worlds[^1] = (last.World, last.First, last.Count + 1);
            }
            else
            {
                worlds.Add((name, i, 1));
            }
        }
        return worlds;
    }

    private static void Build(World world, IReadOnlyList<ILevelConfig?> levels)
    {
        var canvas = ScreenStyle.Canvas(world, "MapScene", null, BACKDROP_FILL);
        var node = ScreenStyle.SafeArea(canvas.GameObject);
        var map = new MapScene();
        var worlds = Worlds(levels);
        // The minimum of 1 keeps the width finite when there are no levels.
        var width = UIRect.DEFAULT_DESIGN_SIZE.X / Math.Max(1, worlds.Count);
        for (var w = 0; w < worlds.Count; w++)
        {
            var (name, first, count) = worlds[w];
            // Centre of strip w, measured from the middle of the screen: with three worlds the
            // centres lie at minus a third of the design width, 0 and plus a third.
            var x = -UIRect.DEFAULT_DESIGN_SIZE.X / 2 + width * (w + 0.5f);
            var part = ScreenStyle.Picture(node, "World_" + name, ScreenArt.MapWorld(name),
                new Vector2(width, UIRect.DEFAULT_DESIGN_SIZE.Y), new Vector2(x, 0), WorldFill(name)).GameObject;
            ScreenStyle.Label(part, "WorldTitle", name.ToUpperInvariant(), new Vector2(width, 44),
                new Vector2(0, -UIRect.DEFAULT_DESIGN_SIZE.Y / 2 + TOP + 24), 44, DialogStyle.TITLE);
            for (var k = 0; k < count; k++)
            {
                // A button's place in this list serves as its level index, so the runs must be
                // built in order. If the first world holds 2 levels, the second one's first button
                // is LevelButton2 at index 2.
                map._levelButtons.Add(LevelButton.Build(part, "LevelButton" + (first + k), LEVEL_BUTTON,
                    Place(k, width)));
            }
        }
        DialogStyle.IconButton(node, "MenuButton", DialogArt.ICON_HOME, ButtonLook.Red, new Vector2(-576, -304), map,
            nameof(OnMenuButtonPressed));
        canvas.GameObject.AddComponent(map);
    }

    // A winding path through the world's part: two buttons a row, the row's order turning each time.
    private static Vector2 Place(int index, float width)
    {
        // Indices 0 to 3 land left, right, right, left, so neighbouring levels stay close where
        // the path changes rows.
        var row = index / 2;
        var column = index % 2;
        if (row % 2 == 1)
        {
            column = 1 - column;
        }
        var x = (column == 0 ? -1 : 1) * width * 0.2f + (row % 2 == 0 ? -8 : 8);
        var y = -UIRect.DEFAULT_DESIGN_SIZE.Y / 2 + TOP + 120 + row * ROW;
        return new Vector2(x, y);
    }

    private static string? WorldOf(ILevelConfig? level)
    {
        if (level == null)
        {
            return null;
        }
        var hash = level.Bg.LastIndexOf('#');
        // A missing or trailing '#' leaves no frame name, so the whole string becomes the world's
        // name.
        return hash >= 0 && hash < level.Bg.Length - 1 ? level.Bg.Substring(hash + 1) : level.Bg;
    }

    private static Color WorldFill(string world) => world switch
    {
        "forest" => Color.FromHex("2f5a26"),
        "lava" => Color.FromHex("6a1a1a"),
        "ice" => Color.FromHex("2d4f8a"),
        _ => Color.FromHex("2b1e45"),
    };
}
