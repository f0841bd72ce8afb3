/*
 * Checks how the level's map stores what stands in each cell, a tile type with an optional entity,
 * and how it keeps boss walls apart from those entries. A test builds its own HeadlessLevel,
 * changes it through level.Map, then reads the result back with GetTile, IsBossWall or a search of
 * the level's entities. Tests that depend on the map's size set Width and Height before generating
 * blocks or marking walls. The remaining tests cover the direction helpers and the numbering of
 * TileType, which need no level.
 */
using System.Collections.Generic;
using System.Numerics;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class MapManagerTests
{
    private static readonly (int X, int Y)[] _noCells = new (int X, int Y)[0];

    private static DefaultBlockConfig Config(int width, int height) => new() { Width = width, Height = height };

    [Fact]
    public void ABigBlockOccupiesItsWholeRectangle()
    {
        using var level = new HeadlessLevel();

        // The block is anchored at its lowest x and y, so 4 by 2 from (3, 5) covers x 3 to 6 and y
        // 5 to 6.
        var block = level.Map.AddBlock(3, 5, 0, TileType.Forest_Statue, TileType.Blank, Config(4, 2));

        for (var x = 3; x <= 6; x++)
        {
            for (var y = 5; y <= 6; y++)
            {
                Assert.Equal((TileType.Forest_Statue, (Entity?)block), level.Map.GetTile(x, y));
            }
        }
        // One step past each far edge: 3 + 4 = 7 across and 5 + 2 = 7 along y must stay empty.
        Assert.Null(level.Map.GetTile(7, 5));
        Assert.Null(level.Map.GetTile(3, 7));
        var created = Assert.IsType<Block>(block);
        Assert.Equal(TileType.Forest_Statue, created.Skin);
        // Depth is 0.01 for each row plus 0.01 for each order step, here row 5 with order 0.
        AssertPosition(new Vector3(3, 5, 0.05f), created.Transform.LocalPosition);
    }

    [Fact]
    public void GridEntitiesStandAtTheirCellWithDepthByRowAndOrder()
    {
        using var level = new HeadlessLevel();

        var exit = level.Map.AddExit(2, 4, TileType.Pixel_LevelExit);
        var booster = level.Map.AddBoosterBlock(1, 1, BoosterType.Clock);

        // Row 4 gives 0.04 and one order step brings it to 0.05; the booster below has row 1 and
        // one step, hence 0.02.
        AssertPosition(new Vector3(2, 4, 0.05f), exit.Transform.LocalPosition);
        Assert.Equal((TileType.Pixel_LevelExit, (Entity?)exit), level.Map.GetTile(2, 4));
        AssertPosition(new Vector3(1, 1, 0.02f), booster.Transform.LocalPosition);
        Assert.Equal(BoosterType.Clock, ((BoosterBlock)booster).Type);
        Assert.Equal(TileType.Booster, level.Map.GetTile(1, 1)!.Value.Type);
        Assert.Same(level.LevelManager, exit.LevelManager);
    }

    [Fact]
    public void ABombNeedsAnEmptyCell()
    {
        using var level = new HeadlessLevel();
        level.Characters.BombSkin = BombSkin.Pixel;
        level.Map.AddBoosterBlock(1, 1, BoosterType.Fire);
        level.Map.AddExit(2, 1, TileType.Pixel_LevelExit);

        // A booster or an exit already fills these cells, and a refused call must leave no Bomb
        // entity behind.
        Assert.False(level.Map.AddBomb(1, 1, 2, level.Characters));
        Assert.False(level.Map.AddBomb(2, 1, 2, level.Characters));
        Assert.Empty(level.Entities.FindEntities<Bomb>());
        Assert.True(level.Map.AddBomb(3, 1, 2, level.Characters));
        // The bomb placed just before now holds the cell, so the same call fails the second time.
        Assert.False(level.Map.AddBomb(3, 1, 2, level.Characters));

        var bomb = Assert.Single(level.Entities.FindEntities<Bomb>());
        Assert.Equal((TileType.Bomb, (Entity?)bomb), level.Map.GetTile(3, 1));
        Assert.Equal(2, bomb.FireLength);
        Assert.Equal(BombSkin.Pixel, bomb.Skin);
        Assert.Same(level.Characters, bomb.CharacterManager);
    }

    [Fact]
    public void SoftBlocksAvoidExcludedAndFilledCells()
    {
        using var level = new HeadlessLevel();
        level.Map.Width = 5;
        level.Map.Height = 4;
        var hard = level.Map.AddBlock(0, 0, 0, TileType.Forest_HardBlock_1, TileType.Blank, Config(1, 1));

        // A density above one fills each free cell whatever the random draws give, which makes the
        // count below exact.
        level.Map.GenerateSoftBlocks(2f, TileType.Forest_SoftBlock_1, new[] { (2, 3), (4, 0) });

        Assert.Null(level.Map.GetTile(2, 3));
        Assert.Null(level.Map.GetTile(4, 0));
        Assert.Same(hard, level.Map.GetTile(0, 0)!.Value.Entity);
        // Of 20 cells, one holds the hard block and two are excluded, leaving 17. The search also
        // finds the hard block, so one is taken off the count.
        Assert.Equal(5 * 4 - 3, level.Entities.FindEntities<Block>().Count - 1);
        var soft = (Block)level.Map.GetTile(1, 1)!.Value.Entity!;
        Assert.Equal(TileType.Forest_SoftBlock_1, soft.Skin);
        Assert.True(soft.Config!.IsDestroyable);
        Assert.True(soft.Config.CanDropBooster);
        Assert.False(soft.Config.CanDropExit);
        Assert.False(soft.Config.IsPassable);
    }

    [Fact]
    public void ADensityOfZeroPlacesNothing()
    {
        using var level = new HeadlessLevel();
        level.Map.Width = 6;
        level.Map.Height = 6;

        level.Map.GenerateSoftBlocks(0, TileType.Forest_SoftBlock_1, _noCells);

        Assert.Empty(level.Entities.Entities);
    }

    [Fact]
    public void OneSeedGivesOneLayout()
    {
        Assert.Equal(Layout(3), Layout(3));
        // This holds for these two seeds; a change in how random numbers are drawn alters both
        // layouts.
        Assert.NotEqual(Layout(3), Layout(4));
    }

    [Fact]
    public void ClearEmptiesCellsAndBossWalls()
    {
        using var level = new HeadlessLevel();
        level.Map.Width = 4;
        level.Map.Height = 4;
        // An entry may have a type and no entity, so Clear has to empty cells that no entity
        // stands for.
        level.Map.SetTile(1, 1, TileType.NoEntry, null);
        level.Map.SetBossWall(2, 2);

        level.Map.Clear();

        Assert.Null(level.Map.GetTile(1, 1));
        Assert.False(level.Map.IsBossWall(2, 2));
    }

    [Fact]
    public void SetTileWithoutATypeEmptiesTheCell()
    {
        using var level = new HeadlessLevel();
        // Negative coordinates are accepted: the cell is stored and read back like one inside the
        // map.
        level.Map.SetTile(-3, 40, TileType.NoEntry, null);
        Assert.Equal(TileType.NoEntry, level.Map.GetTile(-3, 40)!.Value.Type);

        level.Map.SetTile(-3, 40, null, null);

        Assert.Null(level.Map.GetTile(-3, 40));
    }

    [Fact]
    public void BossWallsOnAMapTallerThanWideDoNotLeakToOtherCells()
    {
        using var level = new HeadlessLevel();
        level.Map.Width = 2;
        level.Map.Height = 5;

        // Guards the cell index against using the wrong side: with x * width + y, both (0, 2) and
        // (1, 0) would give 2 on this 2 by 5 map.
        level.Map.SetBossWall(0, 2);

        Assert.True(level.Map.IsBossWall(0, 2));
        Assert.False(level.Map.IsBossWall(1, 0));
        for (var x = 0; x < 2; x++)
        {
            for (var y = 0; y < 5; y++)
            {
                Assert.Equal(x == 0 && y == 2, level.Map.IsBossWall(x, y));
            }
        }
    }

    /// <summary>
    /// Horizontal wins only when |x| is strictly greater than |y|, so a tie goes to the vertical
    /// axis. There a positive y means Up, and zero falls to Down with the negatives.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.5f, MoveDirection.Down)]
    [InlineData(0.6f, -0.5f, MoveDirection.Right)]
    [InlineData(-0.6f, 0.5f, MoveDirection.Left)]
    [InlineData(0.5f, 0.5f, MoveDirection.Up)]
    [InlineData(0f, 0f, MoveDirection.Down)]
    public void DirectionFromAVectorTakesTheDominantAxis(float x, float y, MoveDirection expected) =>
        Assert.Equal(expected, MoveDirectionUtils.FromDirection(new Vector2(x, y)));

    /// <summary>
    /// Angles are wrapped into one turn first: -90 acts as 270 and 540 as 180. The tie at 45 goes
    /// to Right, and a value just under 360 must come round to Right too.
    /// </summary>
    [Theory]
    [InlineData(-90f, MoveDirection.Down)]
    [InlineData(45f, MoveDirection.Right)]
    [InlineData(90f, MoveDirection.Up)]
    [InlineData(540f, MoveDirection.Left)]
    [InlineData(359.9995f, MoveDirection.Right)]
    public void DirectionFromAnAngle(float degrees, MoveDirection expected) =>
        Assert.Equal(expected, MoveDirectionUtils.FromAngle(degrees));

    [Theory]
    [InlineData(MoveDirection.Left, -3, 0, 180f, MoveDirection.Right, false)]
    [InlineData(MoveDirection.Right, 3, 0, 0f, MoveDirection.Left, false)]
    [InlineData(MoveDirection.Up, 0, 3, 90f, MoveDirection.Down, true)]
    [InlineData(MoveDirection.Down, 0, -3, 270f, MoveDirection.Up, true)]
    public void DirectionHelpers(MoveDirection direction, int vx, int vy, float angle, MoveDirection opposite,
        bool vertical)
    {
        Assert.Equal((vx, vy), direction.ComputeVelocityInt(3));
        Assert.Equal(new Vector2(vx, vy), direction.ComputeVelocity(3));
        // Speed is measured along the direction itself, so Left with (-3, 0) gives 3, not -3.
        Assert.Equal(3f, direction.ComputeSpeed(new Vector2(vx, vy)));
        Assert.Equal(angle, direction.ComputeAngle());
        Assert.Equal(opposite, direction.GetOpposite());
        Assert.Equal(vertical, direction.IsVertical());
    }

    [Fact]
    public void TileTypeHasItsNamedValues()
    {
        Assert.Equal(253, System.Enum.GetNames(typeof(TileType)).Length);
        // Values repeat once per name that shares them, and the set removes the repeats: 253 names
        // stand on 143 numbers. Members with one number are equal, as the Bomb checks below show.
        Assert.Equal(143, new HashSet<int>((int[])System.Enum.GetValuesAsUnderlyingType(typeof(TileType))).Count);
        Assert.Equal(TileType.Bomb, TileType.Boss_Wall);
        Assert.Equal(259, (int)TileType.Pixel_LevelExit);
        Assert.Equal(TileType.Tile_123, TileType.Bomb);
    }

    /// <summary>
    /// Compares to five decimals because sums of 0.01 steps are not exact in float.
    /// </summary>
    private static void AssertPosition(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 5);
        Assert.Equal(expected.Y, actual.Y, 5);
        Assert.Equal(expected.Z, actual.Z, 5);
    }

    /// <summary>
    /// Draws the generated map as 64 characters, row by row, so that two layouts compare as
    /// strings. A new level per call restarts the random sequence from the seed.
    /// </summary>
    private static string Layout(int seed)
    {
        using var level = new HeadlessLevel(seed: seed);
        level.Map.Width = 8;
        level.Map.Height = 8;
        level.Map.GenerateSoftBlocks(0.5f, TileType.Forest_SoftBlock_1, _noCells);
        var cells = new System.Text.StringBuilder();
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                cells.Append(level.Map.GetTile(x, y) == null ? '.' : '#');
            }
        }
        return cells.ToString();
    }
}
