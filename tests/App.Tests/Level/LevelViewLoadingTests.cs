/*
 * Checks what LoadLevel, ResetLevel and DestroyLevel do to the world. A LevelViewHarness supplies
 * either the shipped content or small maps drawn as text, and the tests then look at tiles, live
 * entities, booster stacks, the shop and the log. They cover where blocks and monsters are placed,
 * how bought boosters move into the hero's stacks, and that a refused load leaves the current
 * level untouched. The last tests tear a level down while its entities kill and create others.
 */
using System.Collections.Generic;
using System.Diagnostics;
using System.Numerics;
using Engine.Diagnostics;
using TestSupport.Level;
using Xunit;
using Xunit.Abstractions;

namespace App.Tests.Level;

public class LevelViewLoadingTests
{
    private readonly ITestOutputHelper _output;

    public LevelViewLoadingTests(ITestOutputHelper output)
    {
        _output = output;
    }

    /// <summary>
    /// Rounds to the nearest cell instead of truncating, so a position a hair below 3 still counts
    /// as cell 3.
    /// </summary>
    private static (int X, int Y) Cell(Vector3 p) => ((int)System.MathF.Round(p.X), (int)System.MathF.Round(p.Y));

    /// <summary>
    /// The single map is level 0, so callers load it with LoadLevel(0).
    /// </summary>
    private static LevelViewHarness OneLevel(TestTileMap map, LevelConfig config, int seed = 1) =>
        LevelViewHarness.WithMaps(new[] { (map, config) }, seed);

    private static LevelConfig.Config Many(MonsterSkin skin, int count) => new(skin, count);

    // 11 x 11, walls around, the hero in the middle, the exit in a corner.
    private static TestTileMap OpenField() => TestTileMap.FromRows(
        "###########",
        "#E........#",
        "#.........#",
        "#.........#",
        "#.........#",
        "#....P....#",
        "#.........#",
        "#.........#",
        "#.........#",
        "#.........#",
        "###########");

    [Fact]
    public void LevelZeroLoadsFromTheShippedContent()
    {
        using var harness = new LevelViewHarness();
        // Capturing starts after the harness is built, so only warnings raised by the load itself
        // are counted.
        using var log = Log.Capture();
        var clock = Stopwatch.StartNew();

        Assert.True(harness.View.LoadLevel(0));

        clock.Stop();
        // The load time is only printed, never asserted, so a slow machine cannot fail the test.
        _output.WriteLine("level 0 loaded in " + clock.Elapsed.TotalMilliseconds.ToString("F1") + " ms");
        Assert.Equal(0, log.Count(LogSeverity.Warning));
        var map = harness.Level.MapManager;
        Assert.Equal((11, 9), (map.Width, map.Height));
        var hero = Assert.IsType<Character>(harness.Hero.Character);
        var spawn = Cell(hero.Transform.LocalPosition);
        // The bottom and top rows must be solid blocks across the full width, which keeps the hero
        // inside the map.
        for (var x = 0; x < map.Width; x++)
        {
            Assert.IsType<Block>(map.GetTile(x, 0)?.Entity);
            Assert.IsType<Block>(map.GetTile(x, map.Height - 1)?.Entity);
        }
        var exits = 0;
        foreach (var block in harness.Live<Block>())
        {
            exits += block.CanDropExit ? 1 : 0;
        }
        // The exit hides under a single block. With none the level would have no door, and with
        // two it would have a choice of doors.
        Assert.Equal(1, exits);
        var monsters = harness.Live<Monster>();
        Assert.Equal(2, monsters.Count);
        foreach (var monster in monsters)
        {
            Assert.Equal(MonsterSkin.MushRoom, monster.Config!.Skin);
            var (x, y) = Cell(monster.Transform.LocalPosition);
            // Monsters stay out of columns and rows 0 and 1, and the next check keeps them out of
            // the 3 x 3 cells around the hero's start, diagonals included.
            Assert.True(x >= 2 && y >= 2, "monster at (" + x + ", " + y + ")");
            Assert.False(System.Math.Abs(x - spawn.X) <= 1 && System.Math.Abs(y - spawn.Y) <= 1);
            // A monster is not registered as a tile, so its cell must read as empty. A block here
            // would mean it was placed inside one.
            Assert.Null(map.GetTile(x, y));
        }
        Assert.Single(harness.Live<BackgroundTilemap>());
        Assert.False(harness.View.HasBosses);
        Assert.Equal(LevelView.State.Playing, harness.View.CurrentState);
        Assert.Equal(180, harness.View.RemainingTime);
        Assert.Equal("Sprites/Backgrounds#forest", harness.View.Backdrop.Sprite!.Name);
        Assert.True(harness.View.Backdrop.TileCount > 0);
        Assert.Equal(7.5f, harness.Engine.Camera.OrthographicSize);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NoSoftBlockIsGeneratedAroundTheHerosStart(int seed)
    {
        // At a density of 1 no free cell is left to chance, so the seed must not matter and the
        // gap around the hero is the only opening.
        using var harness = OneLevel(OpenField(), LevelViewHarness.LevelFor("field", density: 1f), seed);

        Assert.True(harness.View.LoadLevel(0));

        var map = harness.Level.MapManager;
        for (var x = 1; x < 10; x++)
        {
            for (var y = 1; y < 10; y++)
            {
                // The hero starts at (5, 5), so the cells from 4 to 6 on both axes must stay
                // empty. Elsewhere inside the walls a tile must exist, the exit's corner included.
                var near = x >= 4 && x <= 6 && y >= 4 && y <= 6;
                Assert.Equal(near, map.GetTile(x, y) == null);
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void ConfiguredMonstersStayOffTheFirstTwoRowsAndColumnsTheHeroAndOccupiedCells(int seed)
    {
        var map = OpenField().Paint(6, 7, 251).Paint(2, 8, 251);
        // A hundred bats are far more than the free cells can take, so placement has to fill them
        // all and stop. That makes the final count exact instead of dependent on the seed.
        using var harness = OneLevel(map, LevelViewHarness.LevelFor("field", 120, 0, Many(MonsterSkin.Bat, 100)),
            seed);

        Assert.True(harness.View.LoadLevel(0));

        var cells = new HashSet<(int X, int Y)>();
        foreach (var monster in harness.Live<Monster>())
        {
            var (x, y) = Cell(monster.Transform.LocalPosition);
            Assert.True(x >= 2 && y >= 2, "monster at (" + x + ", " + y + ")");
            Assert.False(x >= 4 && x <= 6 && y >= 4 && y <= 6, "monster at (" + x + ", " + y + ")");
            // Add returns false for a cell already in the set, which exposes two monsters sharing
            // one.
            Assert.True(cells.Add((x, y)), "two monsters on (" + x + ", " + y + ")");
        }
        // Free cells from (2, 2) on: 9 x 9 less the border column and row, the hero's nine and the two walls.
        Assert.Equal(8 * 8 - 9 - 2, cells.Count);
        // The two painted cells are occupied, so they must be missing from the filled field.
        Assert.DoesNotContain((6, 7), cells);
        Assert.DoesNotContain((2, 8), cells);
    }

    [Fact]
    public void ThreeBeesOnTwoFreeCellsPlaceTwo()
    {
        // The last text row is y = 0, so the hero stands at (2, 2) and rules out x 1 to 3 with y 1
        // to 3. The open cell (4, 1) lies in the forbidden second row and the exit at (1, 4) in
        // the forbidden second column. Only (2, 4) and (3, 4) remain for three bees.
        var map = TestTileMap.FromRows(
            "######",
            "#E..##",
            "#...##",
            "#.P.##",
            "#....#",
            "######");
        using var harness = OneLevel(map, LevelViewHarness.LevelFor("narrow", 120, 0, Many(MonsterSkin.Bee, 3)));

        Assert.True(harness.View.LoadLevel(0));

        var cells = new List<(int X, int Y)>();
        foreach (var monster in harness.Live<Monster>())
        {
            Assert.Equal(MonsterSkin.Bee, monster.Config!.Skin);
            cells.Add(Cell(monster.Transform.LocalPosition));
        }
        // Placement order is random, so the cells are sorted by X and then Y before they are
        // compared.
        cells.Sort();
        Assert.Equal(new[] { (2, 4), (3, 4) }, cells);
    }

    [Fact]
    public void BoughtFireBombAndHeartGoIntoTheStacksAndTheOthersStayBought()
    {
        using var harness = new LevelViewHarness();
        harness.Shop.BuyBooster(BoosterType.Fire, 2);
        harness.Shop.BuyBooster(BoosterType.Skate, 1);
        harness.Shop.BuyBooster(BoosterType.Shield, 3);
        harness.Shop.BuyBooster(BoosterType.Heart, 1);

        Assert.True(harness.View.LoadLevel(0));

        var boosters = harness.Hero.BoosterManager;
        var initial = harness.Config.InitialBoosters;
        // Two bought on top of the initial one give 3, well below the limit of 8, so the shop's
        // stock of Fire is used up.
        Assert.Equal(initial[BoosterType.Fire] + 2, boosters.GetStackableBooster(BoosterType.Fire));
        Assert.Equal(initial[BoosterType.Heart] + 1, boosters.GetStackableBooster(BoosterType.Heart));
        // Skate is not taken over at load: the stack keeps its initial count and the bought one
        // stays in the shop.
        Assert.Equal(initial[BoosterType.Skate], boosters.GetStackableBooster(BoosterType.Skate));
        Assert.Equal(0, harness.Shop.CountBooster(BoosterType.Fire));
        Assert.Equal(0, harness.Shop.CountBooster(BoosterType.Heart));
        Assert.Equal(1, harness.Shop.CountBooster(BoosterType.Skate));
        Assert.Equal(3, harness.Shop.CountBooster(BoosterType.Shield));
    }

    [Fact]
    public void BoughtBoostersBeyondTheLimitStayInTheShop()
    {
        using var harness = new LevelViewHarness();
        // Twenty is more than the stack can hold. Starting from 1 with a limit of 8, seven are
        // taken and 13 stay in the shop.
        harness.Shop.BuyBooster(BoosterType.Fire, 20);
        harness.Shop.BuyBooster(BoosterType.Bomb, 3);

        Assert.True(harness.View.LoadLevel(0));

        var boosters = harness.Hero.BoosterManager;
        var initial = harness.Config.InitialBoosters;
        Assert.Equal(8, boosters.GetStackableBooster(BoosterType.Fire));
        Assert.Equal(20 - (8 - initial[BoosterType.Fire]), harness.Shop.CountBooster(BoosterType.Fire));
        Assert.Equal(initial[BoosterType.Bomb] + 3, boosters.GetStackableBooster(BoosterType.Bomb));
        Assert.Equal(0, harness.Shop.CountBooster(BoosterType.Bomb));

        // Applying again with a full Fire stack must take nothing more from the shop, so bought
        // boosters are not lost.
        harness.View.ApplyShopBooster();

        Assert.Equal(8, boosters.GetStackableBooster(BoosterType.Fire));
        Assert.Equal(20 - (8 - initial[BoosterType.Fire]), harness.Shop.CountBooster(BoosterType.Fire));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(5, true)]
    [InlineData(11, true)]
    public void ABossLevelStartsWithTheBossBoosters(int level, bool boss)
    {
        using var harness = new LevelViewHarness();

        Assert.True(harness.View.LoadLevel(level));

        Assert.Equal(boss, harness.View.HasBosses);
        // Nothing was bought, so the stacks must equal the chosen table exactly, including a
        // Shield count of 0 in a normal level.
        var initial = boss ? harness.Config.InitialBossBoosters : harness.Config.InitialBoosters;
        foreach (var (type, count) in initial)
        {
            Assert.Equal(count, harness.Hero.BoosterManager.GetStackableBooster(type));
        }
        if (boss)
        {
            Assert.Single(harness.Live<Boss>());
            // Levels 5 and 11 have different bosses, so the skin must come from the loaded level
            // and not from a fixed default.
            Assert.Equal(level == 5 ? MonsterSkin.BossForest : MonsterSkin.BossFire, harness.View.BossSkin);
        }
    }

    [Fact]
    public void BombsOnTheMapAtAResetVanishWithoutExploding()
    {
        using var harness = new LevelViewHarness();
        Assert.True(harness.View.LoadLevel(0));
        Assert.True(harness.Hero.Plant());
        Assert.Single(harness.Live<Bomb>());
        var blocks = harness.Live<Block>().Count;
        // Clears sounds recorded so far, so the count below covers only what happens from the
        // reset on.
        harness.Audio.Clear();

        Assert.True(harness.View.ResetLevel());
        // 200 frames are about 3.3 seconds, longer than the 2.5 second fuse, so a bomb that
        // survived the reset would have exploded by now.
        harness.Tick(200);

        Assert.Empty(harness.Live<Bomb>());
        Assert.Empty(harness.Live<BombFire>());
        Assert.Equal(0, harness.Audio.SoundCount(App.Audio.BombExplosion));
        Assert.NotNull(harness.Hero.Character);
        Assert.Equal(LevelView.State.Playing, harness.View.CurrentState);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(24)]
    [InlineData(1000)]
    public void ALevelOutsideTheListIsRefusedBeforeAnythingChanges(int level)
    {
        using var harness = new LevelViewHarness();
        using var log = Log.Capture();

        // First refusal, with no level loaded: the view must keep a null Config and an empty
        // world.
        Assert.False(harness.View.LoadLevel(level));

        Assert.Null(harness.View.Config);
        Assert.Empty(harness.Level.EntityManager.Entities);
        Assert.True(log.Contains(LogSeverity.Error, "Level " + level + " cannot be loaded"));
        // The loop must also run on after a refused load, with no level to update.
        harness.Tick(10);

        Assert.True(harness.View.LoadLevel(3));
        var entities = harness.Level.EntityManager.Entities.Count;

        // Second refusal, with level 3 in play: its number, entities and hero must all survive.
        Assert.False(harness.View.LoadLevel(level));

        Assert.Equal(3, harness.View.Level);
        Assert.Equal(entities, harness.Level.EntityManager.Entities.Count);
        Assert.NotNull(harness.Hero.Character);
    }

    [Fact]
    public void AMissingMapIsRefusedAndTheLevelPlayedStays()
    {
        var configs = new[]
        {
            (OpenField(), LevelViewHarness.LevelFor("field")),
        };
        using var harness = LevelViewHarness.WithMaps(configs);
        using var log = Log.Capture();

        Assert.True(harness.View.LoadLevel(0));
        var entities = harness.Level.EntityManager.Entities.Count;
        // ResetLevel reads the map from disk again, so deleting the file after a good load makes
        // the reset fail.
        System.IO.File.Delete(System.IO.Path.Combine(harness.View.Assets!.ContentRoot, "Levels", "field.tmj"));

        Assert.False(harness.View.ResetLevel());

        // The entity count is unchanged, which requires the new map to be read before the old
        // level is destroyed.
        Assert.Equal(entities, harness.Level.EntityManager.Entities.Count);
        Assert.True(log.Contains(LogSeverity.Error, "Levels/field cannot be loaded"));
    }

    [Fact]
    public void DestroyLevelEmptiesTheWorldWhenKillsTakeOtherEntitiesAlongAndAddNewOnes()
    {
        using var harness = new LevelViewHarness();
        Assert.True(harness.View.LoadLevel(0));
        var level = harness.Level;
        var probes = new List<ProbeEntity>();
        for (var i = 0; i < 6; i++)
        {
            probes.Add(ParseUtils.CreateEntity<ProbeEntity>(level));
        }
        var spawned = 0;
        foreach (var probe in probes)
        {
            // Runs while DestroyLevel is walking the entities, so the collection shrinks and grows
            // under it.
            probe.Ended = p =>
            {
                // Each dying probe takes another live probe along and leaves two markers behind for a while.
                foreach (var other in probes)
                {
                    // Skips the probe that is ending and those already dead, so each kill takes a
                    // further live probe and the chain comes to an end.
                    if (other != p && other.IsAlive)
                    {
                        other.Kill();
                        break;
                    }
                }
                // Limits the markers, so teardown cannot be fed with new entities for ever. They
                // are born during the teardown, so one pass over the entities present at its start
                // would miss them.
                if (spawned < 20)
                {
                    spawned += 2;
                    ParseUtils.CreateEntity<ProbeMarker>(level);
                    ParseUtils.CreateEntity<ProbeMarker>(level);
                }
            };
        }

        harness.View.DestroyLevel();

        Assert.Empty(level.EntityManager.Entities);
        // Proves that the callbacks ran. Without it an empty world could also mean that no probe
        // interfered.
        Assert.True(spawned > 0);
        // Cell (0, 0) held a wall block, so this shows that the tile map is cleared along with the
        // entities.
        Assert.Null(level.MapManager.GetTile(0, 0));
    }

    [Fact]
    public void DestroyLevelEmptiesTheWorldWhenTheLastKillTakesEveryEntityBeforeItAlong()
    {
        using var harness = new LevelViewHarness();
        Assert.True(harness.View.LoadLevel(0));
        var level = harness.Level;
        var probes = new List<ProbeEntity>();
        for (var i = 0; i < 6; i++)
        {
            probes.Add(ParseUtils.CreateEntity<ProbeEntity>(level));
        }
        // The walk starts at the last entity, whose end takes every other probe (all at lower indices) along.
        probes[^1].Ended = _ =>
        {
            // One kill empties the list far below the index the walk has reached, so a walk that
            // trusts its old index would read past the end.
            foreach (var other in probes)
            {
                if (other.IsAlive)
                {
                    other.Kill();
                }
            }
        };

        harness.View.DestroyLevel();

        Assert.Empty(level.EntityManager.Entities);
    }
}
