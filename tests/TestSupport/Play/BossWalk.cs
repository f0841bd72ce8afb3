using System;
using System.Numerics;
using Engine.Core;

namespace TestSupport.Play;

/// <summary>
/// One play of a boss's cell walk, frame by frame as the boss's own walk runs it: glide to the target cell's
/// centre, then on to the next cell ahead unless it is a boss wall, else pick a neighbour that is none at random.
/// </summary>
internal sealed class BossWalk
{
    private static readonly Vector2[] _directions = { new(0, 1), new(0, -1), new(1, 0), new(-1, 0) };

    private readonly Vector2[] _choices = new Vector2[4];
    private Vector2? _target;
    private Vector2 _direction;
    private float _speed;
    private float _pauseLeft;

    public Vector2 Position { get; private set; }

    /// <summary>Whether the boss stands in an attack (its weapon reaches farther than its body).</summary>
    public bool Attacking { get; private set; }

    public void Start(Vector2 position, Vector2? target, Vector2 direction, float speed, float pauseLeft,
        bool attacking)
    {
        Position = position;
        _target = target;
        _direction = direction;
        _speed = speed;
        _pauseLeft = pauseLeft;
        Attacking = attacking && pauseLeft > 0;
    }

    /// <summary>Freezes the boss for the seconds given (an attack, or a spawn).</summary>
    public void Pause(float seconds, bool attack)
    {
        if (_pauseLeft > 0)
        {
            return;
        }
        _pauseLeft = seconds;
        Attacking = attack;
    }

    public void Step(float delta, bool[] walls, int width, int height, ref ulong random)
    {
        var paused = _pauseLeft > 0;
        if (paused)
        {
            _pauseLeft -= delta;
            if (_pauseLeft <= 0)
            {
                Attacking = false;
            }
        }
        if (_target == null)
        {
            Pick(walls, width, height, ref random);
        }
        if (_target is not { } target)
        {
            return;
        }
        var distance = _speed * delta;
        var position = Position;
        var remainingX = MathF.Abs(target.X - position.X);
        var remainingY = MathF.Abs(target.Y - position.Y);
        var stepX = MathF.Abs(_direction.X * distance);
        var stepY = MathF.Abs(_direction.Y * distance);
        var dx = MathF.Min(remainingX, stepX);
        var dy = MathF.Min(remainingY, stepY);
        if (!MathUtils.Approximately(dx + dy, 0))
        {
            if (!paused)
            {
                var x = _direction.X != 0 && stepX >= remainingX ? target.X : position.X + dx * _direction.X;
                var y = _direction.Y != 0 && stepY >= remainingY ? target.Y : position.Y + dy * _direction.Y;
                Position = new Vector2(x, y);
            }
            return;
        }
        var next = target + _direction;
        _target = IsWall(next, walls, width, height) ? null : next;
    }

    private void Pick(bool[] walls, int width, int height, ref ulong random)
    {
        var x = Position.X;
        var y = Position.Y;
        if (MathF.Floor(x) != x || MathF.Floor(y) != y)
        {
            // Between two cells the boss heads for one of them; seen from outside, the one it faces.
            _target = new Vector2(MathF.Round(x), MathF.Round(y));
            return;
        }
        var count = 0;
        for (var d = 0; d < 4; d++)
        {
            var cell = Position + _directions[d];
            if (!IsWall(cell, walls, width, height))
            {
                _choices[count++] = _directions[d];
            }
        }
        if (count == 0)
        {
            return;
        }
        random ^= random << 13;
        random ^= random >> 7;
        random ^= random << 17;
        _direction = _choices[(int)(random % (ulong)count)];
        _target = Position + _direction;
    }

    private static bool IsWall(Vector2 cell, bool[] walls, int width, int height)
    {
        var x = (int)MathF.Round(cell.X);
        var y = (int)MathF.Round(cell.Y);
        return x >= 0 && y >= 0 && x < width && y < height && walls[y * width + x];
    }
}
