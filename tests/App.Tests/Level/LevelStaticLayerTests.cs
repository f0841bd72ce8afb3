using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class LevelStaticLayerTests
{
    [Fact]
    public void TheFloorTheBackdropAndTheHardBlocksAreDrawnInBandsOfTheLayer()
    {
        using var harness = new LevelViewHarness();
        Assert.True(harness.View.LoadLevel(0));
        var queue = new RenderQueue();

        queue.Collect(harness.Engine.World, new CachingRenderer());

        var layer = harness.View.StaticLayer;
        Assert.Equal((DrawKind.Layer, LevelBackdrop.DEPTH), (queue.Commands[0].Kind, queue.Commands[0].Depth));
        Assert.Equal((DrawKind.Layer, BackgroundTilemapTemplate.DEPTH), (queue.Commands[1].Kind, queue.Commands[1].Depth));
        // 11 x 9 floor cells, the backdrop's tiles, and every block that can neither break nor pulse.
        var floor = 0;
        var backdrop = 0;
        foreach (var command in layer.Commands)
        {
            floor += command.Depth == BackgroundTilemapTemplate.DEPTH ? 1 : 0;
            backdrop += command.Depth == LevelBackdrop.DEPTH ? 1 : 0;
        }
        Assert.Equal(11 * 9, floor);
        Assert.Equal(harness.View.Backdrop.TileCount, backdrop);
        var hard = 0;
        foreach (var block in harness.Level.EntityManager.FindEntities<Block>())
        {
            Assert.Equal(!block.IsDestroyable && !block.CanDropExit, block.IsInStaticLayer);
            hard += block.IsInStaticLayer ? 1 : 0;
        }
        Assert.True(hard > 0);
        Assert.Equal(hard, layer.Commands.Count - floor - backdrop);
        // Nothing of the world falls between a band's members this frame: every band is drawn from the picture.
        var bands = 0;
        foreach (var command in queue.Commands)
        {
            bands += command.Kind == DrawKind.Layer ? 1 : 0;
        }
        Assert.Equal(layer.Bands.Count, bands);
    }

    [Fact]
    public void BlocksReusedInAnotherLevelAreInTheLayerOnlyWhenTheyNeverChange()
    {
        using var harness = new LevelViewHarness();
        Assert.True(harness.View.LoadLevel(21));
        Assert.True(harness.View.LoadLevel(0));
        Assert.True(harness.View.LoadLevel(21));

        var blocks = harness.Level.EntityManager.FindEntities<Block>();
        Assert.Contains(blocks, b => b.IsDestroyable);
        foreach (var block in blocks)
        {
            Assert.Equal(!block.IsDestroyable && !block.CanDropExit, block.IsInStaticLayer);
        }
    }

    [Fact]
    public void AnotherLevelRedrawsTheLayerWithItsOwnFloor()
    {
        using var harness = new LevelViewHarness();
        Assert.True(harness.View.LoadLevel(0));
        var queue = new RenderQueue();
        var renderer = new CachingRenderer();
        queue.Collect(harness.Engine.World, renderer);
        queue.Collect(harness.Engine.World, renderer);
        var layer = harness.View.StaticLayer;
        var version = layer.Version;
        var floorOfLevel0 = FloorCells(layer);

        Assert.True(harness.View.LoadLevel(21));
        queue.Collect(harness.Engine.World, renderer);
        queue.Collect(harness.Engine.World, renderer);

        Assert.Equal(version + 1, layer.Version);
        var map = harness.Level.MapManager;
        Assert.Equal(map.Width * map.Height, FloorCells(layer));
        Assert.NotEqual(floorOfLevel0, FloorCells(layer));
    }

    private static int FloorCells(StaticLayer layer)
    {
        var count = 0;
        foreach (var command in layer.Commands)
        {
            count += command.Depth == BackgroundTilemapTemplate.DEPTH ? 1 : 0;
        }
        return count;
    }

    private sealed class CachingRenderer : IRenderer
    {
        public bool CachesStaticLayers => true;

        public void Prepare(Texture texture)
        {
        }

        public void Render(IReadOnlyList<DrawCommand> commands, Camera2D camera, Vector2 designSize)
        {
        }

        public float MeasureText(string text, float fontSize, Font? font) => 0f;
    }
}
