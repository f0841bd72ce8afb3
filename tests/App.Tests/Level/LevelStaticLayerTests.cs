/*
 * Checks how the render queue turns a loaded level's unchanging parts into cached static layers.
 * The tests load levels through a LevelViewHarness, pass its world to RenderQueue.Collect with a
 * renderer that claims to cache layers, then inspect the queue's commands and the view's
 * BackgroundLayer and StaticLayer. Layers are filled during Collect, so their bands, commands and
 * version are read only after it has run.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class LevelStaticLayerTests
{
    [Fact]
    public void TheBackdropAndTheFloorAreOneBandBehindEverythingAndTheHardBlocksRowBands()
    {
        using var harness = new LevelViewHarness();
        Assert.True(harness.View.LoadLevel(0));
        var queue = new RenderQueue();

        // Collect needs a renderer that reports CachesStaticLayers, because the assertions below
        // look for commands of kind Layer.
        queue.Collect(harness.Engine.World, new CachingRenderer());

        var background = harness.View.BackgroundLayer;
        Assert.Equal(DrawKind.Layer, queue.Commands[0].Kind);
        Assert.Same(background, queue.Commands[0].Static);
        Assert.Single(background.Bands);
        // 11 x 9 floor cells under the backdrop's tiles; nothing else of the world is at their depths.
        Assert.Equal(11 * 9, FloorCells(background));
        // What is left after subtracting the floor cells must be exactly the backdrop's tiles, so
        // a stray command in the layer breaks the count.
        Assert.Equal(harness.View.Backdrop.TileCount, background.Commands.Count - FloorCells(background));
        // Starts at 1 because command 0 is the background itself. Larger depths lie further back,
        // so world commands after it need a depth below the floor's.
        for (var i = 1; i < queue.Commands.Count; i++)
        {
            Assert.True(queue.Commands[i].Screen || queue.Commands[i].Depth < BackgroundTilemapTemplate.DEPTH);
        }
        // Every block that can neither break nor pulse, in bands of one row each.
        var blocks = harness.View.StaticLayer;
        var hard = 0;
        foreach (var block in harness.Level.EntityManager.FindEntities<Block>())
        {
            // A block belongs in the layer only if it can neither be destroyed nor hide the exit,
            // since either would change its picture during play.
            Assert.Equal(!block.IsDestroyable && !block.CanDropExit, block.IsInStaticLayer);
            hard += block.IsInStaticLayer ? 1 : 0;
        }
        // Without this check a level with no hard blocks would let the next count pass as 0 equals
        // 0.
        Assert.True(hard > 0);
        Assert.Equal(hard, blocks.Commands.Count);
        Assert.Equal(harness.Level.MapManager.Height, blocks.Bands.Count);
        // Nothing of the world falls between a band's members this frame: every band is drawn from the picture.
        var bands = 0;
        foreach (var command in queue.Commands)
        {
            bands += command.Kind == DrawKind.Layer ? 1 : 0;
        }
        // One background band plus one per map row: with a map 9 rows high, 10 layer commands. A
        // band split up to let something draw between its blocks would change this number.
        Assert.Equal(1 + blocks.Bands.Count, bands);
    }

    [Fact]
    public void BlocksReusedInAnotherLevelAreInTheLayerOnlyWhenTheyNeverChange()
    {
        using var harness = new LevelViewHarness();
        // Going 21, 0, 21 makes blocks go through levels with different contents, so a layer flag
        // left over from an earlier use would show up in the last load.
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
        // Collecting twice lets the layer settle before its version is read as the baseline.
        queue.Collect(harness.Engine.World, renderer);
        queue.Collect(harness.Engine.World, renderer);
        var layer = harness.View.BackgroundLayer;
        var version = layer.Version;
        var floorOfLevel0 = FloorCells(layer);

        Assert.True(harness.View.LoadLevel(21));
        queue.Collect(harness.Engine.World, renderer);
        queue.Collect(harness.Engine.World, renderer);

        // Two collects after the load may raise the version only once: the first redraws the
        // layer, the second must reuse it.
        Assert.Equal(version + 1, layer.Version);
        var map = harness.Level.MapManager;
        Assert.Equal(map.Width * map.Height, FloorCells(layer));
        // The floor sizes of the two levels must differ, otherwise a stale floor could satisfy the
        // count above.
        Assert.NotEqual(floorOfLevel0, FloorCells(layer));
    }

    /// <summary>
    /// Counts commands whose depth equals the floor's constant exactly. The float comparison works
    /// because the depth is carried over unchanged, not computed.
    /// </summary>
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
