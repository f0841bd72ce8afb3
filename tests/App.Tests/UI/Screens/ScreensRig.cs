using System;
using System.Collections.Generic;
using System.IO;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Tamb;
using TestSupport.Dialogs;
using TestSupport.Level;

namespace App.Tests.UI.Screens;

/// <summary>
/// The dialog harness with everything the menu, the level map and the skin screen need: the real store and skin
/// services over a temporary store, level progress in memory, the game's screen loader, the fade and the screens
/// registered (the level screen over the game's levels, recording whether the fade covered it when built), the
/// game's art copied in, and the error log captured.
/// </summary>
internal sealed class ScreensRig : IDisposable
{
    private readonly List<string> _errors = new();
    private readonly ILogSink _sink;
    private LevelScreenContent? _levelContent;

    public ScreensRig(int levels = 24, IHeroSkinManager? heroSkins = null)
    {
        CopyArt(H.Harness.Folder);
        var saves = H.Harness.CreateStore();
        var data = new App.Tests.Services.DiskProbeDataManager(new DefaultDataManager(saves), saves);
        Data = data;
        Store = StoreHelper.CreateStoreManager(data);
        var boosters = new DefaultShopBoosterManager(data);
        HeroSkins = heroSkins ?? new DefaultHeroSkinManager(data);
        BombSkins = new DefaultBombSkinManager(data);
        var started = System.Threading.Tasks.Task.WhenAll(Store.Initialize(), boosters.Initialize(),
            HeroSkins.Initialize(), BombSkins.Initialize());
        if (!H.Harness.TickUntil(() => started.IsCompleted, 2000) || !started.IsCompletedSuccessfully)
        {
            throw new InvalidOperationException("The services did not start");
        }
        ServiceLocator.Provide(data);
        ServiceLocator.Provide(Store);
        ServiceLocator.Provide(boosters);
        ServiceLocator.Provide(HeroSkins);
        ServiceLocator.Provide(BombSkins);
        ServiceLocator.Provide(Levels);
        ServiceLocator.Provide(new AssetSceneLoader(H.Engine));
        TransitionLayer.ResetForTests();
        TransitionLayer.RegisterTemplate(H.Engine.Registry);
        Configs = TestLevels.Worlds(levels);
        var registry = H.Engine.Registry;
        GameScreens.Register(registry, GameScreens.MENU, world => Count(GameScreens.MENU, MenuScene.Build, world));
        GameScreens.Register(registry, GameScreens.MAP,
            world => Count(GameScreens.MAP, MapScene.Builder(Configs), world));
        GameScreens.Register(registry, GameScreens.SKIN, world => Count(GameScreens.SKIN, SkinScene.Build, world));
        GameScreens.Register(registry, GameScreens.LEVEL, world => Count(GameScreens.LEVEL, BuildLevel, world));
        _sink = new ErrorSink(_errors);
        Log.AddSink(_sink);
    }

    public DialogHarness H { get; } = new();

    /// <summary>The data store every service here saves through.</summary>
    public App.Tests.Services.DiskProbeDataManager Data { get; }

    public IStoreManager Store { get; }

    public IHeroSkinManager HeroSkins { get; }

    public IBombSkinManager BombSkins { get; }

    public FakeLevelService Levels { get; } = new();

    public IReadOnlyList<ILevelConfig?> Configs { get; }

    /// <summary>Screen names in the order they were built.</summary>
    public List<string> Loads { get; } = new();

    /// <summary>The fade's opacity when each level screen was built.</summary>
    public List<float> CoverAtLevelLoad { get; } = new();

    /// <summary>Error log entries written while the rig runs.</summary>
    public IReadOnlyList<string> Errors => _errors;

    /// <summary>A builder that fails, for a screen name.</summary>
    public void Break(string screen) =>
        GameScreens.Register(H.Engine.Registry, screen, _ => throw new InvalidOperationException("broken " + screen));

    /// <summary>Loads a screen at once (as start-up would) and runs a frame.</summary>
    public T Open<T>(string screen) where T : Component
    {
        var controller = H.Engine.Screens.LoadNow<T>(screen);
        H.Harness.Tick();
        return controller;
    }

    /// <summary>Runs frames past two fades.</summary>
    public void PastFades() => H.Seconds(2 * ScreenChange.FADE_TIME + 0.2f);

    /// <summary>The current screen's controller of type <typeparamref name="T"/>, or none.</summary>
    public T? Find<T>() where T : class => H.Engine.World.FindFirst<T>();

    /// <summary>Presses the button <paramref name="button"/> inside the shown object <paramref name="owner"/>
    /// through the pointer routing; true when it clicked.</summary>
    public bool PressIn(string owner, string button)
    {
        GameObject? found = null;
        H.Engine.World.Visit(obj => found ??= obj.Name == owner && obj.ActiveInHierarchy ? obj : null);
        var target = Descendant(found ?? throw new InvalidOperationException("No shown " + owner), button)
            ?.GetComponent<Engine.UI.UIButton>() ?? throw new InvalidOperationException(owner + " has no " + button);
        var before = target.ClickCount;
        TestSupport.UI.UIDriver.PressAt(H.Engine, target.GameObject.GetComponent<Engine.UI.UIRect>()!.ScreenRect.Center);
        return target.ClickCount > before;
    }

    private static GameObject? Descendant(GameObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name)
            {
                return child;
            }
            var deeper = Descendant(child, name);
            if (deeper != null)
            {
                return deeper;
            }
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the world.</summary>
    public List<T> All<T>() where T : class
    {
        var results = new List<T>();
        H.Engine.World.FindAll(results);
        return results;
    }

    /// <summary>Whether the fade overlay is shown now.</summary>
    public bool Covered => TransitionLayer.SharedInstance?.Image?.GameObject.ActiveInHierarchy == true;

    public void Dispose()
    {
        Log.RemoveSink(_sink);
        TransitionLayer.ResetForTests();
        H.Dispose();
    }

    private void Count(string name, Action<World> build, World world)
    {
        Loads.Add(name);
        build(world);
    }

    private void BuildLevel(World world)
    {
        CoverAtLevelLoad.Add(TransitionLayer.SharedInstance?.Image?.Alpha ?? 0f);
        var assets = H.Engine.Assets;
        _levelContent ??= new LevelScreenContent(LevelView.ConfigsOf(LevelConfigList.Load(assets)),
            DefaultConfigManager.Load(assets), LevelArt.Load(assets));
        LevelScene.Build(world, _levelContent);
    }

    // The game's content but its sounds, so the screens and the level screen show their real art and levels.
    private static void CopyArt(string contentRoot)
    {
        foreach (var folder in new[] { "Sprites", "Skeletons", "Animations", "Configs", "Levels" })
        {
            var source = Path.Combine(AssetStore.DefaultContentRoot, folder);
            if (!Directory.Exists(source))
            {
                continue;
            }
            foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(contentRoot, Path.GetRelativePath(AssetStore.DefaultContentRoot, file));
                if (!File.Exists(target))
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                    File.Copy(file, target);
                }
            }
        }
    }

    private sealed class ErrorSink : ILogSink
    {
        private readonly List<string> _errors;

        public ErrorSink(List<string> errors) => _errors = errors;

        public void Write(in LogEntry entry)
        {
            if (entry.Level == LogSeverity.Error)
            {
                _errors.Add(entry.Message);
            }
        }
    }
}
