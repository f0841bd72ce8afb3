using System;
using System.IO;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Engine.Storage;
using Tamb.Internal;

namespace TestSupport;

/// <summary>
/// A headless engine over a fresh temporary folder, with the framework's statics reset before and after.
/// Create it on the test's thread (which becomes the engine thread) and dispose it at the end.
/// </summary>
public sealed class EngineHarness : IDisposable
{
    public const float FRAME = 1f / 60f;

    public EngineHarness()
    {
        StaticState.ResetForTests();
        Folder = Path.Combine(Path.GetTempPath(), "tamb-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Backend = new HeadlessBackend(App.DesignResolution.Size);
        Engine = new GameEngine(Backend, new AssetStore(Folder));
        Engine.SkipRendering = true;
    }

    /// <summary>A temporary folder deleted at the end (also the content root).</summary>
    public string Folder { get; }

    public HeadlessBackend Backend { get; }

    public GameEngine Engine { get; }

    /// <summary>A preferences store in <see cref="Folder"/>.</summary>
    public KeyValueStore CreateStore() => new(Folder);

    /// <summary>Runs one frame.</summary>
    public void Tick() => Engine.Tick(FRAME);

    /// <summary>Runs frames until the condition holds, giving other threads real time between frames; answers
    /// whether it held within <paramref name="timeoutMilliseconds"/>.</summary>
    public bool TickUntil(Func<bool> condition, int timeoutMilliseconds = 5000)
    {
        var deadline = Environment.TickCount64 + timeoutMilliseconds;
        while (!condition())
        {
            if (Environment.TickCount64 > deadline)
            {
                return false;
            }
            System.Threading.Thread.Sleep(1);
            Engine.Tick(FRAME);
        }
        return true;
    }

    public void Dispose()
    {
        Engine.Dispose();
        StaticState.ResetForTests();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
