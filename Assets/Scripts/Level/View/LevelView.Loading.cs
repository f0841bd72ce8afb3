using System;
using System.Collections.Generic;
using Engine.Diagnostics;

namespace App;

public sealed partial class LevelView
{
    /// <summary>Passes over the entity list in <see cref="DestroyLevel"/> before it gives up on entities that
    /// will not leave (kills deferred by a running step).</summary>
    private const int MAX_DESTROY_PASSES = 16;

    private readonly List<(int X, int Y)> _excludedCells = new(9);
    private readonly List<BoosterType> _shopBoosterTypes = new();

    /// <summary>
    /// Starts the level of that 0-based index: a fresh world, then its music. An index without a configuration,
    /// or whose map cannot be read, is refused (logged) before anything changes; a map that breaks the rules of
    /// <see cref="LevelMapChecks"/> is refused (logged) with the world left empty, no music started and the camera
    /// bounds untouched. <see cref="LoadError"/> tells why.
    /// </summary>
    public bool LoadLevel(int level)
    {
        Initialize();
        LoadError = null;
        if (level < 0 || level >= _levelConfigs.Count || _levelConfigs[level] == null)
        {
            Refuse("Level " + level + " cannot be loaded: " + _levelConfigs.Count + " levels are configured" +
                (level >= 0 && level < _levelConfigs.Count ? " and its entry is broken" : ""));
            return false;
        }
        var config = _levelConfigs[level]!;
        var tileMap = ReadTileMap(config);
        if (tileMap == null)
        {
            return false;
        }
        _level = level;
        _levelConfig = config;
        if (!Reset(tileMap))
        {
            return false;
        }
        _audioManager!.PlayMusic(config.Bgm);
        return true;
    }

    /// <summary>Why the last load or reset was refused, or none when it succeeded.</summary>
    public string? LoadError { get; private set; }

    /// <summary>Empties the world and builds the loaded level again; false (nothing changed) without a readable map.</summary>
    public bool ResetLevel()
    {
        Initialize();
        LoadError = null;
        if (_levelConfig == null)
        {
            Refuse("No level to reset: none has been loaded");
            return false;
        }
        var tileMap = ReadTileMap(_levelConfig);
        if (tileMap == null)
        {
            return false;
        }
        return Reset(tileMap);
    }

    private void Refuse(string error)
    {
        LoadError = error;
        Log.Error(error);
    }

    /// <summary>Takes every entity out of the world (bombs without exploding) and empties the grid, the timers and
    /// the end state; the managers stay.</summary>
    public void DestroyLevel()
    {
        Initialize();
        var levelManager = _levelManager!;
        var entities = levelManager.EntityManager.Entities;
        // Kills remove at once and may add death effects or take other entities along, so the count is read
        // again at every index; a pass that removes nothing ends the walk.
        for (var pass = 0; pass < MAX_DESTROY_PASSES && entities.Count > 0; pass++)
        {
            var before = entities.Count;
            var removedAny = false;
            for (var i = entities.Count - 1; i >= 0; i--)
            {
                if (i >= entities.Count)
                {
                    i = entities.Count;
                    continue;
                }
                var entity = entities[i];
                if (entity is Bomb bomb)
                {
                    bomb.CanSpawnFire = false;
                }
                removedAny |= entity.Kill();
            }
            if (!removedAny && entities.Count >= before)
            {
                break;
            }
        }
        if (entities.Count > 0)
        {
            Log.Error("Level reset left " + entities.Count + " entities in the world");
        }
        levelManager.MapManager.Clear();
        levelManager.ScheduleManager.ClearAll();
        levelManager.StateManager.ResetState();
    }

    /// <summary>Moves bought Fire, Bomb and Heart boosters into the hero's stacks, as far as their limits allow;
    /// the rest stays bought.</summary>
    public void ApplyShopBooster()
    {
        Initialize();
        var shop = _shopBoosterManager!;
        var boosters = _levelManager!.CharacterManager.BoosterManager;
        _shopBoosterTypes.Clear();
        foreach (var type in shop.AllBoosters.Keys)
        {
            _shopBoosterTypes.Add(type);
        }
        foreach (var type in _shopBoosterTypes)
        {
            var count = shop.CountBooster(type);
            if (count <= 0 || (type != BoosterType.Fire && type != BoosterType.Bomb && type != BoosterType.Heart))
            {
                continue;
            }
            var applied = boosters.GetApplicableAmount(type, count);
            if (applied <= 0)
            {
                continue;
            }
            boosters.SetStackableBooster(type, boosters.GetStackableBooster(type) + applied);
            shop.UseBooster(type, applied);
        }
    }

    private TileMap? ReadTileMap(ILevelConfig config)
    {
        var assets = Assets;
        if (assets == null)
        {
            Refuse("Level " + config.TileMap + " cannot be loaded: the level view has no assets");
            return null;
        }
        try
        {
            return TileMap.Load(assets, config.TileMap);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Refuse("Level " + config.TileMap + " cannot be loaded: " + e.Message);
            return null;
        }
    }

    private bool Reset(TileMap tileMap)
    {
        var levelManager = _levelManager!;
        var config = _levelConfig!;
        DestroyLevel();
        var map = levelManager.MapManager;
        map.Width = tileMap.Width;
        map.Height = tileMap.Height;
        var tiles = new TileManager(tileMap);
        var spawns = LevelMapChecks.FindSpawns(tiles);
        new MapParser().Parse(levelManager, tiles);
        DrawUnchangingInStaticLayer();
        tileMap.GameObject.Destroy();
        var problems = new List<string>();
        if (spawns.Count != 1)
        {
            problems.Add("the map has " + spawns.Count + " hero spawns, it needs one");
        }
        else
        {
            LevelMapChecks.CheckParsed(levelManager, spawns[0], HasConfiguredBoss(config.Monsters), problems);
        }
        if (problems.Count > 0)
        {
            DestroyLevel();
            _levelConfig = null;
            Refuse("Level " + config.TileMap + " cannot be loaded: " + string.Join("; ", problems));
            return false;
        }
        _camera!.SetBoundary(tileMap.Width, tileMap.Height, config.OffsetX, 0);

        var start = levelManager.CharacterManager.Position;
        var (hx, hy) = PathUtils.ToCell(start);
        _excludedCells.Clear();
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                _excludedCells.Add((hx + dx, hy + dy));
            }
        }
        foreach (var block in config.Blocks)
        {
            map.GenerateSoftBlocks(block.Density, block.Type, _excludedCells);
        }
        levelManager.CharacterManager.Push();
        var monsters = config.Monsters;
        PlaceMonsters(monsters);
        FindBoss(monsters);
        var boosters = levelManager.CharacterManager.BoosterManager;
        var initial = _hasBosses ? _configManager.InitialBossBoosters : _configManager.InitialBoosters;
        foreach (var (type, count) in initial)
        {
            boosters.SetStackableBooster(type, count);
        }
        ApplyShopBooster();
        _remaining1MinTriggered = false;
        _state = State.Playing;
        ShowBackdrop(config, tileMap.Width, tileMap.Height);
        // The camera is placed now, not at the first step: the intro draws the level while it is paused.
        if (levelManager.CharacterManager.Character is { } hero)
        {
            _camera!.PlaceOn(hero);
        }
        return true;
    }
}
