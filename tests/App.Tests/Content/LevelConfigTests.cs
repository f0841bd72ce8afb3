/*
 * Checks how LevelConfig expands and guards its lists, building it directly instead of from JSON.
 * Monster entries come out as one item per monster, and both the lists handed in and the lists
 * handed out must be independent of the config's own data.
 */
using System.Collections.Generic;
using Xunit;

namespace App.Tests.Content;

public class LevelConfigTests
{
    /// <summary>
    /// The two blocks have different types and densities, so a removed or swapped entry shows up in
    /// the comparisons.
    /// </summary>
    private static LevelConfig Make(params LevelConfig.Config[] monsters) =>
        new("Levels/level-00", 1, Audio.Forest1, "Sprites/Backgrounds#forest", 180,
            new[]
            {
                new LevelConfig.BlockGenerationConfig(TileType.Pixel_Forest_SoftBlock, 0.2f),
                new LevelConfig.BlockGenerationConfig(TileType.Pixel_Lava_SoftBlock, 0.5f),
            },
            monsters);

    [Fact]
    public void MonstersRepeatEachEntryByItsCountInOrder()
    {
        var config = Make(new LevelConfig.Config(MonsterSkin.Bee, 2), new LevelConfig.Config(MonsterSkin.Bat, 1),
            new LevelConfig.Config(MonsterSkin.Bee, 1));

        // Bee appears in two entries that must not be merged: 2 Bees, 1 Bat and 1 Bee give Bee,
        // Bee, Bat, Bee.
        Assert.Equal(new[] { MonsterSkin.Bee, MonsterSkin.Bee, MonsterSkin.Bat, MonsterSkin.Bee }, config.Monsters);
    }

    [Fact]
    public void EveryReadGivesAFreshListThatCallersMayChange()
    {
        var config = Make(new LevelConfig.Config(MonsterSkin.MushRoom, 2));

        var monsters = config.Monsters;
        // Changes the returned lists themselves; if the config handed out its own, the later reads
        // would show 0 monsters and 1 block.
        monsters.Clear();
        var blocks = config.Blocks;
        blocks.RemoveAt(0);

        Assert.NotSame(config.Monsters, config.Monsters);
        Assert.Equal(2, config.Monsters.Count);
        Assert.NotSame(config.Blocks, config.Blocks);
        Assert.Equal(new[] { TileType.Pixel_Forest_SoftBlock, TileType.Pixel_Lava_SoftBlock },
            new[] { config.Blocks[0].Type, config.Blocks[1].Type });
        Assert.Equal(new[] { 0.2f, 0.5f }, new[] { config.Blocks[0].Density, config.Blocks[1].Density });
    }

    [Fact]
    public void TheEntryListsPassedInAreCopied()
    {
        var entries = new List<LevelConfig.Config> { new(MonsterSkin.Coin, 1) };
        var config = new LevelConfig("m", 0, Audio.Lava1, "b", 10, new List<LevelConfig.BlockGenerationConfig>(),
            entries);

        // Added after construction, so a config that kept the caller's list would now report three
        // Bats as well.
        entries.Add(new LevelConfig.Config(MonsterSkin.Bat, 3));

        Assert.Equal(new[] { MonsterSkin.Coin }, config.Monsters);
        Assert.Empty(config.Blocks);
    }
}
