/*
 * Turns the JSON text of a tile map into filled tile layers. Load gets the text from the asset
 * store and hands it to Parse together with a callback that fetches external tile sets. Parse
 * checks the map's header, collects the tile sets sorted by first id, then walks the layer tree,
 * decoding each tile layer's data into raw ids and turning those into tile words. The tile sets
 * must be read before the layers, because each id is matched against them. The class keeps no
 * state between calls, and the small typed readers at the end turn missing or mistyped properties
 * into errors that name the file and the place.
 */
using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Text.Json;
using Engine.Assets;

namespace Engine.Tiles;

/// <summary>
/// Reads finite orthogonal maps of the common open-source tile map editor in its JSON form (<c>.tmj</c>) into
/// <see cref="TileLayer"/>s, one per tile layer in order (group layers are flattened). Tile sets are embedded or
/// external (<c>.tsj</c> through <c>source</c>); layer data is a number array, CSV text or base64 (plain, zlib or
/// gzip). A global id's flip bits (horizontal, vertical, diagonal) become bits 31, 30 and 29 of the word and its
/// remaining id minus the tile set's first id the tile id; id 0 is the empty word. Rows are turned so that cell
/// (0, 0) is the lower-left cell; a layer's tile offset (<c>x</c>, <c>y</c>) moves it. A layer's tile set is the
/// one of its tiles, named by the tile set's <c>name</c> (empty for a layer without tiles). A map that cannot be
/// read throws <see cref="FormatException"/> naming the file and what is wrong: besides broken JSON, a map or
/// layer wider or higher than <see cref="MAX_SIZE"/> cells, compressed data that inflates past its layer, a layer
/// without a known type, a tile set without a tile count and a tile set path with a NUL.
/// </summary>
public static class TiledMapReader
{
    /// <summary>The most cells a map or layer may have along either side.</summary>
    public const int MAX_SIZE = 1024;

    /// <summary>The largest map or tile set file read, bytes.</summary>
    public const int MAX_FILE_BYTES = 16 << 20;

    /// <summary>
    /// Bits 31, 30 and 29 have the same place in a raw id and in a TileWord, so they are copied
    /// over without shifting.
    /// </summary>
    private const uint FLIP_BITS = 0xE0000000;
    /// <summary>
    /// Keeps bits 0 to 27. Bit 28 is in neither mask, so it is dropped from both the id and the
    /// flags.
    /// </summary>
    private const uint GID_MASK = 0x0FFFFFFF;

    /// <summary>
    /// Parses a map's text. <paramref name="resolveTileset"/> answers the text of an external tile set by its
    /// <c>source</c> path as written in the map (relative to the map), or none when it does not exist.
    /// </summary>
    public static List<TileLayer> Parse(string file, string json, Func<string, string?> resolveTileset)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw Fail(file, "not valid JSON: " + e.Message);
        }
        // The document must stay open while its elements are read. The returned layers hold plain
        // strings and numbers, so they outlive it.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw Fail(file, "the map is not a JSON object");
            }
            var orientation = Text(root, "orientation", file, "the map");
            if (orientation != "orthogonal")
            {
                throw Fail(file, "unsupported orientation '" + orientation + "' (only orthogonal maps are read)");
            }
            // A missing 'infinite' property, or any value but true, counts as a finite map.
            if (root.TryGetProperty("infinite", out var infinite) && infinite.ValueKind == JsonValueKind.True)
            {
                throw Fail(file, "infinite maps are not supported");
            }
            var mapHeight = Size(root, "height", file, "the map");
            // Called for its checks alone: a missing, zero or oversized width is refused, but the
            // cells are placed with the map's height and each layer's own width.
            Size(root, "width", file, "the map");
            var tilesets = ReadTilesets(file, Array(root, "tilesets", file, "the map"), resolveTileset);
            var layers = new List<TileLayer>();
            ReadLayers(file, Array(root, "layers", file, "the map"), mapHeight, tilesets, layers);
            return layers;
        }
    }

    /// <summary>
    /// Loads a map of the content folder by resource path (with or without <c>.tmj</c>), its external tile sets
    /// relative to it. Throws <see cref="FormatException"/> (or <see cref="FileNotFoundException"/>) naming the file.
    /// </summary>
    public static List<TileLayer> Load(AssetStore assets, string resourcePath)
    {
        // The comparison is case-sensitive, so a path that ends in ".TMJ" still gets ".tmj"
        // appended.
        var path = resourcePath.EndsWith(".tmj", StringComparison.Ordinal) ? resourcePath : resourcePath + ".tmj";
        var text = ReadBounded(assets, path, path) ?? throw new FileNotFoundException("Tile map not found: " + path);
        // The folder keeps its trailing slash so that a source path can be appended directly:
        // "maps/town.tmj" gives "maps/", and a path without a slash gives an empty folder.
        var slash = path.LastIndexOf('/');
        var folder = slash < 0 ? string.Empty : path.Substring(0, slash + 1);
        // The last argument is the map's path, so a failure while reading a tile set is reported
        // under the map that refers to it.
        return Parse(path, text, source => ReadBounded(assets, Normalize(folder + source), path));
    }

    /// <summary>
    /// Turns the store's InvalidDataException into this reader's FormatException. A null result
    /// passes through, and each caller decides what a missing file means.
    /// </summary>
    private static string? ReadBounded(AssetStore assets, string path, string file)
    {
        try
        {
            return assets.TryLoadText(path, MAX_FILE_BYTES);
        }
        catch (InvalidDataException e)
        {
            throw Fail(file, e.Message);
        }
    }

    /// <summary>
    /// Resolves "." and ".." by text alone, keeping a stack of folder names: "maps/../sets/./a.tsj"
    /// becomes "sets/a.tsj". A ".." with nothing left to remove is ignored, so "../../a.tsj"
    /// becomes "a.tsj" and the result never climbs above its starting folder.
    /// </summary>
    private static string Normalize(string path)
    {
        var parts = new List<string>();
        foreach (var part in path.Replace('\\', '/').Split('/'))
        {
            if (part == "..")
            {
                if (parts.Count > 0)
                {
                    parts.RemoveAt(parts.Count - 1);
                }
            }
            else if (part.Length > 0 && part != ".")
            {
                parts.Add(part);
            }
        }
        return string.Join("/", parts);
    }

    /// <summary>
    /// Reads each entry's first id from the map itself, and its name and tile count from the entry
    /// or, when it has a 'source', from the external document. The result is sorted by first id,
    /// which Find depends on.
    /// </summary>
    private static List<Tileset> ReadTilesets(string file, JsonElement array, Func<string, string?> resolve)
    {
        var result = new List<Tileset>();
        var index = 0;
        foreach (var entry in array.EnumerateArray())
        {
            var where = "tileset " + index;
            var firstGid = Int(entry, "firstgid", file, where);
            // Int lets zero through for this key, but id 0 means an empty cell, so the first
            // usable id is 1.
            if (firstGid < 1)
            {
                throw Fail(file, where + " has a 'firstgid' below 1");
            }
            var definition = entry;
            JsonDocument? external = null;
            // TryGetProperty throws on anything but a JSON object; the Int call above has already
            // refused such entries.
            if (entry.TryGetProperty("source", out var source))
            {
                var path = source.ValueKind == JsonValueKind.String ? source.GetString()! : string.Empty;
                if (path.Length == 0 || path.Contains('\0'))
                {
                    throw Fail(file, where + " has a bad 'source' path");
                }
                string? text;
                try
                {
                    text = resolve(path);
                }
                catch (ArgumentException e)
                {
                    throw Fail(file, "external tileset '" + path + "' cannot be read: " + e.Message);
                }
                if (text == null)
                {
                    throw Fail(file, "external tileset '" + path + "' not found");
                }
                try
                {
                    external = JsonDocument.Parse(text);
                }
                catch (JsonException e)
                {
                    throw Fail(file, "external tileset '" + path + "' is not valid JSON: " + e.Message);
                }
                definition = external.RootElement;
                where = "tileset '" + path + "'";
            }
            // For an embedded tile set external is null, which using accepts. The name and count
            // are read inside the block because an external definition becomes unusable once its
            // document is disposed.
            using (external)
            {
                var name = Text(definition, "name", file, where);
                var count = Int(definition, "tilecount", file, where);
                result.Add(new Tileset(name, firstGid, count));
            }
            index++;
        }
        result.Sort(static (a, b) => a.FirstGid.CompareTo(b.FirstGid));
        return result;
    }

    /// <summary>
    /// Walks the layers depth first and appends to the shared list, so a group's tile layers land
    /// at the group's place in the order. Object and image layers are skipped without a trace in
    /// the result. The index in messages starts again at 0 within each group and counts skipped
    /// layers too.
    /// </summary>
    private static void ReadLayers(string file, JsonElement array, int mapHeight, List<Tileset> tilesets,
        List<TileLayer> layers)
    {
        var index = 0;
        foreach (var layer in array.EnumerateArray())
        {
            var type = Text(layer, "type", file, "layer " + index);
            if (type == "group")
            {
                ReadLayers(file, Array(layer, "layers", file, "group layer"), mapHeight, tilesets, layers);
            }
            else if (type == "tilelayer")
            {
                layers.Add(ReadTileLayer(file, layer, mapHeight, tilesets, layers.Count));
            }
            else if (type != "objectgroup" && type != "imagelayer")
            {
                throw Fail(file, "layer " + index + " has an unknown type '" + type + "'");
            }
            index++;
        }
    }

    /// <summary>
    /// Builds one layer whose bounds are allocated up front, so writing its tiles never grows them.
    /// The index, the number of tile layers read so far, is used just to name a layer that has no
    /// name of its own.
    /// </summary>
    private static TileLayer ReadTileLayer(string file, JsonElement element, int mapHeight, List<Tileset> tilesets,
        int index)
    {
        var name = element.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String
            ? n.GetString()!
            : "layer " + index;
        var where = "layer '" + name + "'";
        var width = Size(element, "width", file, where);
        var height = Size(element, "height", file, where);
        // An offset that is missing, not a number or not a whole 32-bit number counts as 0 instead
        // of failing the map.
        var offsetX = element.TryGetProperty("x", out var x) && x.ValueKind == JsonValueKind.Number && x.TryGetInt32(out var ox) ? ox : 0;
        var offsetY = element.TryGetProperty("y", out var y) && y.ValueKind == JsonValueKind.Number && y.TryGetInt32(out var oy) ? oy : 0;
        // The cast to long matters for the smallest int, whose absolute value does not fit an int
        // and would make Math.Abs throw.
        if (Math.Abs((long)offsetX) > MAX_SIZE || Math.Abs((long)offsetY) > MAX_SIZE)
        {
            throw Fail(file, where + " has an offset beyond " + MAX_SIZE + " cells");
        }
        // Both sides are at most 1024, so the product is at most 1,048,576 and cannot overflow.
        var gids = ReadData(file, where, element, width * height);
        // The editor counts rows downwards and the layer upwards, so the lowest y belongs to the
        // last row. With a map height of 10, an offset of 2 and a layer height of 4, the layer
        // covers y 4 to 7.
        var layer = new TileLayer(name, string.Empty, offsetX, mapHeight - offsetY - height, width, height);
        Tileset? used = null;
        for (var i = 0; i < gids.Length; i++)
        {
            var raw = gids[i];
            var gid = raw & GID_MASK;
            // The new layer is already filled with the empty word, so empty cells need no write. A
            // raw id with flip bits but no tile is empty as well.
            if (gid == 0)
            {
                continue;
            }
            int column = i % width, row = i / width;
            var tileset = Find(tilesets, gid);
            // Find looks at first ids alone, so an id in a gap between two tile sets yields the
            // lower one, and the tile count catches it. With first id 1 and 50 tiles, id 75 gives
            // local id 74 and is refused.
            var local = tileset == null ? -1 : (long)gid - tileset.FirstGid;
            if (tileset == null || local >= tileset.TileCount)
            {
                throw Fail(file, where + " column " + column + " row " + row + ": gid " + gid +
                    " is outside any tileset");
            }
            // Local id 0xFFFF with brush 0 would read back as an empty cell, and anything larger
            // would spill into the brush bits.
            if (local > TileWord.MAX_TILE_ID)
            {
                throw Fail(file, where + " column " + column + " row " + row + ": tile id " + local + " is too large");
            }
            // The first tile met decides the layer's tile set, and every later tile must match it,
            // since a layer stores one tile set name for all its cells.
            if (used == null)
            {
                used = tileset;
                layer.TileSetName = tileset.Name;
            }
            else if (used != tileset)
            {
                throw Fail(file, where + " column " + column + " row " + row + " uses tileset '" + tileset.Name +
                    "' but the layer is painted with '" + used.Name + "'");
            }
            // With first id 1, raw 0xA0000005 becomes word 0xA0000004: flipped X and diagonal,
            // tile 4, brush 0. Under a map height of 10 and no offset, row 0 goes to y 9.
            layer.SetTileWord(offsetX + column, mapHeight - 1 - (offsetY + row), (raw & FLIP_BITS) | (uint)local);
        }
        return layer;
    }

    /// <summary>
    /// Picks the decoder from the JSON type of 'data' first and from 'encoding' second, and returns
    /// exactly count raw ids with their flip bits still set.
    /// </summary>
    private static uint[] ReadData(string file, string where, JsonElement element, int count)
    {
        if (!element.TryGetProperty("data", out var data))
        {
            throw Fail(file, where + " has no 'data' (infinite maps are not supported)");
        }
        var encoding = element.TryGetProperty("encoding", out var e) && e.ValueKind == JsonValueKind.String
            ? e.GetString()
            : null;
        uint[] gids;
        if (data.ValueKind == JsonValueKind.Array)
        {
            // Checked before allocating, so the array filled below has one slot for each item.
            if (data.GetArrayLength() != count)
            {
                throw Fail(file, where + " has " + data.GetArrayLength() + " cells, expected width x height = " + count);
            }
            gids = new uint[count];
            var i = 0;
            foreach (var item in data.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Number || !item.TryGetUInt32(out gids[i]))
                {
                    throw Fail(file, where + " item " + i + " is not a valid gid: " + item.GetRawText());
                }
                i++;
            }
        }
        else if (data.ValueKind == JsonValueKind.String && encoding == "base64")
        {
            var compression = element.TryGetProperty("compression", out var c) && c.ValueKind == JsonValueKind.String
                ? c.GetString()
                : null;
            gids = DecodeBase64(file, where, data.GetString()!, compression, count);
        }
        else if (data.ValueKind == JsonValueKind.String && (encoding == "csv" || encoding == null))
        {
            // Dropping empty parts lets line breaks and a trailing comma pass. A value missing
            // between two commas shows up as a wrong cell count below.
            var parts = data.GetString()!.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            gids = new uint[parts.Length];
            for (var i = 0; i < parts.Length; i++)
            {
                if (!uint.TryParse(parts[i], out gids[i]))
                {
                    throw Fail(file, where + " item " + i + " is not a valid gid: " + parts[i]);
                }
            }
        }
        else
        {
            throw Fail(file, where + " has data in an unsupported encoding '" + encoding + "'");
        }
        // Catches CSV and base64 data of the wrong length; without it the caller would index
        // outside the layer's rows or leave cells unfilled.
        if (gids.Length != count)
        {
            throw Fail(file, where + " has " + gids.Length + " cells, expected width x height = " + count);
        }
        return gids;
    }

    /// <summary>
    /// Decodes the text to bytes, inflates them if a compression is named, and reads each four
    /// bytes as one id. Too few ids are left for ReadData to detect.
    /// </summary>
    private static uint[] DecodeBase64(string file, string where, string text, string? compression, int count)
    {
        if (!string.IsNullOrEmpty(compression) && compression != "zlib" && compression != "gzip")
        {
            throw Fail(file, where + " uses unsupported compression '" + compression + "'");
        }
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text.Trim());
            if (!string.IsNullOrEmpty(compression))
            {
                using var input = new MemoryStream(bytes);
                using Stream inflater = compression == "zlib"
                    ? new ZLibStream(input, CompressionMode.Decompress)
                    : new GZipStream(input, CompressionMode.Decompress);
                // One byte past the layer's own size is enough to tell that the data is too long.
                var limit = count * 4 + 1;
                var inflated = new byte[limit];
                var length = 0;
                int read;
                // A stream may return fewer bytes than asked for, so reading repeats until it ends
                // or the buffer is full. For 4 cells the limit is 17: 16 bytes are a full layer,
                // and a 17th proves the data too long.
                while (length < limit && (read = inflater.Read(inflated, length, limit - length)) > 0)
                {
                    length += read;
                }
                if (length == limit)
                {
                    throw Fail(file, where + " has compressed data that inflates past its " + count + " cells");
                }
                bytes = inflated.AsSpan(0, length).ToArray();
            }
        }
        catch (Exception e) when (e is FormatException or InvalidDataException)
        {
            throw Fail(file, where + " has broken base64 data: " + e.Message);
        }
        if (bytes.Length % 4 != 0)
        {
            throw Fail(file, where + " has base64 data that is not whole 32-bit ids");
        }
        var gids = new uint[bytes.Length / 4];
        for (var i = 0; i < gids.Length; i++)
        {
            // Little-endian: the bytes 05 00 00 A0 give 0xA0000005.
            gids[i] = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(i * 4));
        }
        return gids;
    }

    /// <summary>
    /// Returns the last tile set whose first id is not above gid, or null when gid lies below them
    /// all. The early stop is correct only because the list is sorted. With first ids 1 and 101,
    /// gid 150 gives the second.
    /// </summary>
    private static Tileset? Find(List<Tileset> tilesets, uint gid)
    {
        Tileset? found = null;
        for (var i = 0; i < tilesets.Count && tilesets[i].FirstGid <= gid; i++)
        {
            found = tilesets[i];
        }
        return found;
    }

    private static JsonElement Array(JsonElement parent, string key, string file, string where)
    {
        if (parent.ValueKind != JsonValueKind.Object || !parent.TryGetProperty(key, out var value) ||
            value.ValueKind != JsonValueKind.Array)
        {
            throw Fail(file, where + " has no array '" + key + "'");
        }
        return value;
    }

    /// <summary>
    /// Used for widths and heights, for which Int already refuses zero, so the result lies between
    /// 1 and MAX_SIZE.
    /// </summary>
    private static int Size(JsonElement parent, string key, string file, string where)
    {
        var size = Int(parent, key, file, where);
        if (size > MAX_SIZE)
        {
            throw Fail(file, where + " has a '" + key + "' of " + size + ", more than " + MAX_SIZE);
        }
        return size;
    }

    private static int Int(JsonElement parent, string key, string file, string where)
    {
        if (parent.ValueKind != JsonValueKind.Object || !parent.TryGetProperty(key, out var value) ||
            value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var result))
        {
            throw Fail(file, where + " has no whole number '" + key + "'");
        }
        // Negative numbers are refused for every key, zero just for sizes. A tile count of 0 is
        // therefore accepted, and any id that falls to that tile set is then reported as outside.
        if (result < 0 || (key is "width" or "height" && result == 0))
        {
            throw Fail(file, where + " has a bad '" + key + "': " + result);
        }
        return result;
    }

    private static string Text(JsonElement parent, string key, string file, string where)
    {
        if (parent.ValueKind != JsonValueKind.Object || !parent.TryGetProperty(key, out var value) ||
            value.ValueKind != JsonValueKind.String)
        {
            throw Fail(file, where + " has no text '" + key + "'");
        }
        return value.GetString()!;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers write throw themselves and the
    /// compiler knows the path ends there.
    /// </summary>
    private static FormatException Fail(string file, string problem) =>
        new("Tile map " + file + ": " + problem);

    /// <summary>
    /// As a record it compares by value, which the one-tile-set-per-layer check uses: two sets with
    /// the same name but different first ids count as different.
    /// </summary>
    private sealed record Tileset(string Name, int FirstGid, int TileCount);
}
