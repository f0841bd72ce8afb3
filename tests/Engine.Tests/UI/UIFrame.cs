using System.Collections.Generic;
using Engine.Rendering;

namespace Engine.Tests.UI;

/// <summary>Runs one recorded frame of a headless engine and answers its draw commands in drawing order.</summary>
internal static class UIFrame
{
    public static IReadOnlyList<DrawCommand> Draw(EngineHarness harness)
    {
        harness.Engine.SkipRendering = false;
        harness.Backend.HeadlessRenderer.Recording = true;
        harness.Tick();
        return harness.Backend.HeadlessRenderer.LastFrame;
    }
}
