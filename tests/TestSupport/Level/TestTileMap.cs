using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using App;
using Engine.Tiles;

namespace TestSupport.Level;

/// <summary>
/// A small authored map: per cell its tile ids in layer order. Built from text rows (top row first) with a legend,
/// read directly as an <see cref="ITileMap"/> or written as a map file for the level view.
/// </summary>
public sealed class TestTileMap : ITileMap
{
    /// <summary>The legend of <see cref="FromRows"/>: floor under everything but walls.</summary>
    public static readonly IReadOnlyDictionary<char, int[]> LEGEND = new Dictionary<char, int[]>
    {
        ['#'] = new[] { 251 },
        ['.'] = new[] { 250 },
        ['s'] = new[] { 250, 290 },
        ['E'] = new[] { 250, 290, 259 },
        ['P'] = new[] { 250, 8 },
        ['M'] = new[] { 250, 180 },
        ['B'] = new[] { 250, 190 },
        ['+'] = new[] { 250, 123 },
        ['%'] = new[] { 251, 123 },
    };

    private readonly List<ITileData>[,] _cells;

    public TestTileMap(int width, int height)
    {
        Width = width;
        Height = height;
        _cells = new List<ITileData>[width, height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                _cells[x, y] = new List<ITileData>();
            }
        }
    }

    public int Width { get; }

    public int Height { get; }

    public float GridSize => 1f;

    /// <summary>A map from rows drawn top row first with <see cref="LEGEND"/>.</summary>
    public static TestTileMap FromRows(params string[] rows)
    {
        var map = new TestTileMap(rows[0].Length, rows.Length);
        for (var row = 0; row < rows.Length; row++)
        {
            var y = rows.Length - 1 - row;
            for (var x = 0; x < rows[row].Length; x++)
            {
                map.Paint(x, y, LEGEND[rows[row][x]]);
            }
        }
        return map;
    }

    /// <summary>Adds tiles to the cell, each on the next layer.</summary>
    public TestTileMap Paint(int x, int y, params int[] ids)
    {
        foreach (var id in ids)
        {
            _cells[x, y].Add(new TileMap.TileData(TileWord.Make(id), 0));
        }
        return this;
    }

    public IReadOnlyList<ITileData> GetTileData(int x, int y) => _cells[x, y];

    /// <summary>Writes the map as "<paramref name="name"/>.tmj" under the folder (tile set "tileset" embedded).</summary>
    public void Write(string folder, string name)
    {
        var layers = 0;
        foreach (var cell in _cells)
        {
            layers = Math.Max(layers, cell.Count);
        }
        var sb = new StringBuilder();
        sb.Append("{\"type\":\"map\",\"orientation\":\"orthogonal\",\"infinite\":false,");
        sb.Append("\"width\":").Append(Width).Append(",\"height\":").Append(Height);
        sb.Append(",\"tilewidth\":16,\"tileheight\":16,");
        sb.Append("\"tilesets\":[{\"firstgid\":1,\"name\":\"tileset\",\"tilecount\":320,\"columns\":16,");
        sb.Append("\"tilewidth\":16,\"tileheight\":16}],\"layers\":[");
        for (var layer = 0; layer < layers; layer++)
        {
            sb.Append(layer > 0 ? "," : "").Append("{\"id\":").Append(layer + 1).Append(",\"name\":\"layer")
                .Append(layer).Append("\",\"type\":\"tilelayer\",\"x\":0,\"y\":0,\"width\":").Append(Width)
                .Append(",\"height\":").Append(Height).Append(",\"opacity\":1,\"visible\":true,\"data\":[");
            for (var row = 0; row < Height; row++)
            {
                var y = Height - 1 - row;
                for (var x = 0; x < Width; x++)
                {
                    var cell = _cells[x, y];
                    var gid = layer < cell.Count ? cell[layer].TileId + 1 : 0;
                    sb.Append(row == 0 && x == 0 ? "" : ",").Append(gid);
                }
            }
            sb.Append("]}");
        }
        sb.Append("]}");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name + ".tmj"), sb.ToString());
    }
}
