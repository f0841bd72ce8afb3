/*
 * Checks the packed tile word and the layer that stores such words. TileWord tests read fields
 * from fixed bit patterns, while the layer tests write cells and watch the bounds: they grow to
 * take in a written tile, ignore an empty word, and start afresh after Clear.
 */
using Engine.Tiles;
using Xunit;

namespace Engine.Tests.Tiles;

public class TileLayerTests
{
    /// <summary>
    /// The tile id is the low 16 bits and the brush starts at bit 16; bits 31, 30 and 29 are flip
    /// X, flip Y and rotated. An id of 0xFFFF means empty with brush 0, but is a real id with brush
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0xFFFFFFFFu, true, -1, 0, false, false, false)]
    [InlineData(0x0000FFFFu, true, -1, 0, false, false, false)]
    [InlineData(0x0001FFFFu, false, 0xFFFF, 1, false, false, false)]
    [InlineData(0xA0000002u, false, 2, 0, true, false, true)]
    [InlineData(0x40030007u, false, 7, 3, false, true, false)]
    public void WordFieldsReadFromTheirBits(uint word, bool empty, int id, int brush, bool flipX, bool flipY,
        bool rotated)
    {
        Assert.Equal(empty, TileWord.IsEmpty(word));
        Assert.Equal(brush, TileWord.BrushId(word));
        // The -1 in the empty rows is a filler, as an empty word has no id to compare.
        if (!empty)
        {
            Assert.Equal(id, TileWord.TileId(word));
            Assert.Equal((flipX, flipY, rotated),
                (TileWord.IsFlippedX(word), TileWord.IsFlippedY(word), TileWord.IsRotated(word)));
        }
    }

    [Fact]
    public void WritingOutsideGrowsTheBoundsAndKeepsOldCells()
    {
        var layer = new TileLayer("background", "tileset", 0, 0, 2, 2);
        layer.SetTileWord(1, 1, TileWord.Make(4));

        layer.SetTileWord(-3, 5, TileWord.Make(7, flippedY: true));
        // Forty writes at x 20 to 59 make the layer grow again and again, so cells must survive
        // repeated growth.
        for (var i = 0; i < 40; i++)
        {
            layer.SetTileWord(20 + i, -12, TileWord.Make(i));
        }

        Assert.Equal((-3, 59, -12, 5), (layer.MinX, layer.MaxX, layer.MinY, layer.MaxY));
        Assert.Equal(TileWord.Make(4), layer.GetTileWord(1, 1));
        Assert.Equal(TileWord.Make(7, flippedY: true), layer.GetTileWord(-3, 5));
        Assert.Equal(TileWord.Make(39), layer.GetTileWord(59, -12));
        // This cell lies inside the grown bounds but was never written; the next one is just past
        // MaxX. Both read as empty.
        Assert.Equal(TileWord.EMPTY, layer.GetTileWord(0, 3));
        Assert.Equal(TileWord.EMPTY, layer.GetTileWord(60, -12));
    }

    [Fact]
    public void EmptyWordOutsideDoesNotGrowAndClearDropsEverything()
    {
        var layer = new TileLayer("background", "tileset");
        Assert.False(layer.HasCells);
        layer.SetTileWord(9, 9, TileWord.EMPTY);
        Assert.False(layer.HasCells);
        layer.SetTileWord(2, 3, TileWord.Make(1));
        // The first tile in a layer without cells sets the bounds to itself alone, not to a box
        // reaching from the origin.
        Assert.Equal((2, 2, 3, 3), (layer.MinX, layer.MaxX, layer.MinY, layer.MaxY));

        layer.Clear();
        layer.SetTileWord(5, 5, TileWord.Make(2));

        Assert.Equal((5, 5, 5, 5), (layer.MinX, layer.MaxX, layer.MinY, layer.MaxY));
        Assert.Equal(TileWord.EMPTY, layer.GetTileWord(2, 3));
    }
}
