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
    private const float BOSS_PLANT_CHANCE = 0.3f;
    private const float BOSS_STAGE_CHANCE = 0.02f;

    // What a pick-up on the way is worth, as hit chance: more bombs and longer fire hit the boss more often.
    private const float BOSS_PICK_UP = 0.15f;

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
            var kind = _grid.Kind(candidate);
            if (kind is not (BotCell.Empty or BotCell.Booster))
            {
                continue;
            }
            var chance = BossChance(forecast, candidate, length, now, distance * cellTime, fuse);
            var score = chance - BOSS_WALK_COST * distance + (kind == BotCell.Booster ? BOSS_PICK_UP : 0);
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

    /// <summary>
    /// Standing in a blast still to come with the boss in reach of one more: a bomb where the hero stands goes
    /// off with that blast, planted only with a way out of both.
    /// </summary>
    private bool TryBossChain(ICharacterManager hero, int cell, float now, float cellTime, Vector2 position,
        float tolerance)
    {
        var forecast = _grid.Forecast;
        if (forecast == null || _grid.BombCount >= hero.GetStats(CharacterStats.MaxBombCount) ||
            _grid.Kind(cell) != BotCell.Empty || _grid.IsFire(cell) ||
            MathF.Abs(position.X - _grid.X(cell)) > tolerance || MathF.Abs(position.Y - _grid.Y(cell)) > tolerance)
        {
            return false;
        }
        var length = hero.GetStats(CharacterStats.BombFireLength);
        var fuse = _levelManager.ConfigManager.BombExplosionTimeOut - FrameDelta;
        if (BossChance(forecast, cell, length, now, 0, fuse) < BOSS_PLANT_CHANCE ||
            !CanEscape(cell, length, now, now, fuse, cellTime))
        {
            return false;
        }
        Goal = BotGoal.Monster;
        _steering.Release();
        _input.SetKey(Key.Space, true);
        _spaceHeld = true;
        BombsPlanted++;
        return true;
    }

    // The share of the boss's forecast plays a bomb planted on the cell after the seconds given hits: it goes off
    // after its fuse, or with a blast that reaches the cell first.
    private float BossChance(BossForecast forecast, int cell, int length, float now, float plant, float fuse)
    {
        var blast = plant + fuse;
        var burn = _grid.BurnStart(cell) - now;
        if (burn < blast)
        {
            if (burn < plant)
            {
                return 0;
            }
            blast = burn;
        }
        var count = FireCells(cell, length);
        return forecast.HitChance(_fireCells.AsSpan(0, count), blast, blast + BotGrid.FIRE_LIFETIME);
    }

    // Whether a bomb planted on the cell at the time given leaves the hero a way out of every blast (bomb times
    // are on the bot's clock).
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
