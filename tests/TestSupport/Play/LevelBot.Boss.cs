using System;
using System.Numerics;
using App;
using Engine.Input;

namespace TestSupport.Play;

public sealed partial class LevelBot
{
    // Cells walked at most to plant against a boss, and the hit chance a cell loses per cell walked.
    private const int BOSS_WALK = 6;
    private const float BOSS_WALK_COST = 0.01f;

    // A bomb goes down against a boss when its blast hits in this share of the boss's forecast plays; the hero
    // heads for the best cell once its chance passes the second.
    private const float BOSS_PLANT_CHANCE = 0.2f;
    private const float BOSS_STAGE_CHANCE = 0.02f;

    private readonly int[] _fireCells = new int[64];

    /// <summary>Against a boss: plants where the blast most likely meets it, or walks to that cell.</summary>
    private bool TryBoss(ICharacterManager hero, int cell, float now, float cellTime, Vector2 position,
        float tolerance)
    {
        var forecast = _grid.Forecast;
        var bombs = hero.GetStats(CharacterStats.MaxBombCount);
        if (forecast == null || bombs <= 0)
        {
            return false;
        }
        var length = hero.GetStats(CharacterStats.BombFireLength);
        var fuse = _levelManager.ConfigManager.BombExplosionTimeOut - FrameDelta;
        var canPlant = _grid.BombCount < bombs;
        _walk.Walk(_grid, cell);
        var best = -1;
        var bestScore = 0f;
        var bestChance = 0f;
        var hereChance = 0f;
        for (var i = 0; i < _walk.Count; i++)
        {
            var candidate = _walk.At(i);
            var distance = _walk.Distance(candidate);
            if (distance > BOSS_WALK)
            {
                break;
            }
            if (_grid.Kind(candidate) is not (BotCell.Empty or BotCell.Booster))
            {
                continue;
            }
            var count = FireCells(candidate, length);
            var blast = distance * cellTime + fuse;
            var chance = forecast.HitChance(_fireCells.AsSpan(0, count), blast, blast + BotGrid.FIRE_LIFETIME);
            var score = chance - BOSS_WALK_COST * distance;
            if (score <= bestScore || !CanEscape(candidate, length, now, now + distance * cellTime, fuse, cellTime))
            {
                continue;
            }
            if (candidate == cell)
            {
                hereChance = chance;
            }
            best = candidate;
            bestScore = score;
            bestChance = chance;
        }
        if (best < 0 || bestChance < BOSS_STAGE_CHANCE)
        {
            return false;
        }
        Goal = BotGoal.Monster;
        var centred = MathF.Abs(position.X - _grid.X(cell)) <= tolerance &&
            MathF.Abs(position.Y - _grid.Y(cell)) <= tolerance;
        if (canPlant && centred && hereChance >= BOSS_PLANT_CHANCE && _grid.Kind(cell) == BotCell.Empty &&
            hereChance >= 0.75f * bestChance)
        {
            _steering.Release();
            _input.SetKey(Key.Space, true);
            _spaceHeld = true;
            BombsPlanted++;
            return true;
        }
        SteerTo(_walk, best, position, tolerance);
        return true;
    }

    // Whether a bomb planted on the cell at the time given leaves the hero a way out of every blast.
    private bool CanEscape(int cell, int length, float now, float plantTime, float fuse, float cellTime)
    {
        _grid.ComputeDanger(plantTime, cell, length, plantTime + fuse);
        var escape = _escape.Escape(_grid, cell, plantTime, cellTime, PLANT_MARGIN, true);
        _grid.ComputeDanger(now);
        return escape >= 0;
    }

    // The cells a bomb on the cell sets on fire, the cell itself first.
    private int FireCells(int from, int length)
    {
        var count = 0;
        _fireCells[count++] = from;
        for (var d = 0; d < 4; d++)
        {
            var cell = from;
            for (var k = 1; k <= length && count < _fireCells.Length; k++)
            {
                cell = _grid.Neighbour(cell, d);
                if (cell < 0 || !_grid.FireEnters(cell, out var goesOn))
                {
                    break;
                }
                _fireCells[count++] = cell;
                if (!goesOn)
                {
                    break;
                }
            }
        }
        return count;
    }
}
