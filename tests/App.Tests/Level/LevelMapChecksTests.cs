/*
 * Checks that the level loader refuses broken maps with a useful message and accepts sound ones.
 * Each test builds a small map from text rows or painted tiles, pairs it with a level
 * configuration and loads it as level 0 through the view. A refused load returns false, describes
 * the problem in LoadError and the log, and leaves no entities, hero, music or camera bounds
 * behind.
 */
using System.Numerics;
using Engine.Diagnostics;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class LevelMapChecksTests
{
    /// <summary>
    /// Each row breaks one rule and gives the text expected in the message. The boss flag selects a
    /// configuration with a boss, and those maps are held to the boss and arena rules; the maps
    /// without E among them are not reported for a missing exit.
    /// </summary>
    [Theory]
    [InlineData("no spawn", "0 hero spawns", false, "#####", "#.E.#", "#####")]
    [InlineData("two spawns", "2 hero spawns", false, "#####", "#PEP#", "#####")]
    [InlineData("open border", "border is open at cell (0, 1)", false, "#####", "..PE#", "#####")]
    [InlineData("no exit", "0 exits", false, "#####", "#P..#", "#####")]
    [InlineData("two exits", "2 exits", false, "######", "#PE.E#", "######")]
    [InlineData("two bosses", "2 bosses", true, "#######", "#P.BB.#", "#######")]
    [InlineData("boss level without its boss", "configured with a boss but its map has none", true,
        "#####", "#PE.#", "#####")]
    [InlineData("boss arena without walls", "boss arena reaches the border", true, "#####", "#P.B#", "#####")]
    [InlineData("hero inside the boss arena", "boss arena holds the hero spawn", true,
        "#######", "#%%%%%#", "#%PB.%#", "#%%%%%#", "#######")]
    public void ABrokenMapIsRefusedByTheGamesLoaderNamingTheFile(string name, string problem, bool boss,
        params string[] rows)
    {
        var config = boss
            ? LevelViewHarness.LevelFor("broken", 120, 0, new LevelConfig.Config(MonsterSkin.BossForest, 1))
            : LevelViewHarness.LevelFor("broken");
        // Capturing starts before the load so that the loader's error entry is recorded.
        using var log = Log.Capture();
        using var harness = LevelViewHarness.WithMaps(new[] { (TestTileMap.FromRows(rows), config) });

        Assert.False(harness.View.LoadLevel(0), name);

        Assert.Contains(problem, harness.View.LoadError);
        Assert.Contains("Levels/broken", harness.View.LoadError);
        Assert.True(log.Contains(LogSeverity.Error, problem));
        // From here on the checks show that the refusal came before any part of the level was set
        // up.
        Assert.Empty(harness.Level.EntityManager.Entities);
        Assert.Null(harness.Hero.Character);
        Assert.Null(harness.Audio.LastMusic);
        Assert.Equal(Vector3.Zero, harness.View.Camera!.Bounds.Center);
    }

    [Fact]
    public void ASoundMapLoadsWithoutALoadError()
    {
        using var harness = LevelViewHarness.WithMaps(new[]
        {
            (TestTileMap.FromRows("#####", "#PE.#", "#####"), LevelViewHarness.LevelFor("sound")),
        });

        Assert.True(harness.View.LoadLevel(0));
        Assert.Null(harness.View.LoadError);
        Assert.Equal(App.Audio.Forest1, harness.Audio.LastMusic);
        // The centre of a map 5 wide and 3 high is ((5 - 1) / 2, (3 - 1) / 2), which is (2, 1).
        Assert.Equal(new Vector3(2, 1, 0), harness.View.Camera!.Bounds.Center);
    }

    /// <summary>
    /// Each pair of tiles is tried in both layer orders, since the loader has to find the exit mark
    /// in either layer.
    /// </summary>
    [Theory]
    [InlineData(290, 259)]
    [InlineData(259, 290)]
    [InlineData(39, 9)]
    [InlineData(9, 39)]
    public void AnExitUnderASoftBlockLoadsWhicheverLayerHoldsTheMark(int lower, int upper)
    {
        // The rows contain no E, so the exit can come only from the two tiles painted on cell (3,
        // 1).
        var map = TestTileMap.FromRows("#####", "#P..#", "#####").Paint(3, 1, lower, upper);
        using var harness = LevelViewHarness.WithMaps(new[] { (map, LevelViewHarness.LevelFor("sound")) });

        Assert.True(harness.View.LoadLevel(0), harness.View.LoadError);
        Assert.Null(harness.View.LoadError);
        var block = Assert.Single(harness.Level.EntityManager.FindEntities<Block>(), b => b.CanDropExit);
        // The block takes its look from the lower layer, whichever of the two tiles lies there.
        Assert.Equal((TileType)lower, block.Skin);
    }
}
