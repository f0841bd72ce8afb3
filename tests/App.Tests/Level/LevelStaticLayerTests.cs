using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class LevelStaticLayerTests
{
    [Fact]
    public void TheFloorAndTheBackdropAreDrawnAsOneLayerBehindEverythingElse()
    {
        using var harness = new LevelViewHarness();
        Assert.True(harness.View.LoadLevel(0));
        var queue = new RenderQueue();

        queue.Collect(harness.Engine.World, new CachingRenderer());

        var layer = harness.View.StaticLayer;
        var first = queue.Commands[0];
        Assert.Equal(DrawKind.Layer, first.Kind);
        Assert.Same(layer, first.Static);
        Assert.Single(queue.Commands, c => c.Kind == DrawKind.Layer);
        // 11 x 9 floor cells under the backdrop's tiles; nothing else of the world is at their depths.
        var floor = 0;
        foreach (var command in layer.Commands)
        {
            Assert.True(command.Depth is BackgroundTilemapTemplate.DEPTH or LevelBackdrop.DEPTH);
            floor += command.Depth == BackgroundTilemapTemplate.DEPTH ? 1 : 0;
        }
        Assert.Equal(11 * 9, floor);
        Assert.Equal(harness.View.Backdrop.TileCount, layer.Commands.Count - floor);
        for (var i = 1; i < queue.Commands.Count; i++)
        {
            Assert.True(queue.Commands[i].Screen || queue.Commands[i].Depth < BackgroundTilemapTemplate.DEPTH);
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
