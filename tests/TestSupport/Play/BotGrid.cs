using System;
using System.Collections.Generic;
using System.Numerics;
using App;

namespace TestSupport.Play;

/// <summary>
/// The bot's picture of the level for one frame: cell kinds, live fire, cells near monsters, the live bombs and the
/// time window in which each cell will burn (blasts stopped by blocks, chained through bombs).
/// </summary>
internal sealed partial class BotGrid
{
    public const float FIRE_LIFETIME = 0.5f;

    // A hero box and a cell box overlap closer than this on both axes.
    public const float TOUCH = 0.9f;

    // A hero box and a monster box touch closer than this; a little kept in hand.
    private const float MONSTER_REACH = 0.95f;

    // Seconds of a monster's walk kept clear ahead of it, on top of its reach.
    private const float MONSTER_LEAD = 0.3f;

    // Monsters closer than this (cells, both axes) make the hero step away while he waits.
    private const float MONSTER_THREAT = 1.6f;

    private static readonly int[] _dx = { 0, 0, 1, -1 };
    private static readonly int[] _dy = { 1, -1, 0, 0 };

    private readonly List<BotBomb> _bombs = new();
    private readonly List<int> _monsterCells = new();
    private readonly List<Vector2> _threats = new();
    private BotCell[] _cells = Array.Empty<BotCell>();
    private bool[] _fire = Array.Empty<bool>();
    private bool[] _nearMonster = Array.Empty<bool>();
    private bool[] _arena = Array.Empty<bool>();
    private readonly Queue<int> _flood = new();
    private int[] _bombAt = Array.Empty<int>();
    private float[] _burnStart = Array.Empty<float>();
    private float[] _burnEnd = Array.Empty<float>();
    private float[] _bombTimes = Array.Empty<float>();

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int CellCount => Width * Height;

    /// <summary>The exit's cell, or -1 while none is on the map.</summary>
    public int ExitCell { get; private set; } = -1;

    public int BombCount => _bombs.Count;

    public bool HasFire { get; private set; }

    public IReadOnlyList<int> MonsterCells => _monsterCells;

    /// <summary>Whether a live boss is on the level.</summary>
    public bool HasBoss { get; private set; }

    /// <summary>Whether a monster or a boss is close enough to the cell to be a threat while standing on it.</summary>
    public bool IsThreatened(int cell)
    {
        if (_nearMonster[cell])
        {
            return true;
        }
        float x = X(cell), y = Y(cell);
        foreach (var threat in _threats)
        {
            if (MathF.Abs(threat.X - x) < MONSTER_THREAT && MathF.Abs(threat.Y - y) < MONSTER_THREAT)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The Chebyshev distance from the cell to the nearest monster or boss (large when none).</summary>
    public float ThreatDistance(int cell)
    {
        float x = X(cell), y = Y(cell), best = 1000f;
        foreach (var threat in _threats)
        {
            best = MathF.Min(best, MathF.Max(MathF.Abs(threat.X - x), MathF.Abs(threat.Y - y)));
        }
        return best;
    }

    public int Index(int x, int y) => y * Width + x;

    public int X(int cell) => cell % Width;

    public int Y(int cell) => cell / Width;

    public bool InBounds(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public BotCell Kind(int cell) => _cells[cell];

    public bool IsFire(int cell) => _fire[cell];

    public float BurnStart(int cell) => _burnStart[cell];

    public float BurnEnd(int cell) => _burnEnd[cell];

    /// <summary>Whether fire is on the cell or a known blast will reach it.</summary>
    public bool IsDangerous(int cell) => _fire[cell] || _burnStart[cell] < float.PositiveInfinity;

    /// <summary>Whether the hero may walk onto the cell (a bomb only when he stands on it already).</summary>
    public bool IsWalkable(int cell)
    {
        if (_fire[cell] || _nearMonster[cell] || _arena[cell])
        {
            return false;
        }
        var kind = _cells[cell];
        return kind is BotCell.Empty or BotCell.Booster or BotCell.ExitOpen or BotCell.ExitClosed or BotCell.Bridge;
    }

    /// <summary>Neighbour <paramref name="direction"/> (0 up, 1 down, 2 right, 3 left), or -1 off the map.</summary>
    public int Neighbour(int cell, int direction)
    {
        var x = X(cell) + _dx[direction];
        var y = Y(cell) + _dy[direction];
        return InBounds(x, y) ? Index(x, y) : -1;
    }

    /// <summary>Reads the map and the live entities; bomb times are when each bomb explodes on its own.</summary>
    public void Read(ILevelManager levelManager, IReadOnlyDictionary<Bomb, float> explodeTimes, float frameDelta)
    {
        var map = levelManager.MapManager;
        Resize(map.Width, map.Height);
        ExitCell = -1;
        HasFire = false;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var cell = Index(x, y);
                _cells[cell] = Classify(map.GetTile(x, y));
                if (_cells[cell] is BotCell.ExitOpen or BotCell.ExitClosed)
                {
                    ExitCell = cell;
                }
                _fire[cell] = false;
                _nearMonster[cell] = false;
                _arena[cell] = false;
                _bombAt[cell] = -1;
            }
        }
        var entities = levelManager.EntityManager;
        var fires = entities.FindEntities<BombFire>();
        for (var i = 0; i < fires.Count; i++)
        {
            if (fires[i].IsAlive && TryCell(fires[i].Transform.LocalPosition, out var cell))
            {
                _fire[cell] = true;
                HasFire = true;
            }
        }
        _monsterCells.Clear();
        _threats.Clear();
        var monsters = entities.FindEntities<Monster>();
        for (var i = 0; i < monsters.Count; i++)
        {
            if (monsters[i].IsAlive)
            {
                var speed = (monsters[i].Config?.Speed ?? 1f) * levelManager.ConfigManager.MonsterMovementSpeed;
                MarkMonster(monsters[i].Transform.LocalPosition, MONSTER_REACH + MONSTER_LEAD * speed);
            }
        }
        ReadBosses(map, entities.FindEntities<Boss>(), frameDelta);
        _bombs.Clear();
        var bombs = entities.FindEntities<Bomb>();
        for (var i = 0; i < bombs.Count; i++)
        {
            var bomb = bombs[i];
            if (!bomb.IsAlive || !TryCell(bomb.Transform.LocalPosition, out var cell))
            {
                continue;
            }
            var time = explodeTimes.TryGetValue(bomb, out var t) ? t : 0f;
            _bombs.Add(new BotBomb(cell, bomb.FireLength, time));
        }
    }

    /// <summary>
    /// Works out when each cell burns, from the live bombs and fire, and optionally one more bomb planted on
    /// <paramref name="extraCell"/> (-1 for none).
    /// </summary>
    public void ComputeDanger(float now, int extraCell = -1, int extraLength = 0, float extraTime = 0)
    {
        var count = _bombs.Count + (extraCell >= 0 ? 1 : 0);
        if (_bombTimes.Length < count)
        {
            _bombTimes = new float[count * 2];
        }
        for (var cell = 0; cell < CellCount; cell++)
        {
            _bombAt[cell] = -1;
            _burnStart[cell] = float.PositiveInfinity;
            _burnEnd[cell] = float.NegativeInfinity;
        }
        for (var i = 0; i < count; i++)
        {
            var bomb = BombAt(i, extraCell, extraLength, extraTime);
            _bombTimes[i] = bomb.Time;
            _bombAt[bomb.Cell] = i;
        }
        // A bomb caught in another's fire goes off with it.
        var changed = true;
        while (changed)
        {
            changed = false;
            for (var i = 0; i < count; i++)
            {
                var bomb = BombAt(i, extraCell, extraLength, extraTime);
                for (var d = 0; d < 4; d++)
                {
                    var cell = bomb.Cell;
                    for (var k = 1; k <= bomb.Length; k++)
                    {
                        cell = Neighbour(cell, d);
                        if (cell < 0 || !DangerEnters(cell, out var goesOn))
                        {
                            break;
                        }
                        var other = _bombAt[cell];
                        if (other >= 0 && _bombTimes[i] < _bombTimes[other])
                        {
                            _bombTimes[other] = _bombTimes[i];
                            changed = true;
                        }
                        if (!goesOn)
                        {
                            break;
                        }
                    }
                }
            }
        }
        for (var i = 0; i < count; i++)
        {
            var bomb = BombAt(i, extraCell, extraLength, extraTime);
            var time = _bombTimes[i];
            Burn(bomb.Cell, time);
            for (var d = 0; d < 4; d++)
            {
                var cell = bomb.Cell;
                for (var k = 1; k <= bomb.Length; k++)
                {
                    cell = Neighbour(cell, d);
                    if (cell < 0 || !DangerEnters(cell, out var goesOn))
                    {
                        break;
                    }
                    Burn(cell, time);
                    if (!goesOn)
                    {
                        break;
                    }
                }
            }
        }
        for (var cell = 0; cell < CellCount; cell++)
        {
            if (_fire[cell])
            {
                _burnStart[cell] = MathF.Min(_burnStart[cell], now);
                _burnEnd[cell] = MathF.Max(_burnEnd[cell], now + FIRE_LIFETIME);
            }
        }
    }

    /// <summary>Whether fire enters the cell, and whether it runs on past it.</summary>
    public bool FireEnters(int cell, out bool goesOn)
    {
        switch (_cells[cell])
        {
            case BotCell.Hard:
            case BotCell.Bridge:
                goesOn = false;
                return false;
            case BotCell.Soft:
            case BotCell.ExitSoft:
            case BotCell.Booster:
            case BotCell.Skull:
                goesOn = false;
                return true;
            default:
                goesOn = true;
                return true;
        }
    }

    // As fire, except that a pick-up is taken as gone: the hero may take it before the blast.
    private bool DangerEnters(int cell, out bool goesOn)
    {
        var enters = FireEnters(cell, out goesOn);
        if (_cells[cell] is BotCell.Booster or BotCell.Skull)
        {
            goesOn = true;
        }
        return enters;
    }

    /// <summary>Whether the hero's box at <paramref name="position"/> overlaps a cell that is or will be burning.</summary>
    public bool TouchesDanger(Vector2 position)
    {
        var cx = (int)MathF.Round(position.X, MidpointRounding.ToEven);
        var cy = (int)MathF.Round(position.Y, MidpointRounding.ToEven);
        for (var x = cx - 1; x <= cx + 1; x++)
        {
            for (var y = cy - 1; y <= cy + 1; y++)
            {
                if (InBounds(x, y) && MathF.Abs(position.X - x) < TOUCH && MathF.Abs(position.Y - y) < TOUCH &&
                    IsDangerous(Index(x, y)))
                {
                    return true;
                }
            }
        }
        return false;
    }

    public bool TryCell(Vector3 position, out int cell) => TryCell(position.X, position.Y, out cell);

    public bool TryCell(float px, float py, out int cell)
    {
        var x = (int)MathF.Round(px, MidpointRounding.ToEven);
        var y = (int)MathF.Round(py, MidpointRounding.ToEven);
        cell = InBounds(x, y) ? Index(x, y) : -1;
        return cell >= 0;
    }

    private BotBomb BombAt(int i, int extraCell, int extraLength, float extraTime) =>
        i < _bombs.Count ? _bombs[i] : new BotBomb(extraCell, extraLength, extraTime);

    private void Burn(int cell, float time)
    {
        _burnStart[cell] = MathF.Min(_burnStart[cell], time);
        _burnEnd[cell] = MathF.Max(_burnEnd[cell], time + FIRE_LIFETIME);
    }

    private void MarkMonster(Vector3 position, float reach)
    {
        _threats.Add(new Vector2(position.X, position.Y));
        if (TryCell(position, out var own))
        {
            _monsterCells.Add(own);
        }
        var cx = (int)MathF.Round(position.X, MidpointRounding.ToEven);
        var cy = (int)MathF.Round(position.Y, MidpointRounding.ToEven);
        var cells = (int)MathF.Ceiling(reach);
        for (var x = cx - cells; x <= cx + cells; x++)
        {
            for (var y = cy - cells; y <= cy + cells; y++)
            {
                if (InBounds(x, y) && MathF.Abs(position.X - x) < reach && MathF.Abs(position.Y - y) < reach)
                {
                    _nearMonster[Index(x, y)] = true;
                }
            }
        }
    }

    private static BotCell Classify((TileType Type, Entity? Entity)? tile)
    {
        if (!tile.HasValue)
        {
            return BotCell.Empty;
        }
        var (type, entity) = tile.Value;
        switch (entity)
        {
            case Block block:
                if (block.IsDestroyable)
                {
                    return block.CanDropExit ? BotCell.ExitSoft : BotCell.Soft;
                }
                return block.Config is { IsPassable: true } ? BotCell.Bridge : BotCell.Hard;
            case Bomb:
                return BotCell.Bomb;
            case BoosterBlock booster:
                return booster.Type == BoosterType.Skull ? BotCell.Skull : BotCell.Booster;
            case LevelExit exit:
                return exit.IsTriggered ? BotCell.ExitOpen : BotCell.ExitClosed;
        }
        return type == TileType.Bomb ? BotCell.Bomb : BotCell.Empty;
    }

    private void Resize(int width, int height)
    {
        Width = width;
        Height = height;
        var count = width * height;
        if (_cells.Length == count)
        {
            return;
        }
        _cells = new BotCell[count];
        _fire = new bool[count];
        _nearMonster = new bool[count];
        _arena = new bool[count];
        _bombAt = new int[count];
        _burnStart = new float[count];
        _burnEnd = new float[count];
    }
}
