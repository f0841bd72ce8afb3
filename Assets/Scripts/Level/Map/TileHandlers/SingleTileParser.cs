namespace App;

/// <summary>Runs one handler over every cell, row by row from the bottom, and strikes the tiles it consumed.</summary>
public sealed class SingleTileParser : ITileParser
{
    private readonly ITileHandler _tileHandler;

    public SingleTileParser(ITileHandler handler)
    {
        _tileHandler = handler;
    }

    public void Parse(ILevelManager manager, ITileManager tileManager)
    {
        var info = new GridInfo { Size = tileManager.GridSize };
        for (var y = 0; y < tileManager.Height; y++)
        {
            for (var x = 0; x < tileManager.Width; x++)
            {
                info.X = x;
                info.Y = y;
                var consumed = _tileHandler.Handle(manager, info, tileManager.GetTileData(x, y));
                foreach (var tile in consumed)
                {
                    tileManager.ClearTileData(x, y, tile);
                }
            }
        }
    }
}
