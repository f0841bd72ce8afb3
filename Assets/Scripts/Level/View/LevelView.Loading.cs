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
    private readonly List<(int X, int Y)> _candidates = new();
    private readonly List<float> _candidateKeys = new();
    private readonly List<int> _candidateOrder = new();
    private readonly List<BoosterType> _shopBoosterTypes = new();

    /// <summary>
    /// Starts the level of that 0-based index: its music, then a fresh world. An index without a configuration,
    /// or whose map cannot be read, is refused (logged) before anything changes.
    /// </summary>
    public bool LoadLevel(int level)
    {
        Initialize();
        if (level < 0 || level >= _levelConfigs.Count || _levelConfigs[level] == null)
        {
            Log.Error("Level " + level + " cannot be loaded: " + _levelConfigs.Count + " levels are configured" +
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
        _audioManager!.PlayMusic(config.Bgm);
        Reset(tileMap);
        return true;
    }

    /// <summary>Empties the world and builds the loaded level again; false (nothing changed) without a readable map.</summary>
    public bool ResetLevel()
    {
        Initialize();
        if (_levelConfig == null)
        {
            Log.Error("No level to reset: none has been loaded");
            return false;
        }
        var tileMap = ReadTileMap(_levelConfig);
        if (tileMap == null)
        {
            return false;
        }
        Reset(tileMap);
        return true;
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
            Log.Error("Level " + config.TileMap + " cannot be loaded: the level view has no assets");
            return null;
        }
        try
        {
            return TileMap.Load(assets, config.TileMap);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("Level " + config.TileMap + " cannot be loaded: " + e.Message);
            return null;
        }
    }

    private void Reset(TileMap tileMap)
    {
        var levelManager = _levelManager!;
        var config = _levelConfig!;
        DestroyLevel();
        _camera!.SetBoundary(tileMap.Width, tileMap.Height, config.OffsetX, 0);
        var map = levelManager.MapManager;
        map.Width = tileMap.Width;
        map.Height = tileMap.Height;
        new MapParser().Parse(levelManager, new TileManager(tileMap));
        tileMap.GameObject.Destroy();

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
    }

    private void PlaceMonsters(List<MonsterSkin> monsters)
    {
        var levelManager = _levelManager!;
        var map = levelManager.MapManager;
        _candidates.Clear();
        for (var x = 2; x <= map.Width - 1; x++)
        {
            for (var y = 2; y <= map.Height - 1; y++)
            {
                if (map.GetTile(x, y) == null && !_excludedCells.Contains((x, y)))
                {
                    _candidates.Add((x, y));
                }
            }
        }
        _candidateKeys.Clear();
        _candidateOrder.Clear();
        for (var i = 0; i < _candidates.Count; i++)
        {
            _candidateKeys.Add(levelManager.RandomManager.RandomFloat(0, 1));
            _candidateOrder.Add(i);
        }
        // Stable: equal keys keep the candidates' order.
        _candidateOrder.Sort((a, b) =>
        {
            var byKey = _candidateKeys[a].CompareTo(_candidateKeys[b]);
            return byKey != 0 ? byKey : a.CompareTo(b);
        });
        var placed = 0;
        foreach (var skin in monsters)
        {
            if (skin.IsBoss())
            {
                continue;
            }
            if (placed >= _candidateOrder.Count)
            {
                break;
            }
            var cell = _candidates[_candidateOrder[placed]];
            MonsterSpawning.Create(levelManager, skin, cell.X, cell.Y);
            placed++;
        }
    }

    private void FindBoss(List<MonsterSkin> monsters)
    {
        MonsterSkin? configured = null;
        foreach (var skin in monsters)
        {
            if (skin.IsBoss())
            {
                configured = skin;
                break;
            }
        }
        var bosses = _levelManager!.EntityManager.FindEntities<Boss>();
        _hasBosses = configured.HasValue || bosses.Count > 0;
        if (!_hasBosses)
        {
            return;
        }
        var fromMap = bosses.Count > 0 ? MonsterSpawning.SkinOf(bosses[0]) : null;
        if (fromMap.HasValue)
        {
            _bossSkin = fromMap.Value;
        }
        else if (configured.HasValue)
        {
            _bossSkin = configured.Value;
        }
    }
}
