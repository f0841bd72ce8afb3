/*
 * Gives each test its own engine on a headless backend, whose input is scripted and whose renderer
 * can record. Time moves only when a test calls Tick, by one fixed step. Rendering starts switched
 * off, so reading draw commands needs SkipRendering cleared first, as UIFrame does.
 */
using System;
using System.IO;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;

namespace Engine.Tests.UI;

/// <summary>A headless engine over a fresh temporary folder, for the UI layer's tests.</summary>
internal sealed class EngineHarness : IDisposable
{
    public const float FRAME = 1f / 60f;

    public EngineHarness()
    {
        // The GUID keeps harnesses that live at the same time out of each other's folders.
        Folder = Path.Combine(Path.GetTempPath(), "engine-ui-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Backend = new HeadlessBackend(new System.Numerics.Vector2(1280, 720));
        Engine = new GameEngine(Backend, new AssetStore(Folder));
        Engine.SkipRendering = true;
    }

    public string Folder { get; }

    public HeadlessBackend Backend { get; }

    public GameEngine Engine { get; }

    public void Tick() => Engine.Tick(FRAME);

    public void Dispose()
    {
        // The engine goes before the folder it was given. A deletion that fails with an
        // IOException leaves the folder behind rather than failing the test.
        Engine.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
