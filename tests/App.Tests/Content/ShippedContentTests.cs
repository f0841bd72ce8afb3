/*
 * Checks the shipped level list, maps, animations and skeletons by loading them from the default
 * content root. Tests about levels start from Levels, which fails at once if the list reports
 * errors. The map test turns tile maps into plain id arrays with ReadMap and hands them to
 * LevelChecks, while the animation and skeleton tests walk the JSON files of a folder and look up
 * the frames they name. Faults in maps and frames are gathered in a list that is asserted empty at
 * the end, so one run reports them together.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Engine.Animation;
using Engine.Assets;
using Engine.Tiles;
using LevelBuilder;
using Xunit;

namespace App.Tests.Content;

public class ShippedContentTests
{
    /// <summary>
    /// This array, _music and _bosses run in parallel: the same index must mean the same world in
    /// all three, in the order in which the worlds follow each other in the level list.
    /// </summary>
    private static readonly string[] _worlds = { "forest", "lava", "ice", "galaxy" };
    private static readonly string[] _music = { "Forest", "Lava", "Ice", "Galaxy" };
    private static readonly MonsterSkin[] _bosses =
    {
        MonsterSkin.BossForest, MonsterSkin.BossFire, MonsterSkin.BossIce, MonsterSkin.BossGalaxy,
    };

    private static AssetStore Assets() => new(AssetStore.DefaultContentRoot);

    /// <summary>
    /// Fails the calling test on a load error, so that later assertions are not run against a list
    /// that was only partly read.
    /// </summary>
    private static LevelConfigList Levels(AssetStore assets)
    {
        var list = LevelConfigList.Load(assets);
        Assert.Empty(list.Errors);
        return list;
    }

    [Fact]
    public void TheLevelListHasFourWorldsOfSixEachEndingWithItsBoss()
    {
        var list = Levels(Assets());

        Assert.Equal(24, list.Count);
        for (var level = 0; level < list.Count; level++)
        {
            // Levels count from 0 here. Level 17 gives world 17 / 6 = 2 (ice) and 17 % 6 = 5, so
            // it must be the ice boss level; level 18 opens the galaxy world.
            var config = list[level];
            var world = level / 6;
            var boss = level % 6 == 5;
            Assert.Equal("Sprites/Backgrounds#" + _worlds[world], config.Bg);
            Assert.StartsWith(_music[world], config.Bgm.ToString());
            // The music name carries both facts: level 11 needs one that starts with "Lava" and
            // ends with "Boss", and levels 6 to 10 need one that starts with "Lava" without that
            // ending.
            Assert.Equal(boss, config.Bgm.ToString().EndsWith("Boss", StringComparison.Ordinal));
            Assert.True(config.Duration >= 60, "level " + level + " is too short");
            var bosses = new List<MonsterSkin>();
            foreach (var skin in config.Monsters)
            {
                if (skin.IsBoss())
                {
                    bosses.Add(skin);
                }
            }
            // Comparing whole lists rejects a missing boss, a second one, another world's boss,
            // and a boss in an ordinary level.
            Assert.Equal(boss ? new[] { _bosses[world] } : Array.Empty<MonsterSkin>(), bosses);
            Assert.NotEmpty(config.Blocks);
            foreach (var block in config.Blocks)
            {
                Assert.Contains((int)block.Type, LevelChecks.SOFT_BLOCKS);
                Assert.InRange(block.Density, 0.05f, 0.6f);
            }
        }
    }

    [Fact]
    public void EveryBackdropResolvesThroughTheAssets()
    {
        var assets = Assets();
        var list = Levels(assets);

        for (var level = 0; level < list.Count; level++)
        {
            Assert.True(assets.HasSprite(list[level].Bg), "level " + level + ": no sprite " + list[level].Bg);
        }
    }

    [Fact]
    public void EveryShippedMapReadsAndPassesTheMapChecks()
    {
        var assets = Assets();
        var list = Levels(assets);
        var faults = new List<string>();

        for (var level = 0; level < list.Count; level++)
        {
            var config = list[level];
            var map = ReadMap(assets, config.TileMap);
            var skins = new List<int>();
            var boss = false;
            foreach (var skin in config.Monsters)
            {
                skins.Add((int)skin);
                boss |= skin.IsBoss();
            }
            // A map is checked as a boss level as soon as one of its monsters is a boss, whatever
            // its place in the list, so the monster list has to be walked first.
            var found = boss ? LevelChecks.CheckBossLevel(map) : LevelChecks.CheckOrdinaryLevel(map);
            found.AddRange(LevelChecks.CheckMonsterList(map, skins.ToArray()));
            foreach (var fault in found)
            {
                faults.Add(config.TileMap + ": " + fault);
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void EveryAnimationNamesOnlyFramesOfTheAtlases()
    {
        var assets = Assets();
        var missing = new List<string>();
        var files = Directory.GetFiles(Path.Combine(assets.ContentRoot, "Animations"), "*.json");

        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var animation = FrameAnimation.Load(assets, name);
            Assert.True(animation != null, "animation " + name + " does not load");
            Assert.True(animation!.FrameCount > 0, "animation " + name + " has no frames");
            foreach (var address in animation.SpriteAddresses)
            {
                // A missing frame is noted and the walk goes on, whereas an animation that does
                // not load or has no frames stops the test at once.
                if (!assets.HasSprite(address))
                {
                    missing.Add(name + ": " + address);
                }
            }
        }

        // Without this an empty folder would pass, since the loop would never run and nothing
        // would be missing.
        Assert.NotEmpty(files);
        Assert.Empty(missing);
    }

    [Fact]
    public void EverySkeletonNamesOnlyFramesOfTheAtlases()
    {
        var assets = Assets();
        var missing = new List<string>();
        var files = Directory.GetFiles(Path.Combine(assets.ContentRoot, "Skeletons"), "*.json");

        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var skeleton = SkeletonData.Load(assets, name);
            Assert.True(skeleton != null, "skeleton " + name + " does not load");
            foreach (var skinName in skeleton!.SkinNames)
            {
                // The names come from the skeleton itself, so the lookup of a skin, and of an
                // animation below, is expected to succeed.
                var skin = skeleton.FindSkin(skinName)!;
                foreach (var animationName in skin.AnimationNames)
                {
                    foreach (var address in skin.FindAnimation(animationName)!.FrameAddresses)
                    {
                        if (!assets.HasSprite(address))
                        {
                            missing.Add(name + "/" + skinName + "/" + animationName + ": " + address);
                        }
                    }
                }
            }
        }

        // The exact count catches a skeleton that was dropped as well as one that was added;
        // change it together with the folder.
        Assert.Equal(3, files.Length);
        Assert.Empty(missing);
    }

    /// <summary>
    /// The map as the map checks take it: level-wide ids (tile set offset added) per layer over the tight box of
    /// painted cells, cell (0, 0) lower-left.
    /// </summary>
    internal static int[,,] ReadMap(AssetStore assets, string path)
    {
        var layers = new List<TileLayer>();
        var offsets = new List<int>();
        foreach (var layer in TiledMapReader.Load(assets, path))
        {
            // Skipped before the bounds are taken, so this layer neither gets an index in the
            // result nor widens the box.
            if (layer.TileSetName == "score_tileset")
            {
                continue;
            }
            layers.Add(layer);
            // Offsets keep the ids of the two tile sets apart: tile 5 stays 5 in "tileset" and
            // becomes 105 in "teleport_tileset". Any other tile set throws, because its ids could
            // not be told from these. The list stays in step with layers, one offset per kept
            // layer.
            offsets.Add(layer.TileSetName switch
            {
                "tileset" or "" => 0,
                "teleport_tileset" => 100,
                _ => throw new InvalidDataException(path + ": layer " + layer.Name + " uses tile set " + layer.TileSetName),
            });
        }
        // The limits start inverted so that the first painted cell sets all four. If no cell is
        // painted, minX stays above maxX and the assertion below fails before an array size is
        // worked out from them.
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        foreach (var layer in layers)
        {
            for (var x = layer.MinX; x <= layer.MaxX; x++)
            {
                for (var y = layer.MinY; y <= layer.MaxY; y++)
                {
                    if (!TileWord.IsEmpty(layer.GetTileWord(x, y)))
                    {
                        minX = Math.Min(minX, x);
                        maxX = Math.Max(maxX, x);
                        minY = Math.Min(minY, y);
                        maxY = Math.Max(maxY, y);
                    }
                }
            }
        }
        Assert.True(minX <= maxX, path + " has no painted cell");
        // Both limits are inclusive, hence the + 1: cells -3 to 9 make 13 columns, and cell -3
        // lands at index 0.
        var map = new int[layers.Count, maxX - minX + 1, maxY - minY + 1];
        for (var i = 0; i < layers.Count; i++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                for (var y = minY; y <= maxY; y++)
                {
                    // The box covers all kept layers together, so a smaller layer is also asked
                    // for cells outside its own bounds.
                    var word = layers[i].GetTileWord(x, y);
                    map[i, x - minX, y - minY] = TileWord.IsEmpty(word) ? LevelChecks.EMPTY : offsets[i] + TileWord.TileId(word);
                }
            }
        }
        return map;
    }
}
