using System.Collections.Generic;

namespace App;

/// <summary>
/// Builds the level world from its map: duplicate check, background layer, the handler table, then a report of
/// every tile left over.
/// </summary>
public sealed class MapParser : IMapParser
{
    private readonly List<ITileParser> _parsers;

    public MapParser()
    {
        var handler = new SingleTileHandler()
            .AddCommonHandlers()
            .AddSoftBlockHandlers()
            .AddHardBlockHandlers()
            .AddMonsterHandlers();
        _parsers = new List<ITileParser>
        {
            new PreValidateTileParser(),
            new TileMapParser(0, 0),
            new SingleTileParser(handler),
            new PostValidateTileParser(),
        };
    }

    public void Parse(ILevelManager manager, ITileManager tileManager)
    {
        foreach (var parser in _parsers)
        {
            parser.Parse(manager, tileManager);
        }
    }
}
