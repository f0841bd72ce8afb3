using System;
using System.IO;
using App;
using Engine.Assets;
using Engine.Core;
using Engine.Raylib;
using Engine.Storage;
using Host;
using Platform.Plugins;
using Tamb;
using TestSupport;
using Xunit;

namespace Window.Tests;

/// <summary>The game in a real window: a frame of play on the first level and on the busiest one, and of the menu
/// after them, changes texture only a few times, the static layer drawn band by band from the atlas page the sprites
/// come from.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class LevelDrawWindowTests : IDisposable
{
    private const float FRAME = 1f / 60f;
    private const int MAX_TEXTURE_CHANGES = 4;
    private const int BUSIEST_LEVEL = 21;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-level-draw-" + Guid.NewGuid().ToString("N"));

    public LevelDrawWindowTests()
    {
        ProcessState.Reset();
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        ProcessState.Reset();
        Directory.Delete(_folder, true);
    }

    [DisplayFact]
    public void APlayFrameOfTheFirstAndTheBusiestLevelChangesTextureAtMostFourTimes()
    {
        using var window = new RaylibBackend("Level drawing", DesignResolution.Size, openAudio: false);
        using var engine = new GameEngine(window, new AssetStore(AssetStore.DefaultContentRoot));
        using var platform = DesktopPlatform.Install(new DesktopDevice(_folder));
        var renderer = window.WindowRenderer;
        var game = DesktopGame.Start(engine, new KeyValueStore(Path.Combine(_folder, "data")), 1, splashHoldMs: 0);
        Assert.True(engine.TickUntil(() => game.Ready.IsCompleted, 1800), "The first level did not open");
        Assert.True(game.Ready.IsCompletedSuccessfully, game.Ready.Exception?.ToString());

        var first = Play(engine, renderer);
        game.Flow.Open(BUSIEST_LEVEL);
        var busiest = Play(engine, renderer);

        // The menu's images come after the level's picture has taken rows of the page: the picture gives way to them.
        var loading = ServiceLocator.Resolve<ISceneLoader>().LoadScene<MenuScene>(GameScreens.MENU);
        Assert.True(engine.TickUntil(() => loading.IsCompleted, 600) && loading.IsCompletedSuccessfully, "No menu");
        var menu = Play(engine, renderer);

        Assert.True(first.TextureChanges <= MAX_TEXTURE_CHANGES, "level 0: " + first);
        Assert.True(menu.TextureChanges <= MAX_TEXTURE_CHANGES, "menu: " + menu);
        Assert.True(busiest.TextureChanges <= MAX_TEXTURE_CHANGES, "level " + BUSIEST_LEVEL + ": " + busiest);
        // The hard blocks and walls come as row bands: far fewer quads than the level's sprites.
        Assert.True(busiest.Sprites < 300, "level " + BUSIEST_LEVEL + ": " + busiest);
    }

    /// <summary>Past the intro into play; the most texture changes and sprites of a second of frames.</summary>
    private static DrawStats Play(GameEngine engine, RaylibRenderer renderer)
    {
        engine.Tick(240, FRAME);
        var (changes, sprites) = (0, 0);
        for (var i = 0; i < 60; i++)
        {
            engine.Tick(FRAME);
            changes = Math.Max(changes, renderer.LastFrameStats.TextureChanges);
            sprites = Math.Max(sprites, renderer.LastFrameStats.Sprites);
        }
        return new DrawStats(sprites, changes, 0);
    }
}
