/*
 * Checks how TileLayerRenderer turns tile words into draw commands. The first test covers the flag
 * bits alone; the second builds a world with one layer, collects it into a RenderQueue and reads
 * back position, depth and size.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tiles;
using Xunit;

namespace Engine.Tests.Tiles;

public class TileLayerRendererTests
{
    private static readonly Texture _texture = new("tiles.png", 64, 64);

    /// <summary>
    /// Three flags reduce to a mirror in X and a rotation, so a vertical flip alone becomes a
    /// mirror plus 180 degrees, and both flips together are 180 degrees with no mirror.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 1, 0f)]
    [InlineData(true, false, false, -1, 0f)]
    [InlineData(false, true, false, -1, 180f)]
    [InlineData(true, true, false, 1, 180f)]
    [InlineData(true, false, true, 1, 270f)]
    [InlineData(false, true, true, 1, 90f)]
    [InlineData(false, false, true, -1, 90f)]
    [InlineData(true, true, true, -1, 270f)]
    public void FlagsBecomeAMirrorAndARotation(bool flipX, bool flipY, bool rotated, int mirror, float rotation)
    {
        var o = TileLayerRenderer.GetOrientation(TileWord.Make(0, flipX, flipY, rotated));

        Assert.Equal(mirror, o.MirrorX);
        Assert.Equal(rotation, o.Rotation);
    }

    [Fact]
    public void DrawsNonEmptyCellsCentredOnTheirCellsAtTheLayersDepth()
    {
        var world = new World();
        var obj = world.CreateObject("map");
        obj.Transform.LocalPosition = new Vector3(10, 20, 5);
        var layer = new TileLayer("background", "tileset", 0, 0, 3, 1);
        layer.SetTileWord(0, 0, TileWord.Make(1));
        layer.SetTileWord(2, 0, TileWord.Make(2, flippedX: true));
        layer.SetTileWord(1, 0, TileWord.Make(3));
        var renderer = obj.AddComponent<TileLayerRenderer>();
        renderer.Layer = layer;
        renderer.Depth = 2;
        var centred = new Sprite("one", _texture, 0, 0, 16, 16, new Vector2(0.5f), 16);
        var bottomLeft = new Sprite("two", _texture, 16, 0, 16, 16, Vector2.Zero, 16);
        // Id 3 in the middle cell has no sprite, so that cell must be skipped without a command,
        // leaving two.
        renderer.SpriteLookup = id => id == 1 ? centred : id == 2 ? bottomLeft : null;
        var queue = new RenderQueue();

        queue.Collect(world, null);

        Assert.Equal(2, queue.Commands.Count);
        var first = queue.Commands[0];
        Assert.Equal(new Vector2(10, 20), first.Position);
        // The object's Z of 5 plus the renderer's depth of 2.
        Assert.Equal(7f, first.Depth);
        // 16 pixels at 16 pixels per unit make one unit.
        Assert.Equal(new Vector2(1, 1), first.Size);
        var mirrored = queue.Commands[1];
        Assert.Equal(new Vector2(-1, 1), mirrored.Size);
        // The cell's centre is (12, 20). A bottom-left pivot sits half a unit left and below it,
        // and the mirror moves that to the right: (12.5, 19.5).
        Assert.Equal(new Vector2(12.5f, 19.5f), mirrored.Position);
    }
}
