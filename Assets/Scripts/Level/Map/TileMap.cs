using System;
using System.Collections.Generic;
using Engine.Assets;
using Engine.Core;
using Engine.Tiles;

namespace App;

/// <summary>
/// Reads the tile layers of a level's tile-map object: kept layers with their tile-set offsets, the tight box
/// around every painted tile, and per cell the painted tiles of all layers in order (cached).
/// </summary>
public sealed partial class TileMap : Component, ITileMap
{
    public const string TILESET = "tileset";
    public const string TELEPORT_TILESET = "teleport_tileset";
    public const string SCORE_TILESET = "score_tileset";
    public const int TILESET_OFFSET = 0;
    public const int TELEPORT_TILESET_OFFSET = 100;

    private static readonly IReadOnlyDictionary<string, int> _offsets = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        [TILESET] = TILESET_OFFSET,
        [TELEPORT_TILESET] = TELEPORT_TILESET_OFFSET,
    };

    private readonly List<TileLayer> _tileMaps = new();
    private readonly List<int> _tilesetOffsets = new();
    private int _minX;
    private int _maxX;
    private int _minY;
    private int _maxY;
    private readonly Dictionary<(int X, int Y), List<ITileData>> _cachedTilesData = new();
    private bool _isRead;

    /// <summary>The map's name in error messages (its resource path when loaded).</summary>
    public string Source { get; private set; } = string.Empty;

    public int Width => _maxX - _minX + 1;

    public int Height => _maxY - _minY + 1;

    public float GridSize => 1f;

    /// <summary>
    /// Loads a map of the content folder (resource path, with or without ".tmj") onto a new detached object
    /// holding its layer group and the reader. Throws, naming the file, when the map cannot be read.
    /// </summary>
    public static TileMap Load(AssetStore assets, string resourcePath)
    {
        var file = resourcePath.EndsWith(".tmj", StringComparison.Ordinal) ? resourcePath : resourcePath + ".tmj";
        var layers = TiledMapReader.Load(assets, file);
        var obj = new GameObject(file);
        var group = obj.AddComponent<TileLayerGroup>();
        group.AddLayers(layers);
        var tileMap = obj.AddComponent<TileMap>();
        tileMap.Read(group, file);
        return tileMap;
    }

    /// <summary>
    /// Reads the layers of the group. Throws <see cref="KeyNotFoundException"/> for a layer painted with an unknown
    /// tile set and <see cref="InvalidOperationException"/> when no layer is left to read; both name the map.
    /// </summary>
    public void Read(TileLayerGroup group, string source)
    {
        Source = source;
        _tileMaps.Clear();
        _tilesetOffsets.Clear();
        _cachedTilesData.Clear();
        var layers = group.Layers;
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            if (layer.TileSetName == SCORE_TILESET || IsBlankWithoutTileset(layer))
            {
                continue;
            }
            if (!_offsets.TryGetValue(layer.TileSetName, out var offset))
            {
                throw new KeyNotFoundException("Tile map " + source + ": layer '" + layer.Name +
                    "' is painted with tile set '" + layer.TileSetName + "'; level layers use \"" + TILESET +
                    "\", \"" + TELEPORT_TILESET + "\" or \"" + SCORE_TILESET + "\"");
            }
            _tileMaps.Add(layer);
            _tilesetOffsets.Add(offset);
        }
        ComputeBounds(source);
        _isRead = true;
    }

    public IReadOnlyList<ITileData> GetTileData(int x, int y)
    {
        if (!_isRead)
        {
            throw new InvalidOperationException("Tile map " + Source + " has not been read");
        }
        if (_cachedTilesData.TryGetValue((x, y), out var cached))
        {
            return cached;
        }
        var tiles = new List<ITileData>(_tileMaps.Count);
        for (var i = 0; i < _tileMaps.Count; i++)
        {
            var data = new TileData(_tileMaps[i].GetTileWord(_minX + x, _minY + y), _tilesetOffsets[i]);
            if (!data.IsEmpty)
            {
                tiles.Add(data);
            }
        }
        _cachedTilesData[(x, y)] = tiles;
        return tiles;
    }

    protected override void OnCreate()
    {
        if (_isRead)
        {
            return;
        }
        var group = GameObject.GetComponent<TileLayerGroup>() ?? throw new InvalidOperationException(
            "Tile map " + GameObject.Name + ": the object has no tile layer group");
        Read(group, GameObject.Name);
    }

    // The file reader names a layer's tile set after its tiles, so a layer without tiles has none.
    private static bool IsBlankWithoutTileset(TileLayer layer) =>
        layer.TileSetName.Length == 0 && LayerBounds.IsBlank(layer);

    private void ComputeBounds(string source)
    {
        var found = false;
        for (var i = 0; i < _tileMaps.Count; i++)
        {
            var layer = _tileMaps[i];
            if (!layer.HasCells)
            {
                continue;
            }
            var minX = LayerBounds.MinX(layer);
            var maxX = LayerBounds.MaxX(layer);
            var minY = LayerBounds.MinY(layer);
            var maxY = LayerBounds.MaxY(layer);
            if (!found)
            {
                (_minX, _maxX, _minY, _maxY) = (minX, maxX, minY, maxY);
                found = true;
                continue;
            }
            _minX = Math.Min(_minX, minX);
            _maxX = Math.Max(_maxX, maxX);
            _minY = Math.Min(_minY, minY);
            _maxY = Math.Max(_maxY, maxY);
        }
        if (!found)
        {
            throw new InvalidOperationException("Tile map " + source +
                ": no layer to read (the map has no tile layer, or only score layers)");
        }
    }
}
