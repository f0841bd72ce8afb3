namespace App;

/// <summary>Copies the background tiles into a new background layer entity and strikes them from the cells.</summary>
public sealed class TileMapParser : ITileParser
{
    private readonly int _offsetX;
    private readonly int _offsetY;

    public TileMapParser(int offsetX, int offsetY)
    {
        _offsetX = offsetX;
        _offsetY = offsetY;
    }

    public void Parse(ILevelManager manager, ITileManager tileManager)
    {
        var background = ParseUtils.CreateEntity<BackgroundTilemap>(manager);
        var layer = background.TileMap;
        layer.Clear();
        var handler = new SingleTileHandler().AddBackgroundHandlers(layer, _offsetX, _offsetY);
        new SingleTileParser(handler).Parse(manager, tileManager);
    }
}
