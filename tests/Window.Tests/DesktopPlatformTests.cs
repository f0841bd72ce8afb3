using System;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading.Tasks;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Host;
using Platform.Firebase;
using Platform.Plugins;
using Tamb.Firebase;
using TestSupport;
using Xunit;

namespace Window.Tests;

/// <summary>The desktop stand-ins under a fixed-step frame: each frame waits for them to answer before time moves.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class DesktopPlatformTests : IDisposable
{
    private const float FRAME = 1f / 60f;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-platform-" + Guid.NewGuid().ToString("N"));

    public DesktopPlatformTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    // The served file is a pipe that is written a while after the fetch has started: the pool thread reading it is
    // held that long, as a busy machine holds it.
    [Fact]
    public void AFetchThePoolIsSlowOverResumesItsCallerInTheFrameAfterTheOneItWasAskedIn()
    {
        ProcessState.Reset();
        var served = Path.Combine(_folder, LocalFirebaseSdk.REMOTE_CONFIG_FILE);
        Assert.Equal(0, MakeFifo(served, 0x180));
        using var engine = new GameEngine(new HeadlessBackend(App.DesignResolution.Size), new AssetStore(AssetStore.DefaultContentRoot))
        {
            SkipRendering = true,
        };
        using var platform = DesktopPlatform.Install(new DesktopDevice(_folder));
        _ = new FrameTimeProvider(engine, () => platform.WaitUntilIdle(TimeSpan.FromSeconds(30)));
        var server = Task.Run(async () =>
        {
            await Task.Delay(300);
            await File.WriteAllTextAsync(served, "{\"values\":{\"k\":\"v\"}}");
        });
        var resumed = false;

        var fetch = Fetch(() => resumed = true);
        engine.Tick(FRAME);
        engine.Tick(FRAME);

        Assert.True(resumed);
        Assert.True(fetch.IsCompletedSuccessfully, fetch.Exception?.ToString());
        Assert.True(server.Wait(TimeSpan.FromSeconds(30)));
    }

    // Awaits the fetch on the game thread, as a service does.
    private static async Task Fetch(Action resumed)
    {
        await FirebaseSdk.Current!.RemoteConfig.FetchAsync(TimeSpan.Zero);
        resumed();
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);
}
