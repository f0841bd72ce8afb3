/*
 * Builds the tile sheet from the art sources and compares it with what the shipped levels need and
 * with the files stored beside them. One test collects the tile ids used in the level maps and
 * looks for visible pixels in each id's cell. The other compares the stored image and its JSON
 * description with the fresh sheet.
 */
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using ArtBuilder;
using LevelBuilder;
using Xunit;

namespace Tools.Tests
{
    /// <summary>The level tile set's image: the game's own art, one cell per tile id.</summary>
    public class TileSheetTests
    {
        /// <summary>
        /// Built once for the class and shared, as the tests just read it.
        /// </summary>
        private static readonly Bitmap _sheet = Build();

        private static Bitmap Build()
        {
            string sources = Path.Combine(TiledSourceTests.Root(), "Assets", "Content", "Sources", "Art");
            return TileSheet.Build(ArtBuilder.Program.BuildContent(sources, new Requirements()).Catalog);
        }

        private static bool IsDrawn(int id)
        {
            // Ids run from left to right and then down. With 16 columns, id 18 would be column 2
            // of row 1, and each is multiplied by the tile size to get pixels.
            int ox = id % TileSheet.COLUMNS * TileSheet.TILE, oy = id / TileSheet.COLUMNS * TileSheet.TILE;
            for (int y = 0; y < TileSheet.TILE; y++)
            {
                for (int x = 0; x < TileSheet.TILE; x++)
                {
                    // One pixel that is not fully transparent is enough to count as drawn.
                    if (Bitmap.A(_sheet[ox + x, oy + y]) != 0)
                    {
                        return true;
                    }
                }
            }
            return false;
        }

        [Fact]
        public void EveryTileIdAShippedLevelUsesHasItsPictureOnTheSheet()
        {
            string levels = Path.Combine(TiledSourceTests.Root(), "Assets", "Content", "Levels");
            var used = new SortedSet<int>();
            foreach (string file in Directory.GetFiles(levels, "*.tmj"))
            {
                int[,,] map = TiledReader.ReadFile(file);
                // Walks all layers and cells of the map. The sorted set keeps each id once and
                // makes the lowest missing one fail first.
                foreach (int id in map)
                {
                    if (id != LevelChecks.EMPTY)
                    {
                        used.Add(id);
                    }
                }
            }

            // Proves that levels were found and read, since an empty set would pass the loop below
            // without testing anything.
            Assert.Contains(192, used);
            foreach (int id in used)
            {
                Assert.True(IsDrawn(id), $"tile {id} has no picture");
            }
            // Two cells that must stay blank show that IsDrawn can also answer no.
            Assert.False(IsDrawn(0));
            Assert.False(IsDrawn(124));
        }

        [Fact]
        public void TheShippedSheetAndTheTileSetDescribeTheSameImage()
        {
            string levels = Path.Combine(TiledSourceTests.Root(), "Assets", "Content", "Levels");

            // Compares byte for byte, so a change to the art or to the PNG encoding needs the
            // stored image to be written again.
            Assert.Equal(PngWriter.Encode(_sheet), File.ReadAllBytes(Path.Combine(levels, TiledWriter.TILESET_IMAGE)));
            using var tileset = JsonDocument.Parse(File.ReadAllText(Path.Combine(levels, TiledWriter.TILESET_FILE)));
            JsonElement root = tileset.RootElement;
            Assert.Equal(TiledWriter.TILESET_IMAGE, root.GetProperty("image").GetString());
            Assert.Equal(_sheet.Width, root.GetProperty("imagewidth").GetInt32());
            Assert.Equal(_sheet.Height, root.GetProperty("imageheight").GetInt32());
            Assert.Equal(TileSheet.COLUMNS, root.GetProperty("columns").GetInt32());
            Assert.Equal(TileSheet.TILE_COUNT, root.GetProperty("tilecount").GetInt32());
        }
    }
}
