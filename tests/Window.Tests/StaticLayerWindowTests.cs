using System;
using System.IO;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Tiles;
using TestSupport;
using Xunit;

namespace Window.Tests;

/// <summary>A small floor and backdrop drawn sprite by sprite and through the static layer's cached picture, on the
/// Raylib backend: the pixels must be the same.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class StaticLayerWindowTests : IDisposable
{
    private const float FRAME = 1f / 60f;
    private const int COLUMNS = 8;
    private const int ROWS = 6;

    private static readonly string[] _tiles =
        { "Pixel_Forest_BG", "Pixel_Forest_HardBlock", "Pixel_Forest_SoftBlock", "Pixel_Forest_Wall_TopMid" };

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-static-" + Guid.NewGuid().ToString("N"));

    public StaticLayerWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    // A backdrop a third of a cell off the grid (as the level's margins may put it) is held at the screen's scale, too
    // tall for the atlas page: its band comes from a texture of the layer's own, the floor's from the page.
    [DisplayFact]
    public void TheCachedPictureDrawsTheSamePixelsAsTheSpritesItHolds() => DrawBothWays(-5.8333333f, 2);

    // On the grid of source pixels the picture is held at the sprites' own scale and magnified, all in the page.
    [DisplayFact]
    public void TheCachedPictureAtSourceScaleDrawsTheSamePixelsAsTheSpritesItHolds() => DrawBothWays(-5.5f, 1);

    // The floor is wider than a picture may be even at the sprites' own scale: its band is drawn tile by tile, the
    // backdrop's band from the picture.
    [DisplayFact]
    public void ABandTooLargeForAPictureIsDrawnTileByTile()
    {
        using var window = new RaylibBackend("Static layer", new Vector2(1280, 720), openAudio: false);
        using var engine = new GameEngine(window, new AssetStore(AssetStore.DefaultContentRoot));
        var renderer = window.WindowRenderer;
        const int columns = 300;
        Build(engine, -5.8333333f, columns);

        var direct = Shot(engine, renderer, true, "direct");
        var cached = Shot(engine, renderer, false, "cached");

        var floorTiles = 0;
        for (var y = 0; y < ROWS; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                floorTiles += (x * 7 + y) % 9 != 4 ? 1 : 0;
            }
        }
        // The backdrop's band, every floor tile, the hero.
        Assert.Equal(1 + floorTiles + 1, renderer.LastFrameStats.Sprites);
        AssertSamePixels(direct, cached, "a band too large");
    }

    // As in a level, the backdrop and floor are one band behind everything, and rows of hard blocks and walls are bands
    // among the sprites of play: a shield that reaches into the row below the
    // hero, a monster between two rows, a grown soft block between the members of its row in tree order (its band is
    // drawn member by member) and one that only touches its neighbours (its band stays one picture).
    [DisplayFact]
    public void BandsOfBlocksDrawTheSamePixelsAsTheBlocksAmongTheSpritesAroundThem()
    {
        using var window = new RaylibBackend("Static layer", new Vector2(1280, 720), openAudio: false);
        using var engine = new GameEngine(window, new AssetStore(AssetStore.DefaultContentRoot));
        var renderer = window.WindowRenderer;
        Build(engine, -5.5f, oneBand: true);
        var layer = BuildRows(engine, out var hidden);

        var direct = Shot(engine, renderer, true, "rows_direct");
        var cached = Shot(engine, renderer, false, "rows_cached");

        AssertSamePixels(direct, cached, "rows of blocks");
        Assert.Equal(1, renderer.LastFrameStats.TextureChanges);
        var bands = 0;
        foreach (var command in engine.LastDrawCommands)
        {
            bands += command.Kind == DrawKind.Layer && command.Static == layer ? 1 : 0;
        }
        // Every row's band but the one the grown block covers.
        Assert.Equal(layer.Bands.Count - 1, bands);
        // The backdrop and floor, the hero; rows 1 and 5 one quad each, rows 0, 2 and 4 two (their walls are six cells
        // apart), row 3 its five members; the two soft blocks, the shield and the monster.
        Assert.Equal(1 + 1 + 2 * 1 + 3 * 2 + 5 + 4, renderer.LastFrameStats.Sprites);

        // A block taken away redraws the picture once.
        hidden.SetActive(false);
        engine.Tick(FRAME);
        Assert.Equal(1, renderer.LastFrameStats.LayersRedrawn);
        AssertSamePixels(Shot(engine, renderer, true, "rows_direct_taken"),
            Shot(engine, renderer, false, "rows_cached_taken"), "after a block was taken away");
        // The bands lie in the page their blocks' images come from: they are drawn elsewhere and copied in, so the
        // page is never read while it is drawn into.
        Assert.Equal(0, renderer.TargetReads);
    }

    /// <summary>Walls round the floor and hard blocks on odd cells, a row at depth y / 100 as the level places them,
    /// in a layer of their own, with the sprites of play among them; answers the layer and one hard block.</summary>
    private static StaticLayer BuildRows(GameEngine engine, out GameObject hardBlock)
    {
        var assets = engine.Assets;
        var layer = new StaticLayer();
        var hard = assets.GetSprite("Sprites/Tiles#Pixel_Forest_HardBlock")!;
        var soft = assets.GetSprite("Sprites/Tiles#Pixel_Forest_SoftBlock")!;
        var left = assets.GetSprite("Sprites/Tiles#Pixel_Forest_Wall_MidLeft")!;
        var right = assets.GetSprite("Sprites/Tiles#Pixel_Forest_Wall_MidRight")!;
        hardBlock = null!;
        GameObject Place(string name, Sprite sprite, float x, float y, float depth, StaticLayer? into, float scale = 1f)
        {
            var obj = engine.World.CreateObject(name);
            obj.Transform.LocalPosition = new Vector3(x, y, depth);
            obj.Transform.LocalScale = new Vector3(scale, scale, 1);
            obj.AddComponent(new SpriteRenderer { Sprite = sprite, StaticLayer = into });
            return obj;
        }
        for (var y = 0; y < ROWS; y++)
        {
            Place("wall", left, 0, y, y * 0.01f, layer);
            for (var x = 1; x < COLUMNS - 1; x++)
            {
                if (x % 2 == 1 && y % 2 == 1)
                {
                    var block = Place("hard", hard, x, y, y * 0.01f, layer);
                    hardBlock = y == 3 && x == 5 ? block : hardBlock;
                }
                else if (y == 3 && x == 2)
                {
                    // Grown as the exit hint pulses: over both neighbours, which come after it or before it.
                    Place("pulsing", soft, x, y, y * 0.01f, null, 1.2f);
                }
                else if (y == 1 && x == 4)
                {
                    Place("soft", soft, x, y, y * 0.01f, null);
                }
            }
            Place("wall", right, COLUMNS - 1, y, y * 0.01f, layer);
        }
        // In front of row 2, it reaches over the hard block of row 1 below it, which is drawn over it.
        Place("shield", assets.GetSprite("Sprites/Level#shield_pixel_0")!, 3, 1.8f, 0.02f - 0.001f, null);
        Place("monster", assets.GetSprite("Sprites/Monsters#MushRoom_move_0")!, 5.2f, 3.6f, 0.036f, null);
        return layer;
    }

    private void DrawBothWays(float backdropLeft, int textureChanges)
    {
        using var window = new RaylibBackend("Static layer", new Vector2(1280, 720), openAudio: false);
        using var engine = new GameEngine(window, new AssetStore(AssetStore.DefaultContentRoot));
        var renderer = window.WindowRenderer;
        var map = Build(engine, backdropLeft);

        var direct = Shot(engine, renderer, true, "direct");
        Assert.True(renderer.LastFrameStats.TextureChanges >= 3, "the floor, backdrop and hero come from three sheets");
        var cached = Shot(engine, renderer, false, "cached");
        // The backdrop's band, the floor's band and the hero.
        Assert.Equal(textureChanges, renderer.LastFrameStats.TextureChanges);
        Assert.Equal(3, renderer.LastFrameStats.Sprites);
        AssertSamePixels(direct, cached, "first drawing");

        // A tile set while the map is shown redraws the picture once.
        map.SetTileWord(3, 2, TileWord.Make(2, flippedX: true, flippedY: false, rotated: true));
        engine.Tick(FRAME);
        Assert.Equal(1, renderer.LastFrameStats.LayersRedrawn);
        engine.Tick(FRAME);
        Assert.Equal(0, renderer.LastFrameStats.LayersRedrawn);
        AssertSamePixels(Shot(engine, renderer, true, "direct_set"), Shot(engine, renderer, false, "cached_set"),
            "after a tile was set");

        // The camera moves by part of a pixel and the window is resized: the picture moves with the world as it is.
        engine.Camera.Position += new Vector2(0.013f, -0.29f);
        window.ResizeWindow(900, 600);
        engine.Tick(FRAME);
        Assert.Equal(0, renderer.LastFrameStats.LayersRedrawn);
        AssertSamePixels(Shot(engine, renderer, true, "direct_moved"), Shot(engine, renderer, false, "cached_moved"),
            "after the camera moved");
        Assert.Equal(0, renderer.TargetReads);
    }

    /// <summary>A floor of every tile orientation and a backdrop in one static layer, a sprite of another sheet over
    /// them, the camera off whole pixels.</summary>
    private static TileLayer Build(GameEngine engine, float backdropLeft, int columns = COLUMNS, bool oneBand = false)
    {
        var assets = engine.Assets;
        var layer = new StaticLayer { OneBand = oneBand };
        var backdrop = assets.GetSprite("Sprites/Backgrounds#forest")!;
        for (var y = 0; y < 6; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                var tile = engine.World.CreateObject("backdrop");
                tile.Transform.LocalPosition = new Vector3(backdropLeft + 2 * x, backdropLeft + 2 + 2 * y, 20);
                tile.AddComponent(new SpriteRenderer { Sprite = backdrop, StaticLayer = layer });
            }
        }
        var map = new TileLayer("floor", "tiles", 0, 0, columns, ROWS);
        for (var y = 0; y < ROWS; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                var flags = (x + y * COLUMNS) % 8;
                if ((x * 7 + y) % 9 != 4)
                {
                    map.SetTileWord(x, y, TileWord.Make((x + y) % _tiles.Length, (flags & 4) != 0, (flags & 2) != 0,
                        (flags & 1) != 0));
                }
            }
        }
        var sprites = new Sprite?[_tiles.Length];
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i] = assets.GetSprite("Sprites/Tiles#" + _tiles[i]);
        }
        engine.World.CreateObject("floor").AddComponent(new TileLayerRenderer
        {
            Layer = map,
            SpriteLookup = id => (uint)id < sprites.Length ? sprites[id] : null,
            Depth = 10,
            StaticLayer = layer,
        });
        var hero = engine.World.CreateObject("hero");
        hero.Transform.LocalPosition = new Vector3(2.4f, 1.7f, 0);
        hero.AddComponent(new SpriteRenderer { Sprite = assets.GetSprite("Sprites/Hero#pixel_jump_0") });
        engine.Camera.OrthographicSize = 7.5f;
        engine.Camera.Position = new Vector2(3.37f, 2.21f);
        engine.Camera.Background = Color.FromHex("602040");
        return map;
    }

    private ScreenshotPixels Shot(GameEngine engine, RaylibRenderer renderer, bool direct, string name)
    {
        renderer.DirectDrawing = direct;
        engine.Tick(2, FRAME);
        var path = Path.Combine(_folder, name + ".png");
        renderer.SaveLastFrame(path);
        return ScreenshotPixels.Load(path);
    }

    private static void AssertSamePixels(ScreenshotPixels expected, ScreenshotPixels actual, string when)
    {
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        var differing = 0;
        var first = (-1, -1);
        for (var y = 0; y < expected.Height; y++)
        {
            for (var x = 0; x < expected.Width; x++)
            {
                var a = expected.At(x, y);
                var b = actual.At(x, y);
                if (a.R != b.R || a.G != b.G || a.B != b.B || a.A != b.A)
                {
                    if (differing++ == 0)
                    {
                        first = (x, y);
                    }
                }
            }
        }
        Assert.True(differing == 0, when + ": " + differing + " pixels differ, the first at " + first);
    }
}
