/*
 * Builds the JSON text of one tile set and of each map that refers to it; both methods only return
 * strings, so saving them is the caller's task. Tileset describes a single sheet image, and Map
 * names that tile set by TILESET_FILE, so the text from Tileset has to be stored under that name
 * beside the maps. The two also agree through FIRST_GID: a map cell holds the tile's local id plus
 * that offset, and 0 stands for no tile.
 */
using System.Globalization;
using System.Text;

namespace LevelBuilder
{
    /// <summary>Writes maps and the tile set in the tile map editor's JSON formats (.tmj, .tsj).</summary>
    public static class TiledWriter
    {
        public const string TILESET_FILE = "tileset.tsj";
        public const string TILESET_NAME = "tileset";
        /// <summary>
        /// Global ids start at 1 because the format keeps 0 for an empty cell; with 0 here, tile 0
        /// could not be told from a gap.
        /// </summary>
        public const int FIRST_GID = 1;
        public const int TILE_COUNT = 320;
        public const int COLUMNS = 16;
        public const int TILE_SIZE = 16;

        /// <summary>The tile sheet beside the tile set, drawn by the art tool from the game's own art.</summary>
        public const string TILESET_IMAGE = "tileset.png";
        /// <summary>
        /// Indexed by the map's first dimension, so the order must match the layer order of the
        /// array. A map with more than three layers would run past the end and throw.
        /// </summary>
        private static readonly string[] _layerNames = { "background", "blocks", "marks" };

        /// <summary>One tile set whose local ids are the tile type values, its image the game's tile sheet.</summary>
        public static string Tileset()
        {
            var sb = new StringBuilder();
            sb.Append("{\n");
            sb.Append("  \"type\": \"tileset\",\n");
            sb.Append("  \"version\": \"1.10\",\n");
            sb.Append("  \"name\": \"").Append(TILESET_NAME).Append("\",\n");
            sb.Append("  \"tilewidth\": 16,\n");
            sb.Append("  \"tileheight\": 16,\n");
            sb.Append("  \"tilecount\": ").Append(TILE_COUNT).Append(",\n");
            sb.Append("  \"columns\": ").Append(COLUMNS).Append(",\n");
            sb.Append("  \"image\": \"").Append(TILESET_IMAGE).Append("\",\n");
            sb.Append("  \"imagewidth\": ").Append(COLUMNS * TILE_SIZE).Append(",\n");
            // Rounds the row count up so that a partly filled last row still counts: 320 tiles
            // give 335 / 16 = 20 rows and 320 pixels, while 321 would give 21 rows and 336 pixels.
            sb.Append("  \"imageheight\": ").Append((TILE_COUNT + COLUMNS - 1) / COLUMNS * TILE_SIZE).Append(",\n");
            sb.Append("  \"margin\": 0,\n");
            sb.Append("  \"spacing\": 0\n");
            sb.Append("}\n");
            return sb.ToString();
        }

        /// <summary>The map as .tmj text; row 0 of each layer's data is the top row.</summary>
        public static string Map(int[,,] map)
        {
            // The array is indexed as layer, x, y, so width is the second dimension and height the
            // third.
            int layers = map.GetLength(0), w = map.GetLength(1), h = map.GetLength(2);
            var sb = new StringBuilder();
            sb.Append("{\n");
            sb.Append("  \"type\": \"map\",\n");
            sb.Append("  \"version\": \"1.10\",\n");
            sb.Append("  \"orientation\": \"orthogonal\",\n");
            sb.Append("  \"renderorder\": \"right-down\",\n");
            sb.Append("  \"infinite\": false,\n");
            sb.Append("  \"width\": ").Append(w).Append(",\n");
            sb.Append("  \"height\": ").Append(h).Append(",\n");
            sb.Append("  \"tilewidth\": 16,\n");
            sb.Append("  \"tileheight\": 16,\n");
            // Layer ids run from 1 to the layer count, which makes the next free id one higher.
            sb.Append("  \"nextlayerid\": ").Append(layers + 1).Append(",\n");
            sb.Append("  \"nextobjectid\": 1,\n");
            sb.Append("  \"tilesets\": [{\"firstgid\": ").Append(FIRST_GID).Append(", \"source\": \"").Append(TILESET_FILE).Append("\"}],\n");
            sb.Append("  \"layers\": [\n");
            for (int layer = 0; layer < layers; layer++)
            {
                sb.Append("    {\n");
                sb.Append("      \"id\": ").Append(layer + 1).Append(",\n");
                sb.Append("      \"name\": \"").Append(_layerNames[layer]).Append("\",\n");
                sb.Append("      \"type\": \"tilelayer\",\n");
                sb.Append("      \"x\": 0,\n      \"y\": 0,\n");
                sb.Append("      \"width\": ").Append(w).Append(",\n");
                sb.Append("      \"height\": ").Append(h).Append(",\n");
                sb.Append("      \"opacity\": 1,\n      \"visible\": true,\n");
                sb.Append("      \"data\": [\n");
                for (int row = 0; row < h; row++)
                {
                    sb.Append("        ");
                    // The array counts y from the bottom while the output starts at the top, so
                    // rows are flipped: with h = 10, row 0 reads y = 9 and row 9 reads y = 0.
                    int y = h - 1 - row;
                    for (int x = 0; x < w; x++)
                    {
                        int id = map[layer, x, y];
                        // The empty marker must be tested before the offset is added; a real id of
                        // 5 is written as 6.
                        int gid = id == LevelChecks.EMPTY ? 0 : id + FIRST_GID;
                        sb.Append(gid.ToString(CultureInfo.InvariantCulture));
                        // JSON allows no comma after the last element, so only the final cell of
                        // the last row goes without: a 2 by 2 layer gets three commas.
                        if (x < w - 1 || row < h - 1)
                        {
                            sb.Append(',');
                        }
                    }
                    sb.Append('\n');
                }
                sb.Append("      ]\n");
                sb.Append(layer < layers - 1 ? "    },\n" : "    }\n");
            }
            sb.Append("  ]\n");
            sb.Append("}\n");
            return sb.ToString();
        }
    }
}
