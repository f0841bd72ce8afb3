/*
 * Supplies the level list that ScreensRig hands to the map screen, as an array of stub
 * configurations that differ only in their backdrop.
 */
using System.Collections.Generic;

namespace App.Tests.UI.Screens;

/// <summary>Level configurations that only name their world's backdrop: six levels a world, in the game's order
/// of worlds.</summary>
internal static class TestLevels
{
    public static readonly string[] WORLDS = { "forest", "lava", "ice", "galaxy" };

    public static ILevelConfig?[] Worlds(int count)
    {
        var levels = new ILevelConfig?[count];
        for (var i = 0; i < count; i++)
        {
            // Division groups the levels by six and the remainder wraps the worlds: index 5 gives
            // forest, 6 gives lava and 24 gives forest again.
            levels[i] = new Config("Sprites/Backgrounds#" + WORLDS[i / 6 % WORLDS.Length]);
        }
        return levels;
    }

    private sealed class Config : ILevelConfig
    {
        public Config(string bg) => Bg = bg;

        public string TileMap => "";

        public int OffsetX => 0;

        public Audio Bgm => Audio.Forest1;

        public string Bg { get; }

        public float Duration => 180;

        public List<ILevelConfig.IBlockGenerationConfig> Blocks => new();

        public List<MonsterSkin> Monsters => new();
    }
}
