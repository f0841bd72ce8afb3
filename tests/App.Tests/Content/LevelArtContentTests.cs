/*
 * Loads the shipped content and checks that the level art covers what the rest of the content asks
 * for. LevelArt.Load is the common start; its tables are then compared with the booster drop rates
 * and with the tiles painted on each listed map. A new booster or tile without art therefore fails
 * here.
 */
using System.Collections.Generic;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Tiles;
using Xunit;

namespace App.Tests.Content;

public class LevelArtContentTests
{
    [Fact]
    public void LevelArtLoadsEveryTableEntryWithoutErrors()
    {
        var assets = new AssetStore(AssetStore.DefaultContentRoot);
        // Opened before the load, because a bad table entry is looked for in the log.
        using var capture = Log.Capture();

        var art = LevelArt.Load(assets);

        Assert.Equal(0, capture.Count(LogSeverity.Error));
        Assert.NotNull(art.Bomb);
        Assert.NotNull(art.Shield);
        Assert.NotNull(art.Exit);
        Assert.NotNull(art.ExitClosed);
        Assert.NotNull(art.ExitOpen);
        Assert.NotNull(art.Hero);
        Assert.Contains(art.Fire, entry => entry.Skin == BombSkin.Pixel);
    }

    [Fact]
    public void EveryDroppableBoosterHasPickUpArt()
    {
        var assets = new AssetStore(AssetStore.DefaultContentRoot);
        var art = LevelArt.Load(assets);
        var tuning = DefaultConfigManager.Load(assets);

        foreach (var type in tuning.BoosterDropRates.Keys)
        {
            // The keys are checked whatever their rate, so a booster listed with a rate of 0 needs
            // art too.
            Assert.True(art.GetBooster(type) != null, "no pick-up art for " + type);
        }
    }

    [Fact]
    public void EveryTilePaintedOnAShippedMapHasBlockArt()
    {
        var assets = new AssetStore(AssetStore.DefaultContentRoot);
        var art = LevelArt.Load(assets);
        var drawn = new HashSet<TileType>();
        foreach (var entry in art.Blocks)
        {
            drawn.Add(entry.Type);
        }
        var list = LevelConfigList.Load(assets);
        for (var level = 0; level < list.Count; level++)
        {
            foreach (var layer in TiledMapReader.Load(assets, list[level].TileMap))
            {
                // Both bounds are inclusive, so the last column and row are checked too.
                for (var x = layer.MinX; x <= layer.MaxX; x++)
                {
                    for (var y = layer.MinY; y <= layer.MaxY; y++)
                    {
                        var word = layer.GetTileWord(x, y);
                        if (TileWord.IsEmpty(word))
                        {
                            continue;
                        }
                        var tile = (TileType)TileWord.TileId(word);
                        // Exits, hero spawns and monster markers are exempt from needing an entry
                        // in art.Blocks.
                        if (tile is TileType.Pixel_LevelExit or TileType.CharacterSpawn || MonsterTile(tile))
                        {
                            continue;
                        }
                        Assert.True(drawn.Contains(tile), "level " + level + ": no art for tile " + tile);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Inclusive range: 190 and 193 are monster tiles, 189 and 194 are not.
    /// </summary>
    private static bool MonsterTile(TileType tile) => (int)tile >= 190 && (int)tile <= 193;
}
