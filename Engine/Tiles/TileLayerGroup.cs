using System.Collections.Generic;
using Engine.Core;

namespace Engine.Tiles;

/// <summary>The tile-map component: the ordered layers of one map (the first is the bottom one).</summary>
public sealed class TileLayerGroup : Component
{
    private readonly List<TileLayer> _layers = new();

    /// <summary>The layers in order.</summary>
    public IReadOnlyList<TileLayer> Layers => _layers;

    /// <summary>Appends a layer.</summary>
    public void AddLayer(TileLayer layer) => _layers.Add(layer);

    /// <summary>Appends layers in order.</summary>
    public void AddLayers(IReadOnlyList<TileLayer> layers)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            _layers.Add(layers[i]);
        }
    }

    /// <summary>Removes every layer.</summary>
    public void ClearLayers() => _layers.Clear();

    /// <summary>The first layer of the name, or none.</summary>
    public TileLayer? FindLayer(string name)
    {
        for (var i = 0; i < _layers.Count; i++)
        {
            if (_layers[i].Name == name)
            {
                return _layers[i];
            }
        }
        return null;
    }
}
