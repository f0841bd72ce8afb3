using System;
using System.Collections.Generic;
using System.Numerics;

namespace App;

/// <summary>The run-time grid of the level; cell (x, y) is world position (x, y).</summary>
public sealed partial class DefaultMapManager : IMapManager
{
    private const float DEPTH_PER_ROW = 0.01f;

    private readonly ILevelManager _levelManager;
    private readonly TileGrid _tiles = new();
    private readonly HashSet<(int X, int Y)> _bossWalls = new();
    private readonly Action<Bomb> _initializeBomb;
    private readonly Action<Block> _initializeBlock;
    private readonly Action<BoosterBlock> _initializeBoosterBlock;
    private readonly Action<LevelExit> _initializeExit;
    private readonly Action<BombFire> _initializeFire;
    private Vector3 _pendingPosition;
    private ICharacterManager? _pendingOwner;
    private int _pendingLength;
    private TileType _pendingType;
    private TileType _pendingAuxType;
    private IBlockConfig? _pendingConfig;
    private BoosterType _pendingBooster;

    public DefaultMapManager(ILevelManager levelManager)
    {
        _levelManager = levelManager;
        // Initialisers read the pending fields, so creating grid entities builds no closures.
        _initializeBomb = bomb =>
        {
            Place(bomb);
            bomb.CharacterManager = _pendingOwner;
            bomb.FireLength = _pendingLength;
            bomb.Skin = _pendingOwner!.BombSkin;
        };
        _initializeBlock = block =>
        {
            Place(block);
            block.Skin = _pendingType;
            block.AuxSkin = _pendingAuxType;
            block.Config = _pendingConfig;
        };
        _initializeBoosterBlock = booster =>
        {
            Place(booster);
            booster.Type = _pendingBooster;
        };
        _initializeExit = Place;
        _initializeFire = InitializeFire;
    }

    public int Width { get; set; }

    public int Height { get; set; }

    public int Version { get; private set; }

    public void SetTile(int x, int y, TileType? type, Entity? entity)
    {
        Version++;
        if (type.HasValue)
        {
            _tiles.Set(x, y, type.Value, entity);
        }
        else
        {
            _tiles.Remove(x, y);
        }
    }

    public (TileType Type, Entity? Entity)? GetTile(int x, int y) =>
        _tiles.TryGetValue(x, y, out var tile) ? tile : null;

    public Entity AddExit(int x, int y, TileType type)
    {
        SetPending(x, y, 1);
        var exit = ParseUtils.CreateEntity(_levelManager, _initializeExit);
        SetTile(x, y, type, exit);
        return exit;
    }

    public bool AddBomb(int x, int y, int length, ICharacterManager owner)
    {
        if (_tiles.Contains(x, y))
        {
            return false;
        }
        SetPending(x, y, 0);
        _pendingOwner = owner;
        _pendingLength = length;
        Bomb bomb;
        try
        {
            bomb = ParseUtils.CreateEntity(_levelManager, _initializeBomb);
        }
        finally
        {
            _pendingOwner = null;
        }
        SetTile(x, y, TileType.Bomb, bomb);
        return true;
    }

    public Entity AddBlock(int x, int y, int z, TileType type, TileType auxType, IBlockConfig config)
    {
        SetPending(x, y, z);
        _pendingType = type;
        _pendingAuxType = auxType;
        _pendingConfig = config;
        Block block;
        try
        {
            block = ParseUtils.CreateEntity(_levelManager, _initializeBlock);
        }
        finally
        {
            _pendingConfig = null;
        }
        for (var i = 0; i < config.Width; i++)
        {
            for (var j = 0; j < config.Height; j++)
            {
                SetTile(x + i, y + j, type, block);
            }
        }
        return block;
    }

    public Entity AddBoosterBlock(int x, int y, BoosterType type)
    {
        SetPending(x, y, 1);
        _pendingBooster = type;
        var booster = ParseUtils.CreateEntity(_levelManager, _initializeBoosterBlock);
        SetTile(x, y, TileType.Booster, booster);
        return booster;
    }

    public void GenerateSoftBlocks(float density, TileType type, IReadOnlyList<(int X, int Y)> excludedPositions)
    {
        var random = _levelManager.RandomManager;
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                if (_tiles.Contains(x, y) || Contains(excludedPositions, x, y))
                {
                    continue;
                }
                // Drawn only for eligible cells, in this order, so one seed gives one layout.
                if (density > random.RandomFloat(0, 1))
                {
                    var config = new DefaultBlockConfig
                    {
                        Skin = type,
                        IsDestroyable = true,
                        CanDropBooster = true,
                        CanDropExit = false,
                        IsPassable = false,
                        Width = 1,
                        Height = 1,
                    };
                    AddBlock(x, y, 0, type, TileType.Blank, config);
                }
            }
        }
    }

    public void Clear()
    {
        _tiles.Clear();
        _bossWalls.Clear();
        Version++;
    }

    public void SetBossWall(int x, int y)
    {
        _bossWalls.Add((x, y));
        Version++;
    }

    public bool IsBossWall(int x, int y) => _bossWalls.Contains((x, y));

    private static bool Contains(IReadOnlyList<(int X, int Y)> cells, int x, int y)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].X == x && cells[i].Y == y)
            {
                return true;
            }
        }
        return false;
    }

    private void SetPending(int x, int y, int z) =>
        _pendingPosition = new Vector3(x, y, (y + z) * DEPTH_PER_ROW);

    private void Place(Entity entity) => entity.Transform.LocalPosition = _pendingPosition;
}
