/*
 * Checks the two grid questions that monster movement asks of PathUtils: which cells lie around a
 * position, and whether a given monster may enter a cell. The first is tested on bare coordinates,
 * with the result written out as text. The second places one kind of content in a tiny walled map
 * and asks for a stub monster with chosen abilities.
 */
using System.Numerics;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class PathUtilsTests
{
    /// <summary>
    /// Each pair reads "cell direction". With both coordinates whole, all four neighbours come
    /// back. With one fractional, only the two cells along that axis do: x 3.25 lies between 3 and
    /// 4. With both fractional there are none.
    /// </summary>
    [Theory]
    [InlineData(3f, 5f, "3,6 0,1|3,4 0,-1|4,5 1,0|2,5 -1,0")]
    [InlineData(3f, 5.4f, "3,5 0,-1|3,6 0,1")]
    [InlineData(3.25f, 5f, "3,5 -1,0|4,5 1,0")]
    [InlineData(3.5f, 5.5f, "")]
    public void SurroundPositionsDependOnWhichCoordinatesAreWhole(float x, float y, string expected)
    {
        var pairs = PathUtils.FindSurroundPositions(new Vector2(x, y));

        // Joining the pairs into one string makes their order part of what is checked.
        var text = string.Join("|", pairs.ConvertAll(p => $"{p.Cell.X},{p.Cell.Y} {p.Direction.X},{p.Direction.Y}"));
        Assert.Equal(expected, text);
    }

    [Theory]
    // cell content, passes soft blocks, passes bombs, eats bombs -> enterable
    [InlineData('.', false, false, false, true)]
    [InlineData('#', true, true, true, false)]
    [InlineData('S', false, false, false, false)]
    [InlineData('S', true, false, false, true)]
    [InlineData('B', false, false, false, false)]
    [InlineData('B', false, true, false, true)]
    [InlineData('B', false, false, true, true)]
    [InlineData('B', true, false, false, false)]
    [InlineData('P', false, false, false, true)]
    [InlineData('O', false, false, false, true)]
    public void AMonsterMayEnterEmptyCellsPickUpsAndWhatItPasses(char cell, bool soft, bool bomb, bool consume,
        bool enterable)
    {
        using var level = new HeadlessLevel(realHero: true);
        LevelGrid.Build(level, "###", "#.#", "###");
        // The cells '.' and 'O' have no case here, so the map stays as built.
        switch (cell)
        {
            case '#':
                level.Map.AddBlock(1, 1, 0, TileType.Pixel_Forest_HardBlock, TileType.Blank, LevelGrid.HARD);
                break;
            case 'S':
                level.Map.AddBlock(1, 1, 0, TileType.Pixel_Forest_SoftBlock, TileType.Blank, LevelGrid.SOFT);
                break;
            case 'B':
                level.Map.AddBomb(1, 1, 1, level.Hero!);
                break;
            case 'P':
                level.Map.AddBoosterBlock(1, 1, BoosterType.Fire);
                break;
        }
        var monster = new StubMonster { CanMoveThroughSoftBlock = soft, CanMoveThroughBomb = bomb, CanConsumeBomb = consume };
        // 'O' asks about a cell outside the 3 by 3 map, which counts as enterable without any
        // ability.
        var (x, y) = cell == 'O' ? (-3, 7) : (1, 1);

        Assert.Equal(enterable, PathUtils.CanTarget(level.Map, monster, x, y));
    }
}
