using System;
using System.IO;
using System.Threading.Tasks;
using App;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Tamb;
using TestSupport.Analytics;
using TestSupport.Level;
using TestSupport.UI;

namespace TestSupport.Dialogs;

/// <summary>
/// A headless engine with the dialog templates registered, recording doubles of the dialogs' services in the
/// registry and a screen canvas to show dialogs on. Dispose it at the end.
/// </summary>
public sealed class DialogHarness : IDisposable
{
    public DialogHarness()
    {
        CopyDialogArt(Harness.Folder);
        Engine = Harness.Engine;
        DialogTemplates.Register(Engine.Registry);
        ServiceLocator.Provide(Analytics);
        ServiceLocator.Provide(Audio);
        ServiceLocator.Provide(Log);
        ServiceLocator.Provide(Ads);
        ServiceLocator.Provide(Urls);
        Data = new DefaultDataManager(Harness.CreateStore());
        Store = StoreHelper.CreateStoreManager(Data);
        Await(Store.Initialize());
        ServiceLocator.Provide(Data);
        ServiceLocator.Provide(Store);
        ServiceLocator.Provide(ShopBoosters);
        Canvas = UIFactory.Canvas(Engine.World, "Screen", CanvasOrder.SCREEN);
    }

    public EngineHarness Harness { get; } = new();

    public GameEngine Engine { get; }

    public Canvas Canvas { get; }

    public RecordingAnalyticsManager Analytics { get; } = new();

    public RecordingAudioManager Audio { get; } = new();

    public RecordingLogManager Log { get; } = new();

    public ScriptedAdsManager Ads { get; } = new();

    public RecordingUrlOpener Urls { get; } = new();

    /// <summary>The real data store the store saves to.</summary>
    public DefaultDataManager Data { get; }

    /// <summary>The real store over a fresh save (a new player's balances).</summary>
    public IStoreManager Store { get; }

    public FakeShopBoosterManager ShopBoosters { get; } = new();

    /// <summary>Runs frames until the task completes (at most <paramref name="frames"/>) and answers its
    /// result.</summary>
    public T Await<T>(Task<T> task, int frames = 10)
    {
        for (var i = 0; i < frames && !task.IsCompleted; i++)
        {
            Harness.Tick();
        }
        if (!task.IsCompleted)
        {
            throw new TimeoutException("The task did not complete within " + frames + " frames");
        }
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Shows a dialog and runs its opening animation to the end.</summary>
    public T Open<T>(Func<Canvas, Task<T>> show) where T : DialogBase
    {
        var dialog = Await(show(Canvas));
        Seconds(DialogBase.ANIMATION_TIME + 0.05f);
        return dialog;
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of frame time.</summary>
    public void Seconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / EngineHarness.FRAME);
        for (var i = 0; i < frames; i++)
        {
            Harness.Tick();
        }
    }

    /// <summary>Presses the top-most shown button of that name through the pointer routing.</summary>
    public PressResult Press(string name) => UIDriver.Press(Engine, name);

    /// <summary>Whether an object of that name is shown (active in the world).</summary>
    public bool IsShown(string name)
    {
        var shown = false;
        Engine.World.Visit(obj => shown |= obj.Name == name && obj.ActiveInHierarchy);
        return shown;
    }

    public void Dispose() => Harness.Dispose();

    // The dialogs' sheet from the build output, so templates show their real sprites.
    private static void CopyDialogArt(string contentRoot)
    {
        var sprites = Path.Combine(contentRoot, "Sprites");
        Directory.CreateDirectory(sprites);
        foreach (var file in new[] { "Dialogs.png", "Dialogs.atlas.json" })
        {
            var source = Path.Combine(AssetStore.DefaultContentRoot, "Sprites", file);
            if (File.Exists(source))
            {
                File.Copy(source, Path.Combine(sprites, file));
            }
        }
    }
}
