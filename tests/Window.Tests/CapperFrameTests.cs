using System;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Host;
using Tamb.Internal;
using TestSupport;
using Xunit;

namespace Window.Tests;

/// <summary>A capper on the host's frame time, as the ads manager runs one in a fixed-step run.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class CapperFrameTests
{
    private const float FRAME = 1f / 60f;

    // The frame a cap runs out in costs nothing, like the frames around it.
    [Fact]
    public void TheFrameACapRunsOutInAllocatesNothing()
    {
        ProcessState.Reset();
        using var engine = new GameEngine(new HeadlessBackend(App.DesignResolution.Size), new AssetStore(AssetStore.DefaultContentRoot));
        var time = new FrameTimeProvider(engine);
        var capper = new Capper(0.5f, time);
        engine.Tick(10, FRAME);
        engine.World.CreateObject("Capping").AddComponent(new CapOnce(capper));
        engine.Tick(10, FRAME);
        Assert.True(capper.IsCapped);

        var perFrame = new long[60];
        for (var frame = 0; frame < perFrame.Length; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            engine.Tick(FRAME);
            perFrame[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.False(capper.IsCapped);
        Assert.All(perFrame, bytes => Assert.Equal(0, bytes));
    }

    // Caps in its first frame, on the game thread, as a shown ad does.
    private sealed class CapOnce : Component
    {
        private readonly Capper _capper;
        private bool _done;

        public CapOnce(Capper capper)
        {
            _capper = capper;
        }

        protected override void OnUpdate(float deltaTime)
        {
            if (!_done)
            {
                _done = true;
                _capper.Cap();
            }
        }
    }
}
