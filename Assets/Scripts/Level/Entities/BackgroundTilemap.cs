using System;
using Engine.Rendering;
using Engine.Tiles;

namespace App;

/// <summary>The level's background layer: the floor tiles copied from the map, drawn behind everything else.</summary>
public sealed class BackgroundTilemap : Entity
{
    private TileLayer? _tileMap;

    /// <summary>The background tile layer, found among the object's children.</summary>
    public TileLayer TileMap => _tileMap ??= Find();

    /// <summary>The static layer the tiles are drawn in, or none to draw them one by one.</summary>
    public StaticLayer? StaticLayer
    {
        get => Renderer.StaticLayer;
        set => Renderer.StaticLayer = value;
    }

    private TileLayerRenderer Renderer => GameObject.GetComponentInChildren<TileLayerRenderer>(true) ??
        throw new InvalidOperationException("Background tile map '" + GameObject.Name +
            "' has no tile layer renderer among its children");

    protected override void OnCreate() => _tileMap ??= Find();

    private TileLayer Find()
    {
        var renderer = Renderer;
        return renderer.Layer ??= new TileLayer("background", App.TileMap.TILESET);
    }
}
