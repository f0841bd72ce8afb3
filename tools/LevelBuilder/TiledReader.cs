/*
 * Turns the editor's JSON map into the same kind of tile id array that LevelSource builds from
 * text rows. Read checks the map's shape, gets the first tile number from FirstGid, has Data
 * decode each tile layer into a flat list of gids, and only then converts those to ids and flips
 * them to y up. Inflate unpacks compressed layers for Data, and the small helpers at the end fetch
 * required properties. Unsupported content is refused with a LevelSourceException naming the file
 * rather than skipped, except for layers that are not tile layers.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Text.Json;

namespace LevelBuilder
{
    /// <summary>
    /// Reads a level map as the tile map editor saves it (.tmj: orthogonal, finite, tile layers with data as a
    /// number array, CSV or base64, plain, zlib or gzip) into tile ids per layer, <c>[layer, x, y]</c>, y up. The
    /// map must use the one level tile set (<see cref="TiledWriter.TILESET_FILE"/>) and no flip bits.
    /// </summary>
    public static class TiledReader
    {
        /// <summary>
        /// The limit of 65536 cells also keeps the later int products small: width * height * 4 is
        /// at most 262144 bytes per layer.
        /// </summary>
        private const long MAX_CELLS = 1 << 16;

        public static int[,,] ReadFile(string path) => Read(path, File.ReadAllText(path));

        public static int[,,] Read(string file, string json)
        {
            JsonDocument document;
            try
            {
                // A parse failure is rethrown as LevelSourceException, the type Program catches,
                // so it is listed with the other level faults.
                document = JsonDocument.Parse(json);
            }
            catch (JsonException e)
            {
                throw new LevelSourceException(file, 0, "not valid JSON: " + e.Message);
            }
            // The elements are views into the document and become invalid once it is disposed; the
            // gids are copied into int arrays before that.
            using (document)
            {
                JsonElement root = document.RootElement;
                // The kind is tested first because looking up a property on anything but an object
                // throws.
                if (root.ValueKind != JsonValueKind.Object || Text(root, "orientation", file) != "orthogonal")
                {
                    throw new LevelSourceException(file, 0, "not an orthogonal map");
                }
                // Only an explicit true is refused; a map without this property counts as finite.
                if (root.TryGetProperty("infinite", out JsonElement infinite) && infinite.ValueKind == JsonValueKind.True)
                {
                    throw new LevelSourceException(file, 0, "infinite maps are not levels");
                }
                int width = Int(root, "width", file), height = Int(root, "height", file);
                // The product is taken as long, since two large int sizes could overflow and slip
                // under the limit.
                if (width < 3 || height < 3 || (long)width * height > MAX_CELLS)
                {
                    throw new LevelSourceException(file, 0, $"map size {width} x {height} is out of range");
                }
                int firstGid = FirstGid(root, file);
                var layers = new List<int[]>();
                foreach (JsonElement layer in Array(root, "layers", file).EnumerateArray())
                {
                    string type = Text(layer, "type", file);
                    // Other layer types are passed over without taking an index, so an object
                    // layer between two tile layers does not shift the numbering. Tile layers keep
                    // their order in the file: the first becomes layer 0.
                    if (type != "tilelayer")
                    {
                        continue;
                    }
                    // A missing x or y offset counts as 0. The conversion below uses one width and
                    // height for all layers, so a partial or shifted layer would put tiles in the
                    // wrong cells.
                    if (Int(layer, "width", file) != width || Int(layer, "height", file) != height ||
                        (layer.TryGetProperty("x", out JsonElement x) && x.GetInt32() != 0) ||
                        (layer.TryGetProperty("y", out JsonElement y) && y.GetInt32() != 0))
                    {
                        throw new LevelSourceException(file, 0, "every tile layer must cover the whole map");
                    }
                    // Covers broken base64, corrupt compressed data and JSON values of the wrong
                    // kind. A LevelSourceException thrown by Data does not match the filter and
                    // keeps its own, more precise message.
                    try
                    {
                        layers.Add(Data(layer, width * height, file));
                    }
                    catch (Exception e) when (e is FormatException or InvalidDataException or InvalidOperationException)
                    {
                        throw new LevelSourceException(file, 0, "a layer's data cannot be read: " + e.Message);
                    }
                }
                if (layers.Count == 0)
                {
                    throw new LevelSourceException(file, 0, "no tile layer");
                }
                // The first dimension is the number of tile layers found in the file.
                var map = new int[layers.Count, width, height];
                for (int l = 0; l < layers.Count; l++)
                {
                    for (int i = 0; i < width * height; i++)
                    {
                        // Back to unsigned, so that the highest flag bit is tested as a bit and
                        // not read as a sign.
                        uint gid = (uint)layers[l][i];
                        // Cells run row by row from the top left: in a map 15 wide, i = 17 is
                        // column 2, row 1.
                        int column = i % width, row = i / width;
                        // The top four bits carry flip and rotation flags, not part of the tile
                        // number. They must be ruled out before the subtraction below, which needs
                        // a gid that fits an int.
                        if ((gid & 0xF0000000u) != 0)
                        {
                            throw new LevelSourceException(file, 0, $"cell ({column}, {row}): flipped or rotated tiles are not used");
                        }
                        // Gid 0 means an empty cell. Others count from the tile set's first gid:
                        // with firstgid 1, gid 251 is tile 250. The range test leaves out empty
                        // cells, as EMPTY is a marker and not a tile.
                        int id = gid == 0 ? LevelChecks.EMPTY : (int)gid - firstGid;
                        if (gid != 0 && (id < 0 || id >= TiledWriter.TILE_COUNT))
                        {
                            throw new LevelSourceException(file, 0, $"cell ({column}, {row}): gid {gid} is outside the tile set");
                        }
                        // With height 11, row 1 from the top lands at y 9.
                        map[l, column, height - 1 - row] = id;
                    }
                }
                return map;
            }
        }

        private static int FirstGid(JsonElement root, string file)
        {
            JsonElement tilesets = Array(root, "tilesets", file);
            // With a single tile set, one subtraction turns any gid into an id; a second set would
            // need its own range.
            if (tilesets.GetArrayLength() != 1)
            {
                throw new LevelSourceException(file, 0, "a level uses exactly one tile set");
            }
            JsonElement tileset = tilesets[0];
            string source = tileset.TryGetProperty("source", out JsonElement s) && s.ValueKind == JsonValueKind.String
                ? s.GetString()! : "";
            // Backslashes are evened out first, then the path must equal the file name alone, so
            // the set has to lie in the same directory as the map.
            if (source.Replace('\\', '/') != TiledWriter.TILESET_FILE)
            {
                throw new LevelSourceException(file, 0, $"the tile set must be \"{TiledWriter.TILESET_FILE}\" beside the map");
            }
            return Int(tileset, "firstgid", file);
        }

        /// <summary>
        /// Returns the layer's gids row by row, exactly count of them, from either a JSON number
        /// array or a base64 string. The flag bits are still in place; Read tests them.
        /// </summary>
        private static int[] Data(JsonElement layer, int count, string file)
        {
            string name = layer.TryGetProperty("name", out JsonElement n) ? n.GetString() ?? "" : "";
            JsonElement data = layer.TryGetProperty("data", out JsonElement d) ? d
                : throw new LevelSourceException(file, 0, $"layer '{name}' has no data");
            // A missing encoding counts as csv. An array is read whatever the encoding says, while
            // data held in a string is accepted only as base64.
            string encoding = layer.TryGetProperty("encoding", out JsonElement e) ? e.GetString() ?? "csv" : "csv";
            var gids = new int[count];
            if (data.ValueKind == JsonValueKind.Array)
            {
                if (data.GetArrayLength() != count)
                {
                    throw new LevelSourceException(file, 0, $"layer '{name}' has {data.GetArrayLength()} cells, expected {count}");
                }
                int i = 0;
                foreach (JsonElement gid in data.EnumerateArray())
                {
                    // Read as unsigned because a flipped tile's gid can exceed the int range. The
                    // cast keeps the bits, and Read casts them back.
                    gids[i++] = gid.TryGetUInt32(out uint v) ? (int)v : throw new LevelSourceException(file, 0, $"layer '{name}': bad gid");
                }
                return gids;
            }
            if (encoding != "base64" || data.ValueKind != JsonValueKind.String)
            {
                throw new LevelSourceException(file, 0, $"layer '{name}': unsupported data encoding '{encoding}'");
            }
            // Each gid takes four bytes, so a 15 x 11 layer must come to 660 bytes.
            byte[] bytes = Inflate(Convert.FromBase64String(data.GetString()!), layer, count * 4, name, file);
            if (bytes.Length != count * 4)
            {
                throw new LevelSourceException(file, 0, $"layer '{name}' has {bytes.Length / 4} cells, expected {count}");
            }
            for (int i = 0; i < count; i++)
            {
                gids[i] = BitConverter.ToInt32(bytes, i * 4);
            }
            return gids;
        }

        /// <summary>
        /// Returns uncompressed data as it is and leaves the length check to Data, which compares
        /// the result with the size it needs.
        /// </summary>
        private static byte[] Inflate(byte[] raw, JsonElement layer, int size, string name, string file)
        {
            string compression = layer.TryGetProperty("compression", out JsonElement c) ? c.GetString() ?? "" : "";
            Stream? inflater = compression switch
            {
                "" => null,
                "zlib" => new ZLibStream(new MemoryStream(raw), CompressionMode.Decompress),
                "gzip" => new GZipStream(new MemoryStream(raw), CompressionMode.Decompress),
                _ => throw new LevelSourceException(file, 0, $"layer '{name}': unsupported compression '{compression}'"),
            };
            if (inflater == null)
            {
                return raw;
            }
            using (inflater)
            {
                // One byte more than the layer needs tells a layer that is too long.
                var buffer = new byte[size + 1];
                int total = 0, read;
                // Read may deliver fewer bytes than asked for, so it repeats until the stream ends
                // or the buffer is full. The full buffer also caps how much is unpacked, however
                // long the stream is.
                while (total < buffer.Length && (read = inflater.Read(buffer, total, buffer.Length - total)) > 0)
                {
                    total += read;
                }
                return buffer.AsSpan(0, total).ToArray();
            }
        }

        /// <summary>
        /// This and the two helpers below treat a missing property and one of the wrong kind alike,
        /// and name the key in the error.
        /// </summary>
        private static string Text(JsonElement element, string key, string file) =>
            element.TryGetProperty(key, out JsonElement v) && v.ValueKind == JsonValueKind.String
                ? v.GetString()! : throw new LevelSourceException(file, 0, $"missing text '{key}'");

        /// <summary>
        /// Fractions such as 1.5 and numbers beyond the int range are refused as well.
        /// </summary>
        private static int Int(JsonElement element, string key, string file) =>
            element.TryGetProperty(key, out JsonElement v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)
                ? i : throw new LevelSourceException(file, 0, $"missing whole number '{key}'");

        /// <summary>
        /// Inside this class the name Array means this method, so System.Array has to be written
        /// out in full.
        /// </summary>
        private static JsonElement Array(JsonElement element, string key, string file) =>
            element.TryGetProperty(key, out JsonElement v) && v.ValueKind == JsonValueKind.Array
                ? v : throw new LevelSourceException(file, 0, $"missing array '{key}'");
    }
}
