/*
 * Runs whole engine frames on a headless backend and examines the draw commands they leave in
 * LastDrawCommands: that gathering and sorting them allocates nothing after a warm-up, and that
 * they come out in the right order.
 */
using System.IO;
using System.Numerics;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Engine.Rendering;
using TestSupport;
using Xunit;

namespace Engine.Tests.Rendering;

public class RenderQueueTests
{
    private const float FRAME = 1f / 60f;

    [Fact]
    public void DrawingAFrameAllocatesNothingOnceWarm()
    {
        using var engine = new GameEngine(new HeadlessBackend(new Vector2(1280, 720)),
            new AssetStore(Path.Combine(Path.GetTempPath(), "blastgrid-none")));
        for (var i = 0; i < 40; i++)
        {
            var obj = engine.World.CreateObject("shape" + i);
            // i * 13 % 5 scatters the depths over five values (0, 0.3, 0.1, ...), so the sort has
            // real work and many ties.
            obj.Transform.LocalPosition = new Vector3(i % 7, i / 7, (i * 13 % 5) * 0.1f);
            obj.AddComponent(new ShapeRenderer { Size = new Vector2(0.5f) });
        }
        // The warm-up lets buffers grow to their final size before measuring starts.
        engine.Tick(30, FRAME);

        var allocated = ThreadAllocations.Measure(() => engine.Tick(120, FRAME));

        Assert.Equal(0, allocated);
        Assert.Equal(40, engine.LastDrawCommands.Count);
    }

    [Fact]
    public void CommandsDrawFarthestFirstThenInTreeOrder()
    {
        using var engine = new GameEngine(new HeadlessBackend(new Vector2(1280, 720)),
            new AssetStore(Path.Combine(Path.GetTempPath(), "blastgrid-none")));
        var depths = new[] { 0f, 2f, 1f, 2f, 0f };
        for (var i = 0; i < depths.Length; i++)
        {
            var obj = engine.World.CreateObject("shape" + i);
            obj.Transform.LocalPosition = new Vector3(i, 0, depths[i]);
            obj.AddComponent(new ShapeRenderer());
        }

        engine.Tick(FRAME);

        var order = new float[depths.Length];
        for (var i = 0; i < order.Length; i++)
        {
            // Packs depth and tree order into one number: the second shape, at depth 2 with order
            // 1, gives 21. Shapes 1 and 3 share a depth, so 21 before 23 shows that ties keep tree
            // order.
            order[i] = engine.LastDrawCommands[i].Depth * 10 + engine.LastDrawCommands[i].Order;
        }
        Assert.Equal(new[] { 21f, 23f, 12f, 0f, 4f }, order);
    }
}
