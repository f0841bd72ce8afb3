/*
 * Checks what MapParser makes of the tile ids painted in a map's cells: blocks, monsters, bosses,
 * the hero's start, boss walls and a background tilemap, with an error logged for a tile that no
 * handler takes. Most tests paint a small TestTileMap and pass it to Parse, which sizes the
 * level's map, wraps the painted one in a TileManager and runs the parser under a log capture.
 * They then read the cells, the live entities and the log. A few tests drive MapParser,
 * TileManager or PreValidateTileParser directly, two of them through the small fakes at the end.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Tiles;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class MapParserTests
{
    /// <summary>
    /// The caller owns the returned capture and must dispose it. Capturing starts before the parser
    /// runs, so that its errors are counted.
    /// </summary>
    private static LogCapture Parse(HeadlessLevel level, ITileMap map)
    {
        var log = Log.Capture();
        level.Map.Width = map.Width;
        level.Map.Height = map.Height;
        new MapParser().Parse(level.LevelManager, new TileManager(map));
        return log;
    }

    /// <summary>
    /// Fails on an empty cell, where Value throws, as well as on an entity that is not exactly a
    /// Block.
    /// </summary>
    private static Block BlockAt(HeadlessLevel level, int x, int y) =>
        Assert.IsType<Block>(level.Map.GetTile(x, y)!.Value.Entity);

    [Fact]
    public void ASoftBlockUnderAnExitMarkBecomesOneBlockThatDropsTheExit()
    {
        using var level = new HeadlessLevel();
        // Ids are painted from the bottom up. Both tiles go into a single block, which takes its
        // skin from the first, 290, and gives up its booster for the exit.
        using var log = Parse(level, new TestTileMap(1, 1).Paint(0, 0, 290, 259));

        var block = BlockAt(level, 0, 0);
        Assert.True(block.IsDestroyable);
        Assert.True(block.CanDropExit);
        Assert.False(block.CanDropBooster);
        Assert.Equal(TileType.Pixel_Forest_SoftBlock, block.Skin);
        Assert.Single(level.Live<Block>());
        Assert.Equal(0, log.Count(LogSeverity.Error));
    }

    [Fact]
    public void AnExitMarkPaintedBelowItsSoftBlockGivesTheBlockTheMarksLook()
    {
        using var level = new HeadlessLevel();
        // The same pair in reverse order: the block still drops the exit, but the first tile is
        // now the mark, so the skin is the mark's.
        using var log = Parse(level, new TestTileMap(1, 1).Paint(0, 0, 259, 290));

        var block = BlockAt(level, 0, 0);
        Assert.True(block.CanDropExit);
        Assert.Equal(TileType.Pixel_LevelExit, block.Skin);
    }

    [Fact]
    public void APlainSoftBlockDropsBoostersAndNoExit()
    {
        using var level = new HeadlessLevel();
        // 250 is floor and goes to the background, so the soft block is made from 293 alone.
        using var log = Parse(level, new TestTileMap(1, 1).Paint(0, 0, 250, 293));

        var block = BlockAt(level, 0, 0);
        Assert.True(block.IsDestroyable);
        Assert.True(block.CanDropBooster);
        Assert.False(block.CanDropExit);
    }

    [Fact]
    public void AnIceTreeOverAHardBlockIsItsOverlay()
    {
        using var level = new HeadlessLevel();
        // 74 is accepted only as an overlay on the block from 62 and ends in AuxSkin; alone in a
        // cell it is reported, as the cases below show.
        using var log = Parse(level, new TestTileMap(1, 1).Paint(0, 0, 62, 74));

        var block = BlockAt(level, 0, 0);
        Assert.False(block.IsDestroyable);
        Assert.Equal(TileType.Ice_HardBlock_1, block.Skin);
        Assert.Equal(TileType.Ice_Tree, block.AuxSkin);
        Assert.Equal(0, log.Count(LogSeverity.Error));
    }

    /// <summary>
    /// Each cell leaves exactly one tile over: an overlay without its block, a second hard block,
    /// or an id that nothing takes. Tiles 251 and 250 in the pairs are consumed, so only the other
    /// id is named.
    /// </summary>
    [Theory]
    [InlineData(new[] { 74 }, "Tile not handled: id=74 [x=1, y=0]")]
    [InlineData(new[] { 251, 291 }, "Tile not handled: id=291 [x=1, y=0]")]
    [InlineData(new[] { 250, 20 }, "Tile not handled: id=20 [x=1, y=0]")]
    [InlineData(new[] { 124 }, "Tile not handled: id=124 [x=1, y=0]")]
    [InlineData(new[] { 126 }, "Tile not handled: id=126 [x=1, y=0]")]
    public void TilesNoHandlerTakesAreReportedAndTheRestStillLoads(int[] cell, string message)
    {
        using var level = new HeadlessLevel();
        // The hard block at (0, 0) is the control: a bad neighbour must not cost the level its
        // good cells.
        var map = new TestTileMap(2, 1).Paint(0, 0, 251).Paint(1, 0, cell);
        using var log = Parse(level, map);

        // On failure the text lists the captured messages, which shows what was logged instead.
        Assert.True(log.Contains(LogSeverity.Error, message), string.Join("\n", Messages(log)));
        Assert.Equal(1, log.Count(LogSeverity.Error));
        Assert.IsType<Block>(level.Map.GetTile(0, 0)!.Value.Entity);
    }

    [Fact]
    public void TwoHardBlockTilesMakeOneBlockOfTheFirst()
    {
        using var level = new HeadlessLevel();
        using var log = Parse(level, new TestTileMap(1, 1).Paint(0, 0, 251, 291));

        Assert.Equal(TileType.Pixel_Forest_HardBlock, BlockAt(level, 0, 0).Skin);
        Assert.Single(level.Live<Block>());
    }

    [Fact]
    public void AMonsterOnTheFloorIsCreatedAndTheFloorGoesToTheBackgroundLayer()
    {
        using var level = new HeadlessLevel();
        using var log = Parse(level, new TestTileMap(3, 2).Paint(2, 1, 250, 181));

        var monster = Assert.Single(level.Live<Monster>());
        // The depth of 0.01 comes from row 1 with no order step.
        Assert.Equal(new Vector3(2, 1, 0.01f), monster.Transform.LocalPosition);
        var background = Assert.Single(level.Live<BackgroundTilemap>());
        Assert.Equal(250, TileWord.TileId(background.TileMap.GetTileWord(2, 1)));
        Assert.True(TileWord.IsEmpty(background.TileMap.GetTileWord(0, 0)));
        // A monster moves freely and is not entered in the grid, and the floor lives only in the
        // tilemap, so the cell counts as empty.
        Assert.Null(level.Map.GetTile(2, 1));
        Assert.Equal(0, log.Count(LogSeverity.Error));
    }

    [Fact]
    public void BackgroundTilesKeepTheirFlags()
    {
        using var level = new HeadlessLevel();
        // Comparing the whole word later shows that the flip and rotation survive along with the
        // id. Paint is given bare ids, so the tile is built by hand and served by OneCell.
        var flipped = new TileMap.TileData(TileWord.Make(37, flippedX: true, rotated: true), 0);
        using var log = Log.Capture();
        new MapParser().Parse(level.LevelManager, new TileManager(new OneCell(flipped)));

        var word = Assert.Single(level.Live<BackgroundTilemap>()).TileMap.GetTileWord(0, 0);
        Assert.Equal(TileWord.Make(37, flippedX: true, rotated: true), word);
    }

    [Fact]
    public void AStatueCoversFourByTwoCellsUpAndToTheRight()
    {
        using var level = new HeadlessLevel();
        var map = new TestTileMap(8, 8).Paint(3, 5, 11);
        using var log = Parse(level, map);

        var statue = BlockAt(level, 3, 5);
        for (var x = 0; x < 8; x++)
        {
            for (var y = 0; y < 8; y++)
            {
                // Anchored at (3, 5) and 4 by 2 in size, the statue covers x 3 to 6 and y 5 to 6.
                // Scanning the full map also catches cells filled by mistake.
                var covered = x >= 3 && x <= 6 && y >= 5 && y <= 6;
                Assert.Equal(covered, level.Map.GetTile(x, y)?.Entity == statue);
            }
        }
        Assert.False(statue.IsDestroyable);
    }

    [Fact]
    public void TheSpawnTileSetsTheHerosStart()
    {
        using var level = new HeadlessLevel();
        using var log = Parse(level, new TestTileMap(6, 4).Paint(4, 2, 250, 8));

        // The spawn tile only sets a position on the character manager; its cell stays empty so
        // that the hero does not start on an occupied one.
        Assert.Equal(new Vector2(4, 2), level.Characters.Position);
        Assert.Null(level.Map.GetTile(4, 2));
    }

    /// <summary>
    /// The healths are those of the monster catalogue, such as 3 for Bomb, 25 for BossFire and 45
    /// for BossGalaxy. A wrong mapping from tile to skin therefore shows up as a wrong health.
    /// </summary>
    [Theory]
    [InlineData(187, false, 3)]
    [InlineData(180, false, 1)]
    [InlineData(191, true, 25)]
    [InlineData(193, true, 45)]
    [InlineData(192, true, 35)]
    public void MonsterTilesCreateTheirMonsterOrBoss(int tile, bool boss, int health)
    {
        using var level = new HeadlessLevel();
        using var log = Parse(level, new TestTileMap(1, 1).Paint(0, 0, tile));

        if (boss)
        {
            Assert.Equal(health, Assert.Single(level.Live<Boss>()).Health);
            // A boss must not be found as a Monster as well, nor the other way round below.
            Assert.Empty(level.Live<Monster>());
        }
        else
        {
            Assert.Equal(health, Assert.Single(level.Live<Monster>()).Health);
            Assert.Empty(level.Live<Boss>());
        }
    }

    [Fact]
    public void TileBombMakesABombMonster()
    {
        using var level = new HeadlessLevel();
        using var log = Parse(level, new TestTileMap(1, 1).Paint(0, 0, 187));

        Assert.Equal(MonsterSkin.Bomb, Assert.Single(level.Live<Monster>()).Config!.Skin);
    }

    [Theory]
    [InlineData(12, 1, 2, 1, true)]
    [InlineData(58, 1, 1, 1, true)]
    [InlineData(11, 0, 4, 2, false)]
    public void FixedBlocksHaveTheirSizeDepthAndPassing(int tile, int order, int width, int height, bool passable)
    {
        using var level = new HeadlessLevel();
        // The map has one cell, yet blocks up to 4 by 2 are created on it without being cut to its
        // size.
        using var log = Parse(level, new TestTileMap(1, 1).Paint(0, 0, tile));

        var block = BlockAt(level, 0, 0);
        Assert.Equal(width, block.Config!.Width);
        Assert.Equal(height, block.Config.Height);
        Assert.Equal(passable, block.Config.IsPassable);
        Assert.False(block.IsDestroyable);
        // The block stands in row 0, so its depth is the order step alone.
        Assert.Equal(order * 0.01f, block.Transform.LocalPosition.Z, 5);
    }

    [Fact]
    public void ABossWallStopsBossesAndDrawsNothing()
    {
        using var level = new HeadlessLevel();
        // One wall is painted over floor and one over a hard block. The wall is recorded beside
        // the grid entries, so the first cell stays empty and the second keeps its block.
        using var log = Parse(level, new TestTileMap(2, 1).Paint(1, 0, 250, 123).Paint(0, 0, 251, 123));

        Assert.True(level.Map.IsBossWall(1, 0));
        Assert.True(level.Map.IsBossWall(0, 0));
        Assert.Null(level.Map.GetTile(1, 0));
        Assert.IsType<Block>(level.Map.GetTile(0, 0)!.Value.Entity);
        Assert.Equal(0, log.Count(LogSeverity.Error));
    }

    [Fact]
    public void ConsumedWithoutEffectTilesLeaveNothingAndNoReport()
    {
        using var level = new HeadlessLevel();
        // 260 is taken silently while 13 is left over, so the single error has to be the one for
        // 13.
        using var log = Parse(level, new TestTileMap(1, 1).Paint(0, 0, 260, 13));

        Assert.Null(level.Map.GetTile(0, 0));
        Assert.Equal(1, log.Count(LogSeverity.Error));
        Assert.True(log.Contains(LogSeverity.Error, "Tile not handled: id=13 [x=0, y=0]"));
    }

    [Fact]
    public void TheTileManagerKeepsTheFirstTileOfAnIdPerCell()
    {
        // The second 250 is dropped and the order of the rest is kept.
        var map = new TestTileMap(1, 1).Paint(0, 0, 250, 290, 250);
        var tiles = new TileManager(map);

        var cell = tiles.GetTileData(0, 0);
        Assert.Equal(new[] { 250, 290 }, Ids(cell));
        // Clearing works with a newly built tile of the same id, so the caller need not hold the
        // stored object.
        tiles.ClearTileData(0, 0, new TileMap.TileData(TileWord.Make(250), 0));
        Assert.Equal(new[] { 290 }, Ids(tiles.GetTileData(0, 0)));
        // The list fetched earlier is unchanged, which lets a parser clear tiles while it loops
        // over that list.
        Assert.Equal(new[] { 250, 290 }, Ids(cell));
    }

    [Fact]
    public void ADuplicateIdInACellIsReported()
    {
        using var level = new HeadlessLevel();
        var tile = new TileMap.TileData(TileWord.Make(251), 0);
        // TileManager already removes repeated ids, so the validator can only be shown a duplicate
        // through a fake store.
        var store = new DuplicatingStore(tile);
        using var log = Log.Capture();

        new PreValidateTileParser().Parse(level.LevelManager, store);

        Assert.True(log.Contains(LogSeverity.Error, "Duplicate tile: 251 [0, 0]"));
    }

    private static int[] Ids(List<ITileData> tiles)
    {
        var ids = new int[tiles.Count];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = tiles[i].TileId;
        }
        return ids;
    }

    private static List<string> Messages(LogCapture log)
    {
        var messages = new List<string>();
        foreach (var entry in log.Entries)
        {
            messages.Add(entry.Message);
        }
        return messages;
    }

    /// <summary>
    /// Serves the given tiles at any coordinates; its size of 1 by 1 keeps the parser to a single
    /// cell.
    /// </summary>
    private sealed class OneCell : ITileMap
    {
        private readonly ITileData[] _tiles;

        public OneCell(params ITileData[] tiles) => _tiles = tiles;

        public int Width => 1;
        public int Height => 1;
        public float GridSize => 1;
        public IReadOnlyList<ITileData> GetTileData(int x, int y) => _tiles;
    }

    private sealed class DuplicatingStore : ITileManager
    {
        private readonly ITileData _tile;

        public DuplicatingStore(ITileData tile) => _tile = tile;

        public int Width => 1;
        public int Height => 1;
        public float GridSize => 1;
        /// <summary>
        /// A new list on each call, holding the same tile twice; clearing does nothing, so the
        /// duplicate stays.
        /// </summary>
        public List<ITileData> GetTileData(int x, int y) => new() { _tile, _tile };
        public void ClearTileData(int x, int y, ITileData data)
        {
        }
    }
}
