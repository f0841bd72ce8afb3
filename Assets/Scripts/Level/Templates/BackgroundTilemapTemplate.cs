using Engine.Core;
using Engine.Rendering;
using Engine.Tiles;

namespace App;

/// <summary>Builds the BackgroundTilemap object: a child drawing its tile layer with the level's tile sprites.</summary>
public static class BackgroundTilemapTemplate
{
    /// <summary>Behind every entity of the grid (their depths are a few hundredths per row).</summary>
    public const float DEPTH = 10f;

    private const int MAX_TILE_ID = 512;

    public static GameObject Build(LevelArt art)
    {
        var sprites = new Sprite?[MAX_TILE_ID];
        foreach (var entry in art.Blocks)
        {
            var id = (int)entry.Type;
            if (id >= 0 && id < MAX_TILE_ID && sprites[id] == null)
            {
                sprites[id] = entry.Sprite;
            }
        }
        var obj = new GameObject("BackgroundTilemap");
        var layer = new GameObject("TileMap", obj);
        layer.AddComponent(new TileLayerRenderer
        {
            Layer = new TileLayer("background", TileMap.TILESET),
            SpriteLookup = id => (uint)id < MAX_TILE_ID ? sprites[id] : null,
            Depth = DEPTH,
        });
        obj.AddComponent<UpdateComponent>();
        obj.AddComponent<BackgroundTilemap>();
        return obj;
    }
}
