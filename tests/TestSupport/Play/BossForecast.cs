using System;
using System.Numerics;
using App;

namespace TestSupport.Play;

/// <summary>
/// Where a boss may be over the next seconds: its walk played forward many times from what the bot sees (its cell
/// target and heading, kept while the cell ahead is no boss wall, a random neighbour picked at a wall, frozen while
/// it attacks, spawns or is hit, those pauses on the boss's own five-second beat). Per time slice and cell it keeps
/// which plays would have fire on that cell hit the boss, and which would have the boss touch a hero standing there.
/// </summary>
public sealed class BossForecast
{
    public const int SAMPLES = 64;

    /// <summary>Seconds per time slice, and slices looked ahead.</summary>
    public const float SLICE = 0.05f;
    public const int SLICES = 100;

    // A fire cell hits the boss body closer than this on both axes; the body and the attack touch a hero box closer
    // than the next two (each with a little kept in hand).
    private const float FIRE_REACH = 1.4f;
    private const float BODY_REACH = 1.3f + 0.2f;
    private const float WEAPON_REACH = 1.9f + 0.05f;

    // Slices in which the hero's safety is tracked.
    private const int TOUCH_SLICES = 24;

    private const float BEAT = 5f;
    private const float HIT_LENGTH = 0.4f;

    private readonly BossWalk _walk = new();
    private ulong[] _hit = Array.Empty<ulong>();
    private ulong[] _touch = Array.Empty<ulong>();
    private bool[] _wall = Array.Empty<bool>();
    private int _width;
    private int _height;
    private ulong _random = 0x9E3779B97F4A7C15UL;

    // The boss's clock: seconds since the bot first saw it, and the beat's phase once a pause has been seen.
    private float _clock;
    private float _phase;
    private bool _wasAttacking;
    private bool _wasSpawning;
    private bool _wasHit;
    private float _pauseStart;
    private float _attackLength = 1.2f;
    private float _spawnLength = 1.5f;

    public bool HasForecast { get; private set; }

    /// <summary>Reads the boss and plays its walk forward; <paramref name="frameDelta"/> is the frame length.</summary>
    public void Update(Boss boss, IMapManager map, float frameDelta)
    {
        Resize(map.Width, map.Height);
        for (var y = 0; y < _height; y++)
        {
            for (var x = 0; x < _width; x++)
            {
                _wall[y * _width + x] = map.IsBossWall(x, y);
            }
        }
        var model = boss.Model;
        TrackPauses(model);
        var hasSpawn = false;
        BossBounceStrategy? bounce = null;
        if (boss.Config?.BehaviorStrategy is CompositeStrategy composite)
        {
            foreach (var item in composite.Items)
            {
                bounce ??= item as BossBounceStrategy;
                hasSpawn |= item is BossSpawnStrategy;
            }
        }
        var p = boss.Transform.LocalPosition;
        var pauseLeft = PauseLeft(model);
        Array.Clear(_hit);
        Array.Clear(_touch);
        var framesPerSlice = Math.Max(1, (int)MathF.Round(SLICE / frameDelta));
        var frames = SLICES * framesPerSlice;
        for (var s = 0; s < SAMPLES; s++)
        {
            _walk.Start(new Vector2(p.X, p.Y), bounce?.TargetPosition, bounce?.MovingDirection ?? Vector2.Zero,
                model.Speed, pauseLeft, model.Attack);
            var bit = 1UL << s;
            for (var f = 0; f < frames; f++)
            {
                var time = _clock + (f + 1) * frameDelta;
                StartBeat(time, frameDelta, hasSpawn);
                _walk.Step(frameDelta, _wall, _width, _height, ref _random);
                var slice = f / framesPerSlice;
                Mark(_hit, slice, _walk.Position, FIRE_REACH, bit);
                if (slice < TOUCH_SLICES)
                {
                    Mark(_touch, slice, _walk.Position, _walk.Attacking ? WEAPON_REACH : BODY_REACH, bit);
                }
            }
        }
        _clock += frameDelta;
        HasForecast = true;
    }

    /// <summary>The share of plays in which fire on any of the cells between the two times hits the boss.</summary>
    public float HitChance(ReadOnlySpan<int> cells, float from, float to)
    {
        var first = Math.Max(0, (int)(from / SLICE));
        var last = Math.Min(SLICES - 1, (int)(to / SLICE));
        var count = _width * _height;
        var mask = 0UL;
        for (var slice = first; slice <= last; slice++)
        {
            for (var i = 0; i < cells.Length; i++)
            {
                mask |= _hit[slice * count + cells[i]];
            }
        }
        return System.Numerics.BitOperations.PopCount(mask) / (float)SAMPLES;
    }

    /// <summary>Whether in any play the boss touches a hero standing on the cell within the seconds ahead.</summary>
    public bool Touches(int cell, float within)
    {
        var last = Math.Min(TOUCH_SLICES - 1, (int)(within / SLICE));
        var count = _width * _height;
        for (var slice = 0; slice <= last; slice++)
        {
            if (_touch[slice * count + cell] != 0)
            {
                return true;
            }
        }
        return false;
    }

    private void StartBeat(float time, float frameDelta, bool hasSpawn)
    {
        // A pause starts on the frame the boss's clock passes a beat.
        var beat = MathF.Floor((time - _phase) / BEAT);
        var previous = MathF.Floor((time - frameDelta - _phase) / BEAT);
        if (beat <= previous || beat < 1)
        {
            return;
        }
        var spawn = hasSpawn && ((int)beat & 1) == 0;
        _walk.Pause(spawn ? _spawnLength : _attackLength, !spawn);
    }

    private void TrackPauses(BossModel model)
    {
        var attacking = model.Attack;
        var spawning = model.IsSpawning;
        var hit = model.BeAttacked;
        if ((attacking && !_wasAttacking) || (spawning && !_wasSpawning))
        {
            // The beat falls on the frame just run.
            _phase = _clock - MathF.Floor(_clock / BEAT + 0.01f) * BEAT;
            _pauseStart = _clock;
        }
        if (hit && !_wasHit)
        {
            _pauseStart = _clock;
        }
        if (!attacking && _wasAttacking && !_wasHit)
        {
            _attackLength = _clock - _pauseStart;
        }
        if (!spawning && _wasSpawning && !_wasHit)
        {
            _spawnLength = _clock - _pauseStart;
        }
        _wasAttacking = attacking;
        _wasSpawning = spawning;
        _wasHit = hit;
    }

    private float PauseLeft(BossModel model)
    {
        var since = _clock - _pauseStart;
        if (model.BeAttacked)
        {
            return MathF.Max(HIT_LENGTH - since, 0);
        }
        if (model.Attack)
        {
            return MathF.Max(_attackLength - since, 0);
        }
        return model.IsSpawning ? MathF.Max(_spawnLength - since, 0) : 0;
    }

    private void Mark(ulong[] masks, int slice, Vector2 position, float reach, ulong bit)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(position.X - reach) + 1);
        var x1 = Math.Min(_width - 1, (int)MathF.Ceiling(position.X + reach) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(position.Y - reach) + 1);
        var y1 = Math.Min(_height - 1, (int)MathF.Ceiling(position.Y + reach) - 1);
        var offset = slice * _width * _height;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                masks[offset + y * _width + x] |= bit;
            }
        }
    }

    private void Resize(int width, int height)
    {
        if (_width == width && _height == height)
        {
            return;
        }
        _width = width;
        _height = height;
        _wall = new bool[width * height];
        _hit = new ulong[SLICES * width * height];
        _touch = new ulong[SLICES * width * height];
    }
}
