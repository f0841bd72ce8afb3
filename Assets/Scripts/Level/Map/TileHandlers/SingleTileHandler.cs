/*
 * Distributes the tiles of one cell among handlers. The public Add methods append rows and return
 * this, so the order of the caller's chain sets the priority. Handle walks the rows, lets each
 * filter claim tile ids, passes the claimed tiles to that row's handler and gathers what the
 * handlers report as consumed. SingleTileParser calls Handle for each cell and strikes the result
 * from the map.
 */
using System.Collections.Generic;
using Engine.Tiles;

namespace App;

/// <summary>
/// The handler table: ordered (filter, handler) rows; the first row whose filter matches takes those tiles, and
/// no later row sees them.
/// </summary>
public sealed class SingleTileHandler : ITileHandler
{
    private readonly List<(ITileFilter Filter, ITileHandler Handler)> _handlers = new();
    /// <summary>
    /// Shared by the pair row and the plain row of soft blocks, so both agree on what a soft block
    /// is.
    /// </summary>
    private readonly ITileMatcher _softBlockMatcher;
    private readonly ITileMatcher _hardBlockMatcher;

    public SingleTileHandler()
    {
        _softBlockMatcher = new TileMatcher(TileSets.SOFT_BLOCKS);
        _hardBlockMatcher = new TileMatcher(TileSets.HARD_BLOCKS);
    }

    public SingleTileHandler AddCommonHandlers()
    {
        Add(Filter(TileType.CharacterSpawn), new CharacterHandler());
        Add(Filter(TileType.Forest_Statue), new BlockHandler(0, Fixed(4, 2, false)));
        Add(new TileFilter(new ITileMatcher[] { new TileMatcher(TileSets.STAIRS) }),
            new BlockHandler(1, Fixed(2, 1, true)));
        Add(new TileFilter(new ITileMatcher[] { new TileMatcher(TileSets.CONSUMED_WITHOUT_EFFECT) }),
            new EmptyHandler());
        Add(new TileFilter(new ITileMatcher[] { new TileMatcher(TileSets.BRIDGES) }),
            new BlockHandler(1, Fixed(1, 1, true)));
        // Needs a soft block and an exit mark in the same cell. Ids 2 and 9 together go to the
        // exit handler; id 2 alone fails the second matcher and stays for the soft block row. So
        // this row must precede the one from AddSoftBlockHandlers, which would otherwise take the
        // block and leave the mark unpaired.
        Add(new TileFilter(new[] { _softBlockMatcher, new TileMatcher(TileSets.EXIT_MARKS) }),
            new LevelExitHandler());
        Add(Filter(TileType.Boss_Wall), new BossWallHandler());
        return this;
    }

    public SingleTileHandler AddSoftBlockHandlers()
    {
        var config = new DefaultBlockConfig { IsDestroyable = true, CanDropBooster = true, Width = 1, Height = 1 };
        Add(new TileFilter(new[] { _softBlockMatcher }), new BlockHandler(0, config));
        return this;
    }

    public SingleTileHandler AddHardBlockHandlers()
    {
        // The pair row comes before the plain row below, which would claim the hard block first
        // and leave Ice_Tree without its partner.
        Add(new TileFilter(new[] { _hardBlockMatcher, new TileMatcher(new[] { TileType.Ice_Tree }) }),
            new BlockHandler(0, Fixed(1, 1, false)));
        Add(new TileFilter(new[] { _hardBlockMatcher }), new BlockHandler(0, Fixed(1, 1, false)));
        return this;
    }

    public SingleTileHandler AddMonsterHandlers()
    {
        Add(new TileFilter(new ITileMatcher[] { new TileMatcher(TileSets.MONSTERS) }), new MonsterHandler());
        return this;
    }

    public SingleTileHandler AddBackgroundHandlers(TileLayer tileMap, int offsetX, int offsetY)
    {
        Add(new TileFilter(new ITileMatcher[] { new TileMatcher(TileSets.BACKGROUNDS) }),
            new TileMapHandler(tileMap, offsetX, offsetY));
        return this;
    }

    public List<ITileData> Handle(ILevelManager manager, GridInfo info, List<ITileData> tiles)
    {
        // Distinct ids not yet claimed, in cell order; the filters search this list, not the
        // tiles.
        var ids = new List<TileType>(tiles.Count);
        foreach (var tile in tiles)
        {
            var id = (TileType)tile.TileId;
            if (!ids.Contains(id))
            {
                ids.Add(id);
            }
        }
        var consumed = new List<ITileData>();
        foreach (var (filter, handler) in _handlers)
        {
            var matched = filter.Filter(ids);
            if (matched.Count == 0)
            {
                continue;
            }
            // Claimed ids leave the list before the handler runs, whatever it returns. If two
            // matchers picked the same id, the second Remove does nothing.
            foreach (var id in matched)
            {
                ids.Remove(id);
            }
            var given = new List<ITileData>(matched.Count);
            foreach (var tile in tiles)
            {
                if (matched.Contains((TileType)tile.TileId))
                {
                    given.Add(tile);
                }
            }
            // Only the tiles the handler returns count as consumed; one it holds back stays in the
            // map, though no later row here is offered it.
            consumed.AddRange(handler.Handle(manager, info, given));
        }
        return consumed;
    }

    private void Add(ITileFilter filter, ITileHandler handler) => _handlers.Add((filter, handler));

    private static TileFilter Filter(TileType tile) =>
        new(new ITileMatcher[] { new TileMatcher(new[] { tile }) });

    private static DefaultBlockConfig Fixed(int width, int height, bool passable) =>
        new() { IsPassable = passable, Width = width, Height = height };
}
