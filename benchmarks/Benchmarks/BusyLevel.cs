using System;
using System.Collections.Generic;
using System.Numerics;
using App;
using Engine.Physics;
using TestSupport.Level;

namespace Benchmarks;

/// <summary>
/// A busy headless level through the real managers: a 21 x 15 map with a border, hard blocks on the even grid and
/// soft blocks on about 40 % of the free cells, the real hero walking the ring inside the border and planting,
/// 32 walking monsters (respawned when fire kills them), pairs of bombs planted every 0.6 s that set each other off,
/// and broken soft blocks put back every 1.3 s. Drive it with <see cref="Step"/>, one fixed step per call.
/// </summary>
public sealed class BusyLevel : IDisposable
{
    public const int WIDTH = 21;
    public const int HEIGHT = 15;
    public const int MONSTER_COUNT = 32;

    private readonly int _width;
    private readonly int _height;
    private readonly int _monsterCount;

    /// <summary>Soft blocks here drop nothing, so that the hero's stacks and the world stay the same in steady play.</summary>
    public static readonly DefaultBlockConfig SOFT = new() { IsDestroyable = true, Width = 1, Height = 1 };

    private readonly List<(int X, int Y)> _softCells = new();
    private readonly List<(int X, int Y)> _monsterCells = new();
    private readonly List<(int X, int Y)> _bombCells = new();
    // Kinds that bounce or chase through the free cells.
    private static readonly MonsterSkin[] _walkers = { MonsterSkin.MushRoom, MonsterSkin.Bee, MonsterSkin.Bat };
    private int _placed;
    private readonly Action<Monster> _placeMonster;
    private int _nextMonsterCell;
    private int _nextBombCell;
    private Vector3 _pendingPosition;

    public BusyLevel(int warmUpSteps = 3000, int width = WIDTH, int height = HEIGHT, int monsters = MONSTER_COUNT,
        Action<BusyLevel>? afterStep = null)
    {
        _width = width;
        _height = height;
        _monsterCount = monsters;
        Audio = new RecordingAudioManager();
        var templates = HeadlessLevel.DefaultTemplates(Audio);
        Level = new HeadlessLevel(templates: templates, realHero: true);
        FixedStep = Level.LevelManager.ConfigManager.MaxTimeStep;
        _placeMonster = PlaceMonster;

        Controller = new LoopController(1, 1, width - 2, height - 2);
        Level.Entities.AddActivity(new CharacterActivity(Level.LevelManager, Controller, new NullCamera()));
        Level.Entities.AddActivity(new UpdateActivity(Level.Entities));

        BuildMap();
        Level.Hero!.Position = new Vector2(1, 1);
        Level.Hero.Push();
        Level.Boosters.SetStackableBooster(BoosterType.Bomb, 3);
        Level.Boosters.SetStackableBooster(BoosterType.Fire, 2);
        Level.Boosters.SetStackableBooster(BoosterType.Heart, 1_000_000_000);
        for (var i = 0; i < monsters; i++)
        {
            SpawnMonster();
        }
        var hero = Level.Hero;
        Level.Schedule.Schedule(2.0f, _ => hero.Plant());
        Level.Schedule.Schedule(0.6f, _ => PlantBombPair());
        Level.Schedule.Schedule(1.3f, _ => Restock());
        for (var i = 0; i < warmUpSteps; i++)
        {
            Step();
            afterStep?.Invoke(this);
        }
    }

    public int Width => _width;

    public int Height => _height;

    public HeadlessLevel Level { get; }

    public RecordingAudioManager Audio { get; }

    public LoopController Controller { get; }

    /// <summary>The tuning's fixed step, seconds.</summary>
    public float FixedStep { get; }

    public PhysicsScene Physics => Level.Physics;

    /// <summary>One frame of exactly one fixed step, as the level screen hands it to the level manager.</summary>
    public void Step() => Level.LevelManager.ProcessUpdate(FixedStep);

    public void Dispose() => Level.Dispose();

    /// <summary>What the world holds now, for the run's report.</summary>
    public string Describe()
    {
        var e = Level.Entities;
        return "blocks " + e.FindEntities<Block>().Count + ", bombs " + e.FindEntities<Bomb>().Count + ", fires " +
            e.FindEntities<BombFire>().Count + ", monsters " + e.FindEntities<Monster>().Count + ", colliders " +
            Physics.ColliderCount + ", contact pairs " + Physics.ContactCount + ", explosions so far " + Audio.SoundCount(App.Audio.BombExplosion) +
            ", monster hits " + Audio.SoundCount(App.Audio.MonsterHit) + ", hero legs " + Controller.Legs;
    }


    private void BuildMap()
    {
        var map = Level.Map;
        map.Width = _width;
        map.Height = _height;
        var free = 0;
        for (var x = 0; x < _width; x++)
        {
            for (var y = 0; y < _height; y++)
            {
                var border = x == 0 || y == 0 || x == _width - 1 || y == _height - 1;
                if (border || (x % 2 == 0 && y % 2 == 0))
                {
                    map.AddBlock(x, y, 0, TileType.Pixel_Forest_HardBlock, TileType.Blank, LevelGrid.HARD);
                    continue;
                }
                free++;
                var ring = x == 1 || y == 1 || x == _width - 2 || y == _height - 2;
                if (ring)
                {
                    continue;
                }
                // About 58 % of the inner free cells: 40 % of all free cells, the ring kept clear for the hero.
                if ((x * 5 + y * 3) % 12 < 7)
                {
                    _softCells.Add((x, y));
                    map.AddBlock(x, y, 0, TileType.Pixel_Forest_SoftBlock, TileType.Blank, SOFT);
                }
                else
                {
                    _monsterCells.Add((x, y));
                }
                if (x % 2 == 1 && y % 2 == 1 && x + 1 < _width - 2)
                {
                    _bombCells.Add((x, y));
                }
            }
        }
        if (_softCells.Count * 10 < free * 3)
        {
            throw new InvalidOperationException("Too few soft blocks: " + _softCells.Count + " of " + free);
        }
    }

    private void SpawnMonster()
    {
        var cell = _monsterCells[_nextMonsterCell];
        _nextMonsterCell = (_nextMonsterCell + 1) % _monsterCells.Count;
        _pendingPosition = new Vector3(cell.X, cell.Y, 0);
        ParseUtils.CreateEntity(Level.LevelManager, _placeMonster);
    }

    private void PlaceMonster(Monster monster)
    {
        monster.Config = Level.Monsters.CreateConfig(_walkers[_placed++ % _walkers.Length]);
        monster.Model.Position = new System.Numerics.Vector2(_pendingPosition.X, _pendingPosition.Y);
    }

    // Two bombs side by side: the first to go off sets off the other.
    private void PlantBombPair()
    {
        var cell = _bombCells[_nextBombCell];
        _nextBombCell = (_nextBombCell + 7) % _bombCells.Count;
        Level.Map.AddBomb(cell.X, cell.Y, 2, Level.Characters);
        Level.Map.AddBomb(cell.X + 1, cell.Y, 2, Level.Characters);
    }

    // Broken soft blocks come back where nothing stands, and killed monsters are replaced.
    private void Restock()
    {
        var map = Level.Map;
        var monsters = Level.Entities.FindEntities<Monster>();
        var hero = Level.Hero!.Position;
        for (var i = 0; i < _softCells.Count; i++)
        {
            var (x, y) = _softCells[i];
            if (map.GetTile(x, y) != null || Near(hero.X, hero.Y, x, y))
            {
                continue;
            }
            var taken = false;
            for (var m = 0; m < monsters.Count && !taken; m++)
            {
                var p = monsters[m].Transform.Position;
                taken = Near(p.X, p.Y, x, y);
            }
            if (!taken)
            {
                map.AddBlock(x, y, 0, TileType.Pixel_Forest_SoftBlock, TileType.Blank, SOFT);
            }
        }
        for (var i = monsters.Count; i < _monsterCount; i++)
        {
            SpawnMonster();
        }
    }

    private static bool Near(float px, float py, int x, int y) => MathF.Abs(px - x) < 1 && MathF.Abs(py - y) < 1;
}
